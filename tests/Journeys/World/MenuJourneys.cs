/*
 * Checks the lobby's menu: the heart slot, the counters, the event and mode buttons, their
 * padlocks and the speech balloons. Some tests start the game on a preset or a calendar date and
 * look at what the server's replies bring. Others build a Result by hand for menu.SetPosition, or
 * write the user's fields and call UpdateHeart, so that exact seconds can be checked. Each test
 * starts its own game and reads the outcome by object path and text, or from the server's record
 * and its list of requests.
 */
using Pimbel.Model;
using Pimbel.Server;
using Pimbel.Vendors;

namespace Pimbel.Headless.Journeys;

public class MenuJourneys
{
    private const string HeartRequest = "/api/service/heart";

    [Fact]
    public async Task TheHeartCountdownRunsOutAndAHeartArrives()
    {
        var game = await Game.Start(Preset.Named("no-hearts"));
        // Staying away for all but 20 seconds of the remaining time leaves about 20 on the
        // countdown: with 600 seconds to go, the game is minimised for 580. No heart may have
        // arrived yet.
        game.Minimise(TimeSpan.FromSeconds(game.User.heartGenRemainSeconds - 20)).WaitUntilIdle();
        Assert.Equal("0", game.Text("Heart/Count/Amount"));
        Assert.StartsWith("00:", game.Text("Heart/Time"));

        // Ten more seconds take the next countdown below 30:00, so that it starts with 29:, and
        // give a repeated request time to show in the count below.
        game.WaitUntil(() => game.Text("Heart/Count/Amount") == "1", seconds: 30).Wait(10);
        Assert.Equal(1, game.Server.Player.Hearts);
        Assert.StartsWith("29:", game.Text("Heart/Time"));
        // No request at all passes too; only asking more than once fails.
        Assert.True(game.Server.Requests.Count(request => request.Contains(HeartRequest)) <= 1);
    }

    [Fact]
    public async Task TheEventsButtonsStandWhereTheyStoodAndTheNewsChannelsCountsDownUntilItsPageIsVisited()
    {
        var game = await Game.Start(Preset.Stage14);
        var menu = game.Lobby.menu!;
        var left = menu.Find("Left")!.Children.Select(child => child.Name).ToList();
        var right = menu.Find("Right")!.Children.Select(child => child.Name).ToList();
        // The order is checked from StarEvent on, so buttons that come before it can change
        // without breaking this test, while one put in among the seven after it fails it.
        var afterStarEvent = left.IndexOf("StarEvent") + 1;
        Assert.Equal(
            ["MissionRanking", "RacingCompetition", "QuestMission", "PeriodMission", "PeriodMissionEvent", "EventProgress", "EventReady"],
            left[afterStarEvent..(afterStarEvent + 7)]);
        Assert.Equal(right.IndexOf("HotTime") + 1, right.IndexOf("NewsChannel"));

        // Four seconds are long enough to read 00:00:04 straight away, and short enough for the
        // six-second wait at the end to outlast them and take the button away.
        var world = new Result().With(new EventsReply { newsChannelEvent = new() { remainSeconds = 4, begin = 7, eventUrl = "https://news.example/today" } });
        ClientFeatures.Game.TakeReply(ReplyKind.World, world);
        menu.SetPosition(world);
        Assert.Equal(("00:00:04", true), (game.Text("NewsChannel/Timer"), game.Find("NewsChannel/New") != null));

        game.Tap("Right/NewsChannel");
        Assert.Equal(["https://news.example/today"], game.Host.OpenedUrls.Select(address => address.AbsoluteUri));
        Assert.Null(game.Find("NewsChannel/New"));
        Assert.False(game.Wait(6).CanTap("Right/NewsChannel"));
    }

    /// <summary>
    /// Petals fall over the map two days in four weeks: on the calendar's days, and by its preset, each world of the lobby lets its
    /// blossoms fall; on another day none do.
    /// </summary>
    [Theory]
    [InlineData("the calendar", true)]
    [InlineData("the preset", true)]
    [InlineData("a day out of its run", false)]
    public async Task BlossomsFallByTheCalendar(string how, bool runs)
    {
        // The third case falls to the default arm, which starts the plain stage 14 preset without
        // a date and so relies on that start lying outside the run. The next three tests choose
        // their game in the same way.
        var game = how switch
        {
            // Before the fortune cookie's stage, whose week takes in the blossoms' days and whose cookie waits to be opened.
            "the calendar" => await Game.Start(Preset.AtStage(8), new() { Date = new(2026, 4, 4, 10, 0, 0, TimeSpan.Zero) }),
            "the preset" => await Game.Start(Preset.Named("blossom-days")),
            _ => await Game.Start(Preset.Stage14),
        };
        game.CloseLobbyPopups();
        // ActiveInTree is asked rather than mere presence, so petals that exist under an inactive
        // parent count as not falling. One active match is enough.
        Assert.Equal(runs, game.FindAll("Weather/cherry_blossoms").Any(petals => petals.ActiveInTree));
    }

