namespace Pimbel;

// The marks that say something is waiting, the hot-time panel and the speech balloons.
public sealed partial class Menu
{
    /// <summary>The day of the month on which the total shop was last opened.</summary>
    public const string TotalShopVisitKey = Constant.PLAYER_PREFS_VISIT_SHOP;

    private const float BalloonDelay = 0.01f;

    public SceneObject? fortuneCookie, noticeNew, postNew, treasureNew, duruVoreTicket, hotTimeEventObj;
    public SceneObject? fullNoticeButton, bannerNoticeButton;
    public HotTimeEventInfo? hotTimeEventInfo;

    private static bool IsOnHeartMap => PimbelUtils.IsNormalWorld() || PimbelUtils.IsQuestWorld();

    public void ShowNewNotice() => noticeNew?.SetActive(Shared.HasNewNotice);

    /// <summary>A picture notice is forgotten once it has been read, and its button goes with it.</summary>
    public void UpdateNoticeButtons()
    {
        fullNoticeButton?.SetActive(Shared.fullNotices?.Exists(notice => !PimbelUtils.IsDontShowNotice(notice)) == true);
        bannerNoticeButton?.SetActive(Shared.bannerNotices is { Count: > 0 });
        RepositionGrid();
    }

    public void ShowNewPost()
    {
        if (IsOnHeartMap && (postNew ??= Find("Bottom/Post/New")) is { } mark)
        {
            mark.SetActive(PimbelUtils.User is { newPostArrived: true } || HasSecretShop);

            bool hasAd = AdReward.GetReward(AdType.POST) is { Available: true };
            ShowChild(mark.Parent, "Icon", !hasAd);
            ShowChild(mark.Parent, "icon_for_ad", hasAd);
        }

        ShowChild("Bottom/AD", AdReward.GetReward(AdType.STEP_REWARD) != null);
    }

    public void ShowNewTreasure()
    {
        treasureNew ??= Find("Bottom/Treasure/New");
        if (IsOnHeartMap)
            treasureNew?.SetActive(PimbelUtils.User is { newTreasure: true });
    }

    public void UpdateCompleteExploreIcon(bool isNew) => ShowChild("Bottom/Explore/New", isNew);

    public void RankingNewTag() => ShowChild("Bottom/Ranking/new", Shared.lastWeekStageRankReward is { goodsType: not GoodsType.NONE });

    public void SetDuruVoreTicket(AchieveIAPEventDisplay? eventDisplay)
    {
        duruVoreTicket?.SetActive(eventDisplay != null);
        if (eventDisplay == null)
            return;

        ShowChild(duruVoreTicket, "NewSprite", eventDisplay.newReward);
        ShowChild(duruVoreTicket, "DiscountSprite", eventDisplay is { discountRate: > 0, purchased: false });
        duruVoreTicket?.Find<Label>("DiscountSprite/RateLabel")?.Text = $"{eventDisplay.discountRate}%";
    }

    public void SetHotTimeEventInfo(List<Event>? hotTimeEvents)
    {
        if (hotTimeEvents is { Count: > 0 })
            hotTimeEventInfo?.Init(hotTimeEvents);
        hotTimeEventObj?.SetActive(hotTimeEvents is { Count: > 0 });
        RepositionGrid();
    }

    public void OnPress_HotTimeEventIcon() => hotTimeEventInfo?.Show();

    public void OnRelease_HotTimeEventIcon() => hotTimeEventInfo?.Hide();

    public void UpdateBalloons() => StartRoutine(UpdateSpeechBalloon());

    private IEnumerator UpdateSpeechBalloon()
    {
        yield return Wait.Seconds(BalloonDelay);
        if (LastReply?.speechBalloons is { } balloons)
            _ = new SpeechBallonController(Object, balloons);
    }
}
