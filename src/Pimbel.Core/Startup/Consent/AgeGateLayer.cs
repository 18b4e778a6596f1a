namespace Pimbel;

/// <summary>
/// Asks the player's age. The lobby opens it first, until an age of at least 1 is stored; so the question takes no 0 for an answer, and
/// asks once as it says.
/// </summary>
public sealed class AgeGateLayer : WorldPopupLayer
{
    public const string AgeKey = "AgeGate";

    private const int OldestAge = 99;

    /// <summary>The youngest age that answers the question; the lobby asks again while less is stored.</summary>
    private const int YoungestAnswer = 1;

    /// <summary>An age that went into the slider as a fraction must not come back a year short.</summary>
    private const float RoundingSlack = 0.001f;

    private const string AskingText = "Text.AgeGate.Question";
    private const string NoAgeText = "Text.AgeGate.NoAge";

    // Bound by the template.
    private Slider bar = null!;
    private Label label = null!;
    private TapButton ok = null!;
    private Label question = null!;

    private int currentAge = OldestAge;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        bar.OnChange = _ => OnValueChanged();
        UpdateAge(fromBar: false);
        Show();
    }

    private void UpdateAge(bool fromBar)
    {
        currentAge = Math.Clamp(fromBar ? Maths.FloorToInt(OldestAge * bar.Value + RoundingSlack) : currentAge, 0, OldestAge);
        if (!fromBar)
            bar.Value = (float)currentAge / OldestAge;
        label.Text = $"{currentAge}";

        // The button greys at 0, and Quib says why, so the player is not left at a dead button.
        var answers = currentAge >= YoungestAnswer;
        ok.Interactable = answers;
        question.Text = Localization.Get(answers ? AskingText : NoAgeText);
    }

    private void OnValueChanged() => UpdateAge(fromBar: true);

    private void OnClickPlus() => AddYears(1);

    private void OnClickMinus() => AddYears(-1);

    private void AddYears(int years)
    {
        currentAge += years;
        UpdateAge(fromBar: false);
    }

    private void OnClickOK()
    {
        if (currentAge < YoungestAnswer)
            return;

        Prefs.SetInt(AgeKey, currentAge);
        Prefs.Save();
        Close();
    }
}