    /// <summary>
    /// The star shop's week of event goods comes a week in two: on the calendar's day, and by its preset, the lobby's star shop button
    /// wears its event tag and its mark of goods not yet bought, and the shop lists the week's goods; on another day it wears neither.
    /// </summary>
    [Theory]
    [InlineData("the calendar", true)]
    [InlineData("the preset", true)]
    [InlineData("a day out of its run", false)]
    public async Task TheStarWeekTagsTheStarShop(string how, bool runs)
    {
        var game = how switch
        {
            "the calendar" => await Game.Start(Preset.Stage14, new() { Date = new(2026, 3, 16, 10, 0, 0, TimeSpan.Zero) }),
            "the preset" => await Game.Start(Preset.Named("star-week")),
            _ => await Game.Start(Preset.Stage14),
        };
        game.CloseLobbyPopups();
        Assert.True(game.CanTap("Right/StarShop"));
        // Find gives null when there is no such object, and that counts as not shown, just as an
        // inactive tag does.
        Assert.Equal(runs, game.Find("Right/StarShop/Event")?.ActiveInTree ?? false);
        Assert.Equal(runs, game.Find("Right/StarShop/new")?.ActiveInTree ?? false);
    }

    /// <summary>
    /// The news channel runs a week in four: on the calendar's own day, and whenever a preset runs it, the lobby's reply brings its button,
    /// which counts down, opens the page that the server serves and loses its mark; out of its week there is no button.
    /// </summary>
    [Theory]
    [InlineData("the calendar", true)]
    [InlineData("the preset", true)]
    [InlineData("a day out of its week", false)]
    public async Task TheNewsChannelComesByTheCalendarAndOpensItsPage(string how, bool runs)
    {
        var game = how switch
        {
            "the calendar" => await Game.Start(Preset.Stage14, new() { Date = new(2026, 3, 24, 10, 0, 0, TimeSpan.Zero) }),
            "the preset" => await Game.Start(Preset.Named("news-channel")),
            _ => await Game.Start(Preset.Stage14),
        };
        game.CloseLobbyPopups();
        Assert.Equal(runs, game.CanTap("Right/NewsChannel"));
        // Out of its week, the missing button is the whole check, and the steps below need a
        // button to tap.
        if (!runs)
            return;

        // The hours may have more than two digits, since a week's countdown can read 167:59:59.
        Assert.Matches(@"^\d+:\d\d:\d\d$", game.Text("NewsChannel/Timer"));
        Assert.NotNull(game.Find("NewsChannel/New"));
        game.Tap("Right/NewsChannel");
        var page = Assert.Single(game.Host.OpenedUrls);
        // A real request goes to the address that the game opened, so the page must actually be
        // served and not just be named in the reply.
        using var browser = new HttpClient();
        Assert.True(browser.Send(new(HttpMethod.Get, page)).IsSuccessStatusCode, $"{page} is not served");
        Assert.Null(game.Find("NewsChannel/New"));

        // The relaunch proves that the visit is remembered: the event still runs and the button
        // comes back, but without its mark.
        game.Relaunch().PlayToLobby().CloseLobbyPopups();
        Assert.True(game.CanTap("Right/NewsChannel"));
        Assert.Null(game.Find("NewsChannel/New"));
    }

    /// <summary>
    /// The publisher's page of the week's events runs a week in four: on the calendar's own day, and whenever a preset runs it,
    /// the lobby's bottom row has its button, which opens the page in the platform's web view; out of its week there is no button.
    /// </summary>
    [Theory]
    [InlineData("the calendar", true)]
    [InlineData("the preset", true)]
    [InlineData("a day out of its week", false)]
    public async Task TheWeeksEventsComeByTheCalendarAndOpenTheirPage(string how, bool runs)
    {
        var game = how switch
        {
            "the calendar" => await Game.Start(Preset.Stage14, new() { Date = new(2026, 3, 17, 10, 0, 0, TimeSpan.Zero) }),
            "the preset" => await Game.Start(Preset.Named("web-event")),
            _ => await Game.Start(Preset.Stage14),
        };
        game.CloseLobbyPopups();
        Assert.Equal(runs, game.CanTap("Bottom/grid/TessikEvent"));
        if (!runs)
            return;

        game.Tap("Bottom/grid/TessikEvent").WaitForText("This week's events").Back();
        // The page counts as closed only once no vendor screen is in front, so the button is not
        // checked while the page still covers the lobby.
        game.WaitUntil(() => VendorScreen.Front is null, 5, "the page to close");
        Assert.True(game.CanTap("Bottom/grid/TessikEvent"));
    }

