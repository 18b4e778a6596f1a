using Pimbel.Model;
using Pimbel.Server;
using Pimbel.Server.Missions.Periods;
using Pimbel.World;

namespace Pimbel.Headless.Journeys;

public sealed class PeriodMissionJourneys
{
    // The claim holds the screen from its tap, through its request and the rows put away, to the next step's rows: the "+", the flag
    // and the back key thrown at it meanwhile open nothing and claim nothing twice, and the reward comes over the screen.
    [Fact]
    public async Task AnImpatientPlayerNeitherCutsTheSpecialClaimShortNorClaimsTwice()
    {
        var game = await Game.Start(Preset.Named("special-mission"));
        game.WaitForLobby();
        while (game.TopLayer is not null)
            (game.TopLayer is SimpleTutorialLayer ? game.TapThroughTutorial() : game.Back()).WaitUntilIdle();
        game.Server.Edit(call => Pimbel.Server.Missions.ProgressFeature.Count(call, Pimbel.Server.Missions.MissionDeed.HEART_SEND));
        var plus = game.TopBarPlus;
        MoppleGameController.instance.ProcessDeepLink("specialmission");
        var layer = game.WaitForLayer<SpecialMissionLayer>();
        game.WaitUntil(() => !layer.HoldsTouch && layer.Rows.Count == 2, what: "the missions").Wait(1);
        var (coins, flag) = (game.Server.Player.Coins, Game.PointOf(layer.Flags[0].Object));
        using var drawn = game.DrawFrames();

        game.LatencyFrames = 40;
        game.TapAt(flag);
        game.PokeWhile(() => game.TopLayer == layer, "the claim", plus, flag);
        Assert.Equal([typeof(SpecialMissionLayer), typeof(RewardWindow)], game.Layers.Select(open => open.GetType()));
        game.LatencyFrames = 0;
        game.TapThroughRewards();

        game.WaitUntil(() => layer.Progress?.step == 2, what: "the next step");
        Assert.Same(layer, game.TopLayer);
        Assert.Equal(coins + 1000, game.Server.Player.Coins);
        Assert.Equal(2, game.Server.Ask(call => call.Section<Pimbel.Server.Missions.Special.SpecialMissionRun>().Step));
    }

