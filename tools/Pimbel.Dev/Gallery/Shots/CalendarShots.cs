/*
 * Captures the windows of calendar events and other lobby popups. Event progress is put in place
 * first, through session state, server edits or helpers on the game, and the window is then opened
 * by name or by tapping its way in. Later days are reached by moving the clock, mostly with a
 * restart so that the lobby comes up again on the new date. Windows whose event needs no setting
 * up are listed in the class attributes alone.
 */
namespace Pimbel.Headless.Dev;

/// <summary>The calendar's smaller events: the coupon entry with a code typed in and after one is redeemed; the newcomers' login pages.</summary>
[LayerShots("GemPotCompleteLayer", Preset = "gem-pot", From = StartAt.Lobby)]
[LayerShots("DuruVoreTicketLayer", Preset = "level-pass", From = StartAt.Lobby)]
[LayerShots("EmoticonEventLayer", Preset = "emoticon", From = StartAt.Lobby)]
[LayerShots("EmoticonNewYearEventLayer", Preset = "emoticon-year-end", From = StartAt.Lobby)]
[LayerShots("ExternalLinkedEmoticonEventLayer", Preset = "emoticon-linked", From = StartAt.Lobby)]
[LayerShots("ExploreBurningEventLayer", Preset = "explore-burning", From = StartAt.Lobby, Settle = 2)]
internal static class CalendarShots
{
    [Shot("ExploreBurningEventLayer.Walked", Preset = "explore-burning", From = StartAt.Lobby)]
    private static void BurningWalked(Game game)
    {
        game.SetExploreBurningScore(300);
        var road = (ExploreBurningEventLayer)game.ShowLayer("ExploreBurningEventLayer");
        // The walk along the road starts with the window, so the picture waits for it to end, with
        // a limit of 20.
        game.WaitUntil(() => !road.Walking, 20, "the walk");
    }

    [Shot("ExploreBurningResultLayer", Preset = "explore-burning", From = StartAt.Lobby)]
    private static void BurningEnded(Game game)
    {
        // The score is set while the event still runs, before the clock moves past it.
        game.SetExploreBurningScore(500);

        // Eight weeks on is May, whose attendance board is not this picture's subject.
        game.Server.Edit(call => call.Calendar.Force("monthly-attendance", false));
        // 57 days is eight weeks and a day.
        game.AdvanceClock(TimeSpan.FromDays(57)).Restart();
        game.CloseLobbyPopupsBefore<ExploreBurningResultLayer>();
    }

    /// <summary>
    /// The count is set before the window opens, so it opens on the progress already reached.
    /// </summary>
    [Shot("EmoticonEventLayer.Reached", Preset = "emoticon", From = StartAt.Lobby)]
    private static void EmoticonReached(Game game) => game.SetEmoticonCount("emoticon", 10).ShowLayer("EmoticonEventLayer");

    [Shot("EmoticonNewYearEventLayer.Reached", Preset = "emoticon-year-end", From = StartAt.Lobby)]
    private static void NewYearReached(Game game) => game.SetEmoticonCount("emoticon-year-end", 18).ShowLayer("EmoticonNewYearEventLayer");

    [Shot("ExternalLinkedEmoticonEventLayer.Received", Preset = "emoticon-linked", From = StartAt.Lobby)]
    private static void LinkedReceived(Game game) =>
        game.SetEmoticonCount("emoticon-linked", 20, received: true).ShowLayer("ExternalLinkedEmoticonEventLayer");

    // Over the settings, whose gift code button opens it.
    [Shot("CouponLayer", From = StartAt.Lobby)]
    private static void CouponEntry(Game game)
    {
        game.CloseLobbyPopups().ShowLayer("SettingLayer");
        game.Tap("giftcode").WaitForLayer<CouponLayer>();
    }

    [Shot("CouponLayer.Redeemed", From = StartAt.Lobby)]
    private static IEnumerable<string> Coupon(Game game)
    {
        game.CloseLobbyPopups().ShowLayer("SettingLayer");
        game.Tap("giftcode").WaitForLayer<CouponLayer>();
        // The tap puts the focus on the entry field, and the text goes there.
        game.Tap("CouponLayer/Content/General").Type("pimbel-2027");
        yield return "Typed";
        game.Tap("CouponLayer/OK").WaitForLayer<PopupLayer>();
        yield return "Message";
    }

