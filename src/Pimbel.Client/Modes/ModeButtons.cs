namespace Pimbel;

/// <summary>What the modes' buttons in the lobby share: the note of the stage from which a mode opens, and a button's play.</summary>
internal static class ModeButtons
{
    /// <summary>How long the note of the stage from which a mode opens stays, unless it is tapped away.</summary>
    public const float LimitNoticeSeconds = 5;

    private const string ClickAnimation = "animation";

    public static bool IsShown(SceneObject? element) => element is { ActiveSelf: true };

    public static void ShowLimitNotice(SceneObject? notice, Label? label, int stage)
    {
        label?.Text = string.Format(label.Text, stage);
        notice?.SetActive(true);
    }

    public static IEnumerator PlayOnce(Skeleton? effect)
    {
        effect?.SetActive(true);
        yield return effect?.Play(ClickAnimation).WaitUntilOver();
        effect?.SetActive(false);
    }
}
