namespace Pimbel;

// The marks that say something is waiting, and the speech balloons.
public sealed partial class Menu
{
    private const float BalloonDelay = 0.01f;

    public SceneObject? noticeNew;
    public SceneObject? fullNoticeButton, bannerNoticeButton;

    private SceneObject? treasureNew;

    /// <summary>The main map and the quest world count hearts, and show what waits in the mailbox.</summary>
    public static bool IsOnHeartMap => PimbelUtils.IsNormalWorld() || PimbelUtils.IsQuestWorld();

    public void ShowNewNotice() => noticeNew?.SetActive(Shared.HasNewNotice);

    /// <summary>A picture notice is forgotten once it has been read, and its button goes with it.</summary>
    public void UpdateNoticeButtons()
    {
        fullNoticeButton?.SetActive(Shared.fullNotices?.Exists(notice => !PimbelUtils.IsDontShowNotice(notice)) == true);
        bannerNoticeButton?.SetActive(Shared.bannerNotices is { Count: > 0 });
        RepositionGrid();
    }

    /// <summary>The mailbox's mark of something waiting, and what shows with it, each by its button's own part.</summary>
    public void ShowNewPost()
    {
        if (!ScreenOwn)
            BuildEntries();

        foreach (var mark in Object.FindAllInChildren<IMenuMark>())
            mark.ShowMark(this);
    }

    public void ShowNewTreasure()
    {
        treasureNew ??= FindEntry($"{BottomDock}/Treasure/New");
        if (IsOnHeartMap)
            treasureNew?.SetActive(PimbelUtils.User is { newTreasure: true });
    }

    public void UpdateBalloons() => StartRoutine(UpdateSpeechBalloon());

    private IEnumerator UpdateSpeechBalloon()
    {
        yield return Wait.Seconds(BalloonDelay);
        if (LastReply?.speechBalloons is { } balloons)
            _ = new SpeechBallonController(Object, balloons);
    }
}