    [Shot("NewbieAttendanceRewards_Layer", Preset = "newcomer-login", From = StartAt.Lobby)]
    private static IEnumerable<string> LoginPages(Game game)
    {
        // Three single days, each with its own restart, so that every day has a login. That makes
        // today the fourth day, whose reward is at index 3 below.
        game.AdvanceClock(TimeSpan.FromDays(1)).Restart().AdvanceClock(TimeSpan.FromDays(1)).Restart();
        game.AdvanceClock(TimeSpan.FromDays(1)).Restart();
        var pages = game.WaitForLayer<NewbieAttendanceRewardLayer>();
        // While the list is still shorter than four, ElementAtOrDefault gives null, which is not
        // true, and the wait simply goes on.
        game.WaitUntil(() => pages.rewardList.ElementAtOrDefault(3)?.IsStamped == true, what: "the stamp").Wait(1.5f);
        yield return "Today";
        game.Tap("Buttons/Accept").Wait(1);
        yield return "Tomorrow";
    }

    // The first day has no day before it in the strip, and the last none after it.
    [Shot("NewbieAttendanceRewards_Layer.Ends", Preset = "newcomer-login", From = StartAt.Lobby)]
    private static IEnumerable<string> LoginPageEnds(Game game)
    {
        // On the first day the reward to be stamped is at index 0.
        var pages = game.WaitForLayer<NewbieAttendanceRewardLayer>();
        game.WaitUntil(() => pages.rewardList.ElementAtOrDefault(0)?.IsStamped == true, what: "the stamp").Wait(1.5f);
        yield return "FirstDay";
        // Each turn finishes one day and logs in on the next: accept, see the page turn to the
        // coming day, confirm, close what follows, move the clock. With seven pages, day runs from
        // 2 to 7, six turns, and the loop leaves the seventh day's window open.
        for (var day = 2; day <= pages.totalPage; day++)
        {
            game.WaitUntilIdle().Tap("Buttons/Accept");
            game.WaitUntil(() => pages.currentPage == day, what: "tomorrow's page").Tap("Buttons/Confirm");
            game.WaitUntil(() => game.TopLayer is not NewbieAttendanceRewardLayer, what: "the pages to close").CloseLobbyPopups();
            game.AdvanceClock(TimeSpan.FromDays(1)).Restart();
            // The restart brings up a new window, so the variable must be replaced; the old one
            // would not show the new day.
            pages = game.WaitForLayer<NewbieAttendanceRewardLayer>();
        }

        game.WaitUntil(() => pages.rewardList[^1]?.IsStamped == true, what: "the last stamp").Wait(1.5f);
        yield return "LastDay";
    }

    /// <summary>
    /// Marking the tutorial as shown keeps the help page from covering the window.
    /// </summary>
    [Shot("GemPotLayer", Preset = "gem-pot", From = StartAt.Lobby)]
    private static void GemPotIntro(Game game)
    {
        PimbelUtils.SetTutorialShown(TutorialType.GemPot);
        game.ShowLayer("GemPotLayer");
    }

    /// <summary>The first visit brings the help page over the window.</summary>
    [Shot("GemPotLayer.Help", Preset = "gem-pot", From = StartAt.Lobby, Settle = 2)]
    private static void GemPotHelp(Game game) => game.CloseLobbyPopups().Tap("Bottom/grid/GemPotWorldIcon").WaitForLayer<GemPotLayer>();

    /// <summary>
    /// As with the gem pot, the tutorial is marked as shown so that the window itself is pictured;
    /// the help shot below leaves it unmarked.
    /// </summary>
    [Shot("TiffoStageRewardLayer", Preset = "arrival-bags", From = StartAt.Lobby, Settle = 3)]
    private static void StageBags(Game game)
    {
        PimbelUtils.SetTutorialShown(TutorialType.TiffoReward);
        game.ShowLayer("TiffoStageRewardLayer");
    }

    [Shot("TiffoStageRewardLayer.Help", Preset = "arrival-bags", From = StartAt.Lobby, Settle = 3)]
    private static void StageBagsHelp(Game game) =>
        game.CloseLobbyPopups().Tap("Left/TiffoRewardWorldIcon").WaitForLayer<TiffoStageRewardLayer>();

    /// <summary>
    /// Today's reward is claimed, then the clock jumps two days, so the day between goes unclaimed
    /// and shows as missed.
    /// </summary>
    [Shot("GemPotLayer.Joined", Preset = "gem-pot", From = StartAt.Lobby)]
    private static IEnumerable<string> GemPot(Game game)
    {
        game.CloseLobbyPopups();
        PimbelUtils.SetTutorialShown(TutorialType.GemPot);
        game.JoinGemPot();
        game.ShowLayer("GemPotLayer");
        game.WaitForLayer<GemPotLayer>();
        game.Wait(1);
        yield return "Today";
        game.Tap("button/1").WaitForLayer<RewardWindow>();
        yield return "Reward";
        game.TapThroughRewards();
        game.AdvanceClock(TimeSpan.FromDays(2));
        // There is no restart here, so the window is closed and opened again to draw it for the
        // new day.
        game.Back().WaitUntilIdle().ShowLayer("GemPotLayer");
        game.WaitForLayer<GemPotLayer>();
        game.Wait(1);
        yield return "Missed";
    }