    /// <summary>
    /// Endless hearts run a weekend in eight weeks: on the calendar's own day, and whenever a preset runs them, the heart slot counts down
    /// to their end in place of the hearts, and a stage started by taps takes no heart.
    /// </summary>
    [Theory]
    [InlineData("the calendar")]
    [InlineData("the preset")]
    public async Task EndlessHeartsComeByTheCalendarAndNoPlayTakesAHeart(string how)
    {
        // The player holds two hearts here, so that a play that took one would show in the
        // server's record.
        var game = how == "the calendar"
            ? await Game.Start(Preset.Stage14.With(GoodsKind.HEART, 2), new() { Date = new(2026, 3, 21, 10, 0, 0, TimeSpan.Zero) })
            : await Game.Start(Preset.Named("infinite-hearts"));
        game.CloseLobbyPopups();
        var menu = game.Get<Menu>("Menu");
        Assert.Equal("", menu.lbHeart.Text);
        // Takes days, hours with or without minutes, or minutes alone, such as 2d, 11h, 5h12m and
        // 48m.
        Assert.Matches(@"^\d+(d|h\d*m?|m)$", menu.lbHeartTime.Text);
        Assert.NotNull(game.Find("HeartFreeEventObject"));

        var hearts = game.Server.Player.Hearts;
        game.StartStage(14);
        // The server's count is compared because the slot's own count is empty while the event
        // runs.
        Assert.Equal(hearts, game.Server.Player.Hearts);
    }

    /// <summary>
    /// Seven hearts show as 5 with the surplus 2 and a plus, and a full slot reads FULL even with
    /// 100 seconds to go. A pass of 61 seconds is rounded up to 2m. Endless hearts go before a
    /// pass: 18720 seconds are 5 × 3600 + 12 × 60, so 5h12m. Longer times drop the smaller unit:
    /// 40000 seconds are 11 hours and 6 minutes but read 11h, and 200000 are over 2 days and read
    /// 2d.
    /// </summary>
    [Theory]
    [InlineData(5, 100, 0, 0, "5", "FULL", false)]
    [InlineData(7, 0, 0, 0, "5", "2", true)]
    [InlineData(2, 75, 0, 0, "2", "01:15", false)]
    [InlineData(2, -1, 0, 0, "2", "", false)]
    [InlineData(7, 0, 61, 0, "", "2m", false)]
    [InlineData(2, 75, 61, 18720, "", "5h12m", false)]
    [InlineData(2, 75, 0, 40000, "", "11h", false)]
    [InlineData(2, 75, 0, 200000, "", "2d", false)]
    public async Task TheHeartSlotTellsWhatMatters(int hearts, int nextIn, int pass, int infinite, string count, string time, bool plus)
    {
        var game = await Game.Start(Preset.Stage14);
        var menu = game.Lobby.menu!;
        // The record's seconds count from the moment it was read.
        var age = nextIn > 0 ? (int)game.User.TimeDiff : 0;
        (game.User.totalHeart, game.User.heartGenRemainSeconds, game.User.heartFreePassRemainSec) = (hearts, nextIn + age, pass);
        // UpdateHeart takes no argument, so the event has to be put into the last world reply, and
        // the hearts and the pass into the user, before it is called.
        SharedData.instance.LastWorldResult!.Events().infiniteHeartEvent = new Event { remainSeconds = infinite };
        // The age added above keeps the expected text exact: if the record was read 3 seconds ago,
        // 75 goes in as 78 and still shows 01:15. Zero and -1 go in unchanged.
        menu.UpdateHeart();

        Assert.Equal((count, time, plus), (menu.lbHeart.Text, menu.lbHeartTime.Text, game.Find("Heart/Time/+") != null));
        // The object follows the event alone: the row with a pass of 61 seconds and no event shows
        // a time in the slot but must not show the object.
        Assert.Equal(infinite > 0, game.Wait(2).Find("HeartFreeEventObject") != null);
    }

