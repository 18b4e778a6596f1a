namespace Pimbel;

// The marks that say something is waiting, and the speech balloons.
public sealed partial class Menu
{
    private const float BalloonDelay = 0.01f;

    public SceneObject? noticeNew;
    public SceneObject? fullNoticeButton, bannerNoticeButton;

    private SceneObject? treasureNew;

    private static bool IsOnHeartMap => PimbelUtils.IsNormalWorld() || PimbelUtils.IsQuestWorld();

    public void ShowNewNotice() => noticeNew?.SetActive(Shared.HasNewNotice);

    /// <summary>A picture notice is forgotten once it has been read, and its button goes with it.</summary>
    public void UpdateNoticeButtons()
    {
        fullNoticeButton?.SetActive(Shared.fullNotices?.Exists(notice => !PimbelUtils.IsDontShowNotice(notice)) == true);
        bannerNoticeButton?.SetActive(Shared.bannerNotices is { Count: > 0 });
        RepositionGrid();
    }

    /// <summary>The mailbox's mark of something waiting, which its part of the menu shows, and the step reward's ad beside it.</summary>
    public void ShowNewPost()
    {
        if (IsOnHeartMap)
            ShowPostMark();

        ShowStepRewardAd();
    }

    partial void ShowPostMark();

    /// <summary>The ad for a step's reward stands beside the mailbox, and shows with its mark.</summary>
    partial void ShowStepRewardAd();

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