    [Fact]
    public async Task AWeeksLastClaimPaysItsAllClearAndTheDailyListStartsAgainAtTheReset()
    {
        var game = await Game.Start(Preset.Named("period-missions"));
        LeavePopups(game);

        // All of the week's set but its first tier is claimed; the first tier, three new stages, waits.
        game.Server.Edit(call =>
        {
            var week = call.Section<PeriodMissionBook>().Periods["WEEKLY"];
            foreach (var (entry, rule) in week.Missions.Zip(PeriodMissionsFeature.Table.Periods[0].Missions).Skip(1))
                (entry.Progress, entry.Claimed) = (rule.Target, true);
        });
        var diamonds = game.Server.Player.Diamonds;
        var layer = OpenPeriods(game);
        Assert.Equal(["DAILY_OLD", "WEEKLY", "MONTHLY", "AD"], layer.Entries.Select(entry => entry.periodType));

        // The ad's entry is the fourth: its tab still shows the ad's panel, and no mission panel.
        game.Tap("PeriodMissionLayer/Tab/Tab_4").WaitUntilIdle();
        Assert.True(layer.Get("PeriodMissionObject_AD").ActiveSelf);
        Assert.All(new[] { 1, 2, 3 }, n => Assert.False(layer.Get($"PeriodMissionObject_{n}").ActiveSelf));
        game.Tap("PeriodMissionLayer/Tab/Tab_2").WaitUntilIdle();
        Assert.Equal(1, layer.SelectedTab);
        var panel = layer.Panel(1)!;
        Assert.Equal(Localization.Get("Text.PeriodMission.Tab.WEEKLY"), layer.Tabs[1].Text);
        var row = panel.Object.Get("List").FindAllInChildren<PeriodMissionListItem>(includeInactive: false)[0];
        Assert.Equal(PeriodMissionListItem.MissionStatus.ACCEPT, row.Status);
        Assert.Equal(PimbelUtils.GetGoodsNormalIconName(GoodsType.COIN), row.Object.Get<Sprite>("Accept/Icon").SpriteName);

        // The claim shows the mission's reward, then the all-clear's, then its reward window; the server pays each once.
        game.Tap(row.Object.Get("Accept")).WaitForLayer<CommonRewardViewLayer>();
        game.Back().WaitForLayer<CommonRewardViewLayer>();
        game.Back().WaitForLayer<RewardWindow>();
        game.TapThroughRewards();
        Assert.True(game.Server.Ask(call => call.Section<PeriodMissionBook>().Periods["WEEKLY"].AllClearPaid));
        Assert.Equal(diamonds + 10, game.Server.Player.Diamonds);
        Assert.True(panel.MissionInfo!.isAllClearRewarded);
        Assert.Equal(PeriodMissionListItem.MissionStatus.COMPLETE, panel.AllClearRow!.Status);
        game.Back().WaitForNoLayer();

        // The daily list: its heart is claimed; at midnight the list starts again from nothing.
        var daily = OpenDaily(game);
        var heart = daily.Rows.Single(item => item.Mission!.dailyMissionType == 1);
        Assert.Equal(DailyMissionItem.DailyMissionStatus.ACCEPT, heart.Status);
        Assert.Equal(PimbelUtils.GetGoodsNormalIconName(GoodsType.COIN), heart.Object.Get<Sprite>("Accept/Icon").SpriteName);
        game.Tap(heart.Object.Get("Accept")).WaitForLayer("PopupLayer");
        game.Tap("PopupLayer/Ok").WaitUntilIdle();
        Assert.Equal(DailyMissionItem.DailyMissionStatus.COMPLETE, heart.Status);
        Assert.Equal(1, daily.AllClearRow!.Mission!.progress);
        Assert.True(game.Server.Ask(call => PeriodMissionsFeature.Daily(call).Missions[0].Claimed));
        game.Back().WaitForNoLayer();

        game.AdvanceClock(TimeSpan.FromDays(1)).Restart();
        LeavePopups(game);
        daily = OpenDaily(game);
        Assert.All(daily.Rows, item => Assert.Equal(DailyMissionItem.DailyMissionStatus.NORMAL, item.Status));
        Assert.Equal(0, daily.AllClearRow!.Mission!.progress);
        Assert.True(daily.ResetRemainSeconds > 0);
        Assert.All(game.Server.Ask(call => PeriodMissionsFeature.Daily(call).Missions), entry => Assert.Equal((0, false), (entry.Progress, entry.Claimed)));
    }

    // The mark follows the player's record each time the lobby's counters are shown again, on both buttons, whichever shows.
    [Fact]
    public async Task TheMissionsButtonsAreMarkedAsTheCountersShowARewardWaiting()
    {
        var game = await Game.Start(Preset.Stage14);
        var menu = game.WaitForLobby().Lobby.menu!;
        bool[] Marks() => [.. new[] { "PeriodMission", "PeriodMissionEvent" }.Select(button => menu.SlotObject(MenuSlot.Left)!.Get($"{button}/NewTag").ActiveSelf)];

        foreach (var waiting in new[] { true, false, true })
        {
            game.User.hasNewDailyMissionReward = waiting;
            menu.ShowCounters();
            Assert.Equal([waiting, waiting], Marks());
        }
    }

    [Fact]
    public async Task EachPeriodsWellAndTheWindowEndUnderItsLastMission()
    {
        var game = await Game.Start(Preset.Named("period-missions"));
        LeavePopups(game);
        var layer = OpenPeriods(game);
        var frame = layer.Object.Get<Sprite>("Frame");
        var top = (frame.Object.Position.Y / frame.Object.WorldScale.Y) + (frame.Size.Y / 2);
        foreach (var tab in new[] { 0, 1, 0 })
        {
            game.Tap($"PeriodMissionLayer/Tab/Tab_{tab + 1}").WaitUntilIdle();
            var panel = layer.Panel(tab)!;
            var rows = panel.Object.Get("List").FindAllInChildren<PeriodMissionListItem>(includeInactive: false);
            var well = panel.Object.Get<Sprite>("Well");
            var unit = well.Object.WorldScale.Y;
            var lowest = rows.Min(row => (row.Object.Position.Y / unit) - (row.Object.Get<Sprite>("Back").Size.Y / 2));
            var wellBottom = (well.Object.Position.Y / unit) - (well.Size.Y / 2);
            Assert.InRange(lowest - wellBottom, 0, 24);

            // The window keeps its top and ends a margin under the well, whatever the length of the period's list.
            var frameTop = (frame.Object.Position.Y / unit) + (frame.Size.Y / 2);
            var frameBottom = (frame.Object.Position.Y / unit) - (frame.Size.Y / 2);
            Assert.Equal(top, frameTop, 0.5f);
            Assert.InRange(wellBottom - frameBottom, 24, 64);
        }
    }