    [Theory]
    [InlineData(5, 0, 0, "가득")]
    [InlineData(7, 61, 0, "2분")]
    [InlineData(2, 0, 18720, "5시간12분")]
    [InlineData(2, 0, 200000, "2일")]
    public async Task TheHeartSlotSpeaksKoreanAndStillFits(int hearts, int pass, int infinite, string time)
    {
        var game = await Game.Start(Preset.Stage14, new() { Language = SystemLanguage.Korean });
        var menu = game.Lobby.menu!;
        (game.User.totalHeart, game.User.heartFreePassRemainSec) = (hearts, pass);
        SharedData.instance.LastWorldResult!.Events().infiniteHeartEvent = new Event { remainSeconds = infinite };
        menu.UpdateHeart();

        Assert.Equal(time, menu.lbHeartTime.Text);
        // The label shrinks long texts to fit, so the right words are not enough; they must also
        // be shown at size 20 or more.
        Assert.True(menu.lbHeartTime.ShownFontSize >= 20, $"'{time}' shrinks to {menu.lbHeartTime.ShownFontSize}");
    }

    [Fact]
    public async Task AFreePassThatRunsOutAsksTheServerOnce()
    {
        var game = await Game.Start(Preset.Stage14);
        game.User.heartFreePassRemainSec = 1;
        // Updating twice while the pass has one second left checks that the two calls do not each
        // ask the server when it runs out.
        game.Lobby.menu!.UpdateHeart();
        game.Lobby.menu.UpdateHeart();

        // The two seconds after FULL leave room for a late second request, which Assert.Single
        // would then catch.
        game.WaitUntil(() => game.Text("Heart/Time") == "FULL", seconds: 35).Wait(2);
        Assert.Single(game.Server.Requests, request => request.Contains(HeartRequest));
    }

    [Fact]
    public async Task TheCountersFollowTheServerAndStopAtTheirCaps()
    {
        var game = await Game.Start(Preset.Stage14.With(GoodsKind.COIN, 99999).With(GoodsKind.DIAMOND, 10000));
        // 99999 coins are still shown in full, while 10000 diamonds stop at 9999 and get a plus.
        // The n0 format takes its separator from the current culture, so none is written out here.
        Assert.Equal(($"{99999:n0}", $"{9999:n0}+"), (game.Text("Top/Coin/Amount"), game.Text("Top/Gem/Amount")));

        // The edit changes only the server's record. The counter follows once a reply has come
        // back, here the one to a heart request.
        game.Server.Edit(call => call.Wallet.Set(GoodsKind.COIN, 12));
        game.Call(ApiRequest.CreateHeart());
        Assert.Equal("12", game.Text("Top/Coin/Amount"));
    }

    [Fact]
    public async Task EveryButtonInSightOpensSomething()
    {
        var game = await Game.Start(Preset.Veteran);
        var menu = game.Lobby.menu!;
        var buttons = menu.Object.FindAllInChildren<TapButton>(includeInactive: false);
        menu.top.FindAllInChildren(buttons, includeInactive: false);

        // The little world's button leaves for a scene of its own, which its journeys go to.
        buttons.RemoveAll(button => button.Object == menu.littleWorldEvent);
        Assert.NotEmpty(buttons);

        foreach (var button in buttons)
        {
            // A layer of the game or a vendor's screen counts as opening something. The button's
            // path goes along as the description of the wait, to tell which button was being
            // tried.
            game.Tap(button).WaitUntil(() => game.TopLayer != null || Vendors.VendorScreen.Front != null, what: button.Object.Path);
            game.Wait(1);

            // A screen may lead to another as it closes, as the hidden land's gift leads to its winners.
            int rounds = 0;
            // Clears the layers and goes round again only if another is on top a second later. The
            // limit of three rounds ends the loop even if screens keep coming.
            do
            {
                SceneManager.instance.ClearLayers();
                game.WaitForLobby();
            }
            while (++rounds < 3 && game.Wait(1).TopLayer != null);
        }
    }