    /// <summary>
    /// Joining must come before the clock moves: eight days later the restart finds a pot that was
    /// joined and has run out.
    /// </summary>
    [Shot("GemPotFailLayer", Preset = "gem-pot", From = StartAt.Lobby)]
    private static void GemPotEnd(Game game)
    {
        game.JoinGemPot();
        game.AdvanceClock(TimeSpan.FromDays(8)).Restart();
        game.CloseLobbyPopupsBefore<GemPotFailLayer>();
    }

    [Shot("TiffoStageRewardPopupLayer", Preset = "arrival-bags", From = StartAt.Lobby)]
    private static void BagOnAGate(Game game)
    {
        game.WaitForLobby();
        // The second arrival bag decides the gate. The map is scrolled there first so that the bag
        // hanging on it can be tapped.
        var gate = game.ScrollToStage(SharedData.instance.LastWorldResult!.Events().arrivedStage2RewardInfos![1].stageNum);
        game.Tap(gate.Object.Find("TiffoReward")!).WaitForLayer<TiffoStageRewardPopupLayer>();
    }

    /// <summary>Held down, the hot-time icon lists the big sale that runs from the Friday.</summary>
    [Shot("HotTimeEventInfo", Preset = "stage20", From = StartAt.Lobby)]
    private static void HotTime(Game game)
    {
        game.AdvanceClock(TimeSpan.FromDays(2)).Restart().WaitForLobby();
        game.CloseLobbyPopups();
        // The icon is pressed and not released, as the list shows only while it is held; five
        // steps give it time to appear.
        game.Press(Game.PointOf(game.Get("Right/HotTime"))).Step(5);
    }

    [Shot("MoppleSetGiveEventLayer", From = StartAt.Lobby)]
    private static void MoppleGifts(Game game)
    {
        game.CloseLobbyPopups();
        // The gifts are out of stage order, with 30 ahead of 10 and 20, and only the one for stage
        // 10 is marked as received.
        List<MoppleSetGiveReward> gifts =
        [
            new() { stageNum = 30, moppleId = "G-2" }, new() { stageNum = 10, moppleId = "B-2", recieved = true },
            new() { stageNum = 20, moppleId = "P-2" }, new() { stageNum = 40, moppleId = "Z-3" }, new() { stageNum = 50, moppleId = "T-3" },
        ];
        game.ShowLayer("MoppleSetGiveEventLayer", 20, gifts);
    }

    [Shot("GalaxyLayer", From = StartAt.Lobby)]
    private static void PhoneCover(Game game)
    {
        var cover = Galaxy.GetInstance()!;
        cover.ShowReward([Goods.Of(GoodsType.DIAMOND, 10), Goods.Of(GoodsType.HEART, 5), Goods.Of(GoodsType.COIN, 0)]);
    }


    /// <summary>
    /// Nothing is tapped: with this preset the window comes up by itself in the lobby.
    /// </summary>
    [Shot("CheeringGiftLayer", Preset = "cheering-gift", From = StartAt.Lobby)]
    private static void CheeringGift(Game game) => game.WaitForLayer<CheeringGiftLayer>();

    [Shot("SpecialDay2NormalLayer", Preset = "special-day", From = StartAt.Lobby, Settle = 1.5f)]
    private static IEnumerable<string> SpecialDay(Game game)
    {
        game.CloseLobbyPopups();
        game.Tap(game.WaitFor("EventProgress")).WaitForLayer<SpecialDay2Layer>();
        yield return "";

        // Dragged to its end, the track shows its last goal, and its arrow is gone.
        game.Wait(1.5f).Drag("Top/Normal/Reward/ProgressBar", new(-500, 0)).Wait(1.5f);
        yield return "End";
    }

    [Shot("SpecialDay2Layer", Preset = "special-day", From = StartAt.Lobby)]
    private static void SpecialDayFestive(Game game)
    {
        game.CloseLobbyPopups();
        // The whole event is replaced by one with only its theme set, before the window opens and
        // reads it.
        SpecialDayState.Session.specialDay2Event = new Pimbel.Model.SpecialDay2Event { sd2_assetTheme = "event_1" };
        game.ShowLayer("SpecialDay2Layer");
    }
}