    // The week's two tiers of new stages count the same clears: the second waits locked at nothing until the first is reached, and
    // then reads the week's whole count.
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public async Task TheWeeksSecondTierOfNewStagesIsLockedUntilTheFirstIsReachedAndThenCountsTheWholeWeek(SystemLanguage language)
    {
        var game = await Game.Start(Preset.AtStage(20), new GameOptions { Language = language });
        LeavePopups(game);
        game.StartStage(20).SolveBoard();
        game.TapThroughResults();
        LeavePopups(game);
        game.Server.Edit(call => Pimbel.Server.Missions.ProgressFeature.Count(call, Pimbel.Server.Missions.MissionDeed.NEW_STAGE_CLEAR));
        Assert.Equal(
            [($"{Localization.Get("Text.PeriodMission.Type.NEW_STAGE_CLEAR.Desc")}", "2/3", false), ("", "0/10", true)],
            NewStageTiers(game).Select((tier, n) => (n == 0 ? tier.Text : "", tier.Progress, tier.Locked)));
        game.Back().WaitForNoLayer();

        // Six more new stages make eight: the first tier is full, and the second counts all eight.
        game.Server.Edit(call => Pimbel.Server.Missions.ProgressFeature.Count(call, Pimbel.Server.Missions.MissionDeed.NEW_STAGE_CLEAR, 6));
        Assert.Equal([("3/3", false), ("8/10", false)], NewStageTiers(game).Select(tier => (tier.Progress, tier.Locked)));
        Assert.Equal([3, 8], game.Server.Ask(call => call.Section<PeriodMissionBook>().Periods["WEEKLY"].Missions.Take(2).Select(entry => entry.Progress)));
    }

    /// <summary>The week's rows of new stages, first tier first, as the list shows them.</summary>
    private static List<(string Text, string Progress, bool Locked)> NewStageTiers(Game game)
    {
        var layer = OpenPeriods(game);
        game.Tap("PeriodMissionLayer/Tab/Tab_2").WaitUntilIdle();
        return [.. layer.Panel(1)!.Object.Get("List").FindAllInChildren<PeriodMissionListItem>(includeInactive: false)
            .Where(row => row.Mission?.missionType == "NEW_STAGE_CLEAR")
            .OrderBy(row => row.Mission!.achieveValue)
            .Select(row => (row.Object.Get<Label>("DescLabel").Text, Plain(row.Object.Get<Label>("ProgressSlider/ProgressLabel").Text), row.IsLocked))];

        static string Plain(string text) => System.Text.RegularExpressions.Regex.Replace(text, @"\[[^\]]*\]", "");
    }

    private static void LeavePopups(Game game)
    {
        game.WaitForLobby();
        while (game.TopLayer is not null)
            (game.TopLayer is SimpleTutorialLayer ? game.TapThroughTutorial() : game.Back()).WaitUntilIdle();
    }

    private static PeriodMissionLayer OpenPeriods(Game game)
    {
        game.Tap("Left/PeriodMission");
        var layer = game.WaitForLayer<PeriodMissionLayer>();
        game.WaitUntilIdle();
        return layer;
    }

    private static DailyMissionLayer OpenDaily(Game game)
    {
        var layer = game.ShowLayer<DailyMissionLayer>("DailyMissionLayer");
        game.WaitUntil(() => layer.Rows.Count > 0, what: "the daily rows").WaitUntilIdle();
        return layer;
    }
}