    [Fact]
    public async Task TimedButtonsCountDownOnceAndMakeRoomWhenTheyEnd()
    {
        var game = await Game.Start(Preset.Stage14);
        var reply = new Result().With(new ModesReply
        {
            questWorld = new() { remainSeconds = 3, id = 7, description = "Fly with us!" },
            coinWorld = new() { available = true, remainSeconds = 50 * 3600 },
        });
        game.Lobby.menu!.SetPosition(reply);
        Assert.Equal("Fly with us!", game.Text("Quest/description/label"));
        // The description belongs to the first reply that brings the quest; applying the same
        // reply again must leave the button without it.
        game.Lobby.menu.SetPosition(reply);
        Assert.Null(game.Find("Quest/description"));
        // Hours are not turned into days: 50 × 3600 seconds read 50:00:00.
        Assert.Equal(("00:00:03", "50:00:00"), (game.Text("Quest/Timer"), game.Text("QuibWorld/Timer")));

        var firstPlace = game.Get("Left/Quest").LocalXY;
        // The wait outlasts the quest's 3 seconds, so its button goes and QuibWorld moves up into
        // the place noted before. Four whole seconds off 50:00:00 give 49:59:56.
        game.Wait(4.5f);
        Assert.Null(game.Find("Left/Quest"));
        Assert.Equal((firstPlace, "49:59:56"), (game.Get("Left/QuibWorld").LocalXY, game.Text("QuibWorld/Timer")));
    }

    [Fact]
    public async Task AModeStaysLockedUntilItsStageIsFirstCleared()
    {
        var game = await Game.Start(Preset.Stage14);
        var reply = new Result().With(new ModesReply { questWorld = new() { remainSeconds = 150 * 3600 } });
        // The level is set before the menu gets its reply, so that the quest's button is locked as
        // it is placed: the player is at stage 14 and the mode asks for 20.
        MoppleGameController.instance.SetContentsLevel(LockedContents.Types.QUEST_WORLD, 20);
        // The reply is applied twice to show that a button already locked does not get a second
        // padlock, which Assert.Single below would catch.
        game.Lobby.menu!.SetPosition(reply);
        game.Lobby.menu.SetPosition(reply);

        // The expeditions have a padlock of their own in the bottom bar.
        var padlock = Assert.Single(SceneObject.FindAllOfType<LockedContents>(), padlock => padlock.Object.IsWithin(game.Get("Left")));
        // The timer stops at 99 hours, so 150 hours read 99:00:00.
        Assert.Equal("99:00:00", game.Text("Quest/Timer"));
        Assert.False(game.CanTap("Quest"));
        game.Tap(padlock.Object.Get("lock/top")).WaitForText("clear stage 20");

        padlock.Unlock();
        // The variable is never reassigned, so this relies on the type's own ==, by which a
        // destroyed object equals null.
        game.WaitUntil(() => padlock == null);
        Assert.NotNull(game.Find("Left/Quest/NewOpenUi"));

        // The mode has a second limit of its own, whose notice comes and goes with the taps.
        game.User.questWorldPlayableActiveStage = 14;
        game.Tap("Left/Quest").WaitForText("Clear stage 14 to get in").Wait(0.5f).Tap("Left/Quest").Step();
        Assert.Null(game.Find("Quest/Limit"));
    }

    [Fact]
    public async Task AButtonUnderItsPadlockStillCountsDownFromTheNextWorldReply()
    {
        var game = await Game.Start(Preset.Stage14);
        var menu = game.Lobby.menu!;
        MoppleGameController.instance.SetContentsLevel(LockedContents.Types.MISSION_RANKING, 20);
        MoppleGameController.instance.SetContentsLevel(LockedContents.Types.ALBA_LAND, 20);
        // The two buttons get their times from different places, AlbaLand from this session state
        // and MissionRanking from the reply, so both must be set before SetPosition is called.
        var land = HiddenLandState.Session;
        (land.albaLandAvailable, land.albaLandRemainSeconds) = (true, 100);
        menu.SetPosition(new Result().With(new MissionsReply { missionRankingRemainSeconds = 100, missionRankingRewardRemainSeconds = 200 }));
        Assert.All(["MissionRanking", "AlbaLand"], button => Assert.NotNull(game.Find($"Left/ContentsLocker/lock/c/{button}")));

        // By now the buttons hang under their padlocks and no longer directly under Left.
        // SetPosition must still find them there and take over the halved times.
        land.albaLandRemainSeconds = 50;
        menu.SetPosition(new Result().With(new MissionsReply { missionRankingRemainSeconds = 50, missionRankingRewardRemainSeconds = 200 }));
        Assert.Equal(("00:00:50", "00:00:50"), (game.Text("MissionRanking/TimerLabel"), game.Text("AlbaLand/Timer")));
    }

