namespace Pimbel.Vendors;

/// <summary>A question with a yes and a no.</summary>
public sealed class VendorChoice : VendorScreen
{
    private Action<bool?> answered = null!;

    public Label Title { get; set; } = null!;
    public Label Question { get; set; } = null!;
    public Label YesLabel { get; set; } = null!;
    public Label NoLabel { get; set; } = null!;
    public Sprite Icon { get; set; } = null!;

    /// <summary>The texts are the topic's ".Title", ".Text", ".Yes" and ".No". The answer is null when the player backs out.</summary>
    internal static void Ask(string topic, string icon, Action<bool?> answered) => Open<VendorChoice>(() => answered(null), screen =>
    {
        screen.answered = answered;
        screen.Icon.SpriteName = icon;
        screen.Title.Text = Localization.Get($"{topic}.Title");
        screen.Question.Text = Localization.Get($"{topic}.Text");
        screen.YesLabel.Text = Localization.Get($"{topic}.Yes");
        screen.NoLabel.Text = Localization.Get($"{topic}.No");
    });

    private void Answer(bool yes) => Close(() => answered(yes));
}
