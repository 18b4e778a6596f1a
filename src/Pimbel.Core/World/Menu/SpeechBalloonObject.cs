namespace Pimbel;

/// <summary>A balloon on a menu icon. It stays until that icon is tapped.</summary>
public sealed class SpeechBalloonObject : Component
{
    public void Initialize(SpeechBalloon balloon, SpeechBallonController.BalloonDirection direction)
    {
        // The icon's own balloons would stand in the same place.
        var icon = Object.Parent;
        icon?.Find("desc")?.SetActive(false);
        icon?.Find("Limit")?.SetActive(false);

        foreach (var variant in Object.Children)
            variant.SetActive(variant.Name == $"{direction}");
        Find<Label>($"{direction}/text")?.Text = balloon.notice ?? "";

        icon?.FindInChildren<Button>(includeInactive: false)?.OnMouseClick += () => Object.Destroy();
    }
}