    [Fact]
    public async Task AnEventsIconIsMarkedFromItsScreensWhileTheMenuKeepsItAndNotOnceItHasGone()
    {
        var game = await Game.Start(Preset.Stage14);
        var menu = game.Lobby.menu!;
        Result Running(long seconds) => new Result().With(
            new ModesReply { explorerBurningRemainingTime = seconds }, new EventsReply { crownEvent = new() { remainSeconds = seconds } });
        bool Mark(string icon) => menu.SlotObject(MenuSlot.Left)!.Get($"{icon}/new").ActiveSelf;

        menu.SetPosition(Running(100));
        // Going from true to false and back to true catches a mark that can only be set or only be
        // cleared.
        foreach (var isNew in new[] { true, false, true })
        {
            ExploreBurningWorldIcon.MarkNew(menu, isNew);
            CrownEventWorldIcon.MarkNew(menu, isNew);
            Assert.Equal((isNew, isNew), (Mark("ExploreBurningWorldIcon"), Mark("CrownEventWorldIcon")));
        }

        // Zero seconds end both events, and the step lets their icons go. Marking them afterwards
        // must neither throw nor bring an icon back.
        menu.SetPosition(Running(0));
        game.Step();
        ExploreBurningWorldIcon.MarkNew(menu, true);
        CrownEventWorldIcon.MarkNew(menu, true);
        Assert.Equal((null, null), (menu.KeptIcon<ExploreBurningWorldIcon>(), menu.KeptIcon<CrownEventWorldIcon>()));
        Assert.Equal((null, null), (game.Find("Left/ExploreBurningWorldIcon"), game.Find("Left/CrownEventWorldIcon")));
    }

    [Fact]
    public async Task ALockedButtonInTheDockSaysAboveItselfWhenItOpens()
    {
        var game = await Game.Start(Preset.Stage14);
        game.WaitForLobby().Tap("Bottom/ContentsLocker/lock/top").Wait(0.5f);
        // The text must be in the balloon above the button, and the other balloon must not be
        // there as well.
        Assert.Equal("Opens when you clear stage 45!", game.Text("Bottom/ContentsLocker/balloonAbove/text"));
        Assert.Null(game.Find("Bottom/ContentsLocker/balloon/text"));
    }

    [Fact]
    public async Task ABalloonStaysUntilItsButtonIsTappedAndIsNotRepeated()
    {
        var game = await Game.Start(Preset.Stage14.WithEvent("shop-balloon", running: false));
        game.WaitForText("What's new").Tap("TessikBanner").Wait(1).WaitForLobby();
        Assert.Null(game.Find("SpeechBalloonObject"));

        Assert.Null(game.Restart().Wait(1).Find("SpeechBalloonObject"));
        // A restart alone does not bring the tapped balloon back, but fourteen days later it shows
        // again.
        game.AdvanceClock(TimeSpan.FromDays(14)).Restart().WaitForText("What's new");
    }

    [Fact]
    public async Task BalloonsTakeTurnsByOrderAndReturnInTheirNextSlice()
    {
        var game = await Game.StartBare(Preset.Stage14);
        long start = PimbelUtils.DateTimeToJavaTimestamp(Clock.Now);
        long end = start + (long)TimeSpan.FromDays(4).TotalMilliseconds;
        // Stored history that cannot be parsed must count as no history, so it is written before
        // the first pick.
        Prefs.SetString(SpeechBallonController.PrefKey, "{ not json");

        // Balloons of the lowest order that still has one due come together. Visit one gives both
        // of order 1, visit two gives later, and visit three finds nothing due. After 25 hours
        // only daily is due again. Twice has two slices of two days each in the four-day run, so
        // it returns at 50 hours, in its second slice. Later has had its one showing, and never,
        // with -1 repeats, does not come at all.
        string[] visits = [Pick(), Pick(), Pick(), NextDay(), NextDay()];
        Assert.Equal(["daily twice", "later", "", "daily", "daily twice"], visits);

        string NextDay()
        {
            game.AdvanceClock(TimeSpan.FromHours(25));
            return Pick();
        }

        // Picking also records what was shown, which is why the same four balloons give different
        // answers from call to call. An empty pick joins to an empty string.
        string Pick() => string.Join(' ', SpeechBallonController
            .Pick([Balloon("never", 0, -1), Balloon("daily", 1, 0), Balloon("twice", 1, 2), Balloon("later", 2, 1)])
            .Select(balloon => balloon.IconType));

        SpeechBalloon Balloon(string icon, int order, int repeats) =>
            new() { exposureType = "ETC", etcType = icon, orderNum = order, repeatCount = repeats, startDtm = start, endDtm = end };
    }
}