public sealed class SpecialMissionJourneys
{
    [Fact]
    public async Task AStepOfTheSpecialMissionsIsClaimedFromItsFlagOnceItsMissionsAreReached()
    {
        var game = await Game.Start(Preset.Named("special-mission"));
        game.WaitForLobby();
        while (game.TopLayer is not null)
            (game.TopLayer is SimpleTutorialLayer ? game.TapThroughTutorial() : game.Back()).WaitUntilIdle();

        // One heart more reaches the first step's second mission; the link word opens the screen.
        game.Server.Edit(call => Pimbel.Server.Missions.ProgressFeature.Count(call, Pimbel.Server.Missions.MissionDeed.HEART_SEND));
        MoppleGameController.instance.ProcessDeepLink("specialmission");
        var layer = game.WaitForLayer<SpecialMissionLayer>();
        game.WaitUntil(() => !layer.HoldsTouch && layer.Rows.Count == 2, what: "the missions");
        Assert.Equal(2, layer.Flags[0].Code);

        // The paper ends a little under its last mission, and the window a little under the paper.
        static float Bottom(Widget widget) => widget.WorldCorners.Min(corner => corner.Y);
        game.Wait(1);
        var row = layer.Rows[^1].Object.Get<Widget>("bg");
        float rowHeight = row.WorldCorners.Max(corner => corner.Y) - Bottom(row);
        var paper = Bottom(layer.Get<Sprite>("not_completed/paper/p"));
        Assert.InRange(Bottom(row) - paper, 0, rowHeight * 0.7f);
        Assert.InRange(paper - Bottom(layer.Get<Sprite>("Bg")), 0, rowHeight);

        // The shortened window stands in the screen's centre, its parts moved with it.
        var frame = layer.Get<Sprite>("Bg");
        float frameTop = frame.WorldCorners.Max(corner => corner.Y);
        float centre = layer.Object.ToWorld(System.Numerics.Vector2.Zero).Y;
        Assert.InRange((frameTop + Bottom(frame)) / 2 - centre, -rowHeight * 0.1f, rowHeight * 0.1f);
        Assert.InRange(layer.Get<Widget>("Close").WorldCorners.Max(corner => corner.Y) - frameTop, -rowHeight, rowHeight);
        Assert.True(layer.Flags[0].Object.Get("2").ActiveSelf);
        Assert.All(layer.Flags.Skip(1), flag => Assert.True(flag.Object.Get("4").ActiveSelf));
        Assert.Equal("1,000", layer.Flags[0].Object.FindAllInChildren<Label>().First(label => label.Object.Name == "amount").Text);

        // The final prize stands with its grade stars, which pop in after it.
        var stars = layer.Get<Sprite>("title/top/GradeSprite");
        game.WaitUntil(() => stars.Object.LocalScale.X >= 1, what: "the prize's stars");
        Assert.True(stars is { Enabled: true, HasSprite: true } && stars.Object.ActiveInTree);
        Assert.Equal(SpecialMissionLayer.PrizeStars(new EventReward { moppleId = "B-4" }), stars.SpriteName);

        var coins = game.Server.Player.Coins;
        game.Tap(layer.Flags[0].Object).WaitForLayer<RewardWindow>();
        game.TapThroughRewards();
        game.WaitUntil(() => !layer.HoldsTouch && layer.Progress?.step == 2, what: "the next step");
        Assert.Equal(coins + 1000, game.Server.Player.Coins);
        Assert.Equal(2, game.Server.Ask(call => call.Section<Pimbel.Server.Missions.Special.SpecialMissionRun>().Step));
        Assert.Equal(-2, layer.Flags[0].Code);
        Assert.True(layer.Flags[0].Object.Get("1").ActiveSelf);
        Assert.Equal("Steps cleared: 1/5", layer.CounterText);

        // Nothing more to claim on the new step: the server refuses, and the screen lets go and closes.
        game.Tap(layer.Flags[1].Object).WaitUntilIdle();
        if (game.Find("PopupLayer") is not null)
            game.Tap("PopupLayer/Ok");
        game.WaitUntil(() => game.TopLayer is not SpecialMissionLayer, what: "the screen to close");
        Assert.Equal(2, game.Server.Ask(call => call.Section<Pimbel.Server.Missions.Special.SpecialMissionRun>().Step));
    }
}
