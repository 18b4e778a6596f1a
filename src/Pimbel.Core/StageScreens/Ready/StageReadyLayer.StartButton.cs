namespace Pimbel;

// The start button's faces: plain and crown; a mode dresses it with its own admission.
public sealed partial class StageReadyLayer
{
    /// <summary>The heights of the start button's text where the gauge was: alone, over a cost, over a pass.</summary>
    public const float TextAloneY = 2;
    public const float TextOverCostY = 28;
    public const float TextOverPassY = 30;

    // Bound by the template.
    private SceneObject startButton = null!;
    private SceneObject heartObj = null!;
    private Skeleton heartSpine = null!;

    /// <summary>The start button shows the mode's admission in place of the heart gauge, and a start spends no heart.</summary>
    private bool hasOwnAdmission;

    private void SetStartButton()
    {
        foreach (var part in new[] { "Child/Start/Bg", "Child/Start/Text" })
            Get(part).SetActive(!crownStage);
        foreach (var part in new[] { "Child/Start/Bg2", "Child/Start/Text2" })
            Get(part).SetActive(crownStage);
        hasOwnAdmission = StageMode.Chosen.DressStartButton(this);
        if (!hasOwnAdmission)
        {
            foreach (var part in Parts)
                part.DressStart(this);
        }
    }

    /// <summary>Puts the start button's text where the gauge was, at the given height, and hides the gauge where a feature has built one.</summary>
    public void ReplaceGauge(float textY)
    {
        startButton.Find("Progress")?.SetActive(false);
        child.Get("Start/Text").LocalY = textY;
        child.Get("Start/Text2").LocalY = textY;
    }

    /// <summary>Shows a cost on the start button: its part and label, from the window's child.</summary>
    public void ShowCost(string part, string label, string text)
    {
        var cost = child.Get(part);
        cost.SetActive(true);
        child.Get<Label>(label).Text = text;
        cost.GetComponent<CenterAlign>().RecenterOnUpdate = true;
    }
}
