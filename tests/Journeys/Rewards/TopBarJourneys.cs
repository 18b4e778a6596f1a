using Pimbel.Server;
using Pimbel.Server.Social;

namespace Pimbel.Headless.Journeys;

/// <summary>The top bar counts what a screen reveals once the reveal has landed, never ahead of it, as the box at the end of a walk does.</summary>
public sealed class TopBarJourneys
{
    [Theory]
    [InlineData("the shop's free gift")]
    [InlineData("a letter's coins")]
    [InlineData("a level pass milestone")]
    [InlineData("a daily mission")]
    [InlineData("a weekly mission")]
    [InlineData("the daily missions' own list")]
    public async Task TheTopBarAddsAGiftOnlyWhenItsRevealLands(string gift)
    {
        var game = await Game.Start(gift switch
        {
            "a level pass milestone" => Preset.Named("level-pass"),
            "a daily mission" or "a weekly mission" or "the daily missions' own list" => Preset.Named("period-missions"),
            _ => Preset.Stage14,
        });
        game.CloseLobbyPopups();
        game.Server.Edit(call =>
        {
            call.Section<Mailbox>().Letters.Clear();
            call.PostGift("", Reward.Parse("COIN 300"));
        });
        string Counter() => game.Get<Menu>("Menu").lbCoin.Text;
        var before = game.Server.Player.Coins;
        Assert.Equal(PimbelUtils.CountText(before), Counter());

        var landing = Reveal(game, gift);
        var after = game.Server.Player.Coins;
        Assert.True(after > before);
        Assert.Equal(PimbelUtils.CountText(before), game.Wait(1).Get<Menu>("Menu").lbCoin.Text);

        game.Tap(landing).WaitUntilIdle();
        if (game.TopLayer is RewardWindow)
            game.TapThroughRewards();
        Assert.Equal(PimbelUtils.CountText(after), Counter());
    }

    /// <summary>
    /// A friend's heart revealed for half a minute, below the cap and up to it: the countdown beside the hearts reads the server's seconds
    /// at every tenth of a second, all the while and once the heart lands. The next heart is due half a frame off the whole seconds of
    /// the frames, so that no frame stands on a boundary; a reply is seen a frame after the server wrote it, so the slot may read the
    /// server's clock of a frame before, and no more.
    /// </summary>
    [Theory]
    [InlineData(HeartRules.BasicLimit - 3)]
    [InlineData(HeartRules.BasicLimit - 1)]
    public async Task TheHeartCountdownKeepsTheServersClockThroughAReveal(int hearts)
    {
        var game = await Game.Start(Preset.Stage14.With(GoodsKind.HEART, hearts).With(call => DueIn(call, TimeSpan.FromMinutes(20))));
        game.CloseLobbyPopups();
        game.Server.Edit(call =>
        {
            call.Section<Mailbox>().Letters.Clear();
            call.PostFrom(Population.Friends.First(), LetterKind.HEART, Reward.Of(GoodsKind.HEART));
        });
        var menu = game.Get<Menu>("Menu");
        game.Tap("Bottom/Post").WaitForLayer<PostLayer>();
        var due = game.Server.Ask(call => call.Section<HeartTimers>().NextAt[GoodsKind.HEART]);
        ReadEveryTenth(game, seconds: 5, () => Assert.Contains(menu.lbHeartTime.Text, Readings(game, now => Countdown(due, now))));

        game.Tap(SceneObject.FindAllOfType<PostItem>().First(row => row.post?.postType == PostType.HEART).Get("FriendButton"));
        game.WaitForLayer<CommonRewardLayer>();
        ReadEveryTenth(game, seconds: 30, () => Assert.Contains(menu.lbHeartTime.Text, Readings(game, now => Countdown(due, now))));

        game.Tap("CommonRewardLayer/Ok").WaitUntilIdle();
        Assert.Equal(hearts + 1, game.Server.Player.Hearts);
        var next = game.Server.Ask(call => call.Section<HeartTimers>().NextAt.GetValueOrDefault(GoodsKind.HEART));
        ReadEveryTenth(game, seconds: 5, () =>
            Assert.Contains(menu.lbHeartTime.Text, Readings(game, now => hearts + 1 < HeartRules.BasicLimit ? Countdown(next, now) : "FULL")));
    }

    /// <summary>
    /// A heart's arrival below the cap and up to it: the slot counts the old count down to the moment, and from a tenth of a second after
    /// it shows the new count with the next countdown or "FULL", never "00:00" beside the old count while the server already has the heart.
    /// </summary>
    [Theory]
    [InlineData(HeartRules.BasicLimit - 2)]
    [InlineData(HeartRules.BasicLimit - 1)]
    public async Task TheHeartSlotCountsAHeartAsItArrives(int hearts)
    {
        var game = await Game.Start(Preset.Stage14.With(GoodsKind.HEART, hearts));
        game.CloseLobbyPopups();
        game.Server.Edit(call => DueIn(call, TimeSpan.FromSeconds(3)));
        ApiRequest.CreateHeart().Call(null);
        game.WaitUntilIdle();
        var menu = game.Get<Menu>("Menu");
        var due = game.Server.Ask(call => call.Section<HeartTimers>().NextAt[GoodsKind.HEART]);
        var readings = new List<(DateTimeOffset At, string Count, string Time)>();
        ReadEveryTenth(game, seconds: 5, () => readings.Add((game.Server.Ask(call => call.Now), menu.lbHeart.Text, menu.lbHeartTime.Text)));

        var arrived = due + TimeSpan.FromSeconds(0.1);
        Assert.All(readings.Where(reading => reading.At < due), reading => Assert.Equal(($"{hearts}", false), (reading.Count, reading.Time == "00:00")));
        Assert.Contains(readings, reading => reading.At >= arrived);
        Assert.All(readings.Where(reading => reading.At >= arrived), reading => Assert.Equal($"{hearts + 1}", reading.Count));
        Assert.DoesNotContain(readings, reading => reading.At >= arrived && reading.Time == "00:00");

        var next = game.Server.Ask(call => call.Section<HeartTimers>().NextAt.GetValueOrDefault(GoodsKind.HEART));
        Assert.Equal(hearts + 1, game.Server.Player.Hearts);
        Assert.Contains(menu.lbHeartTime.Text, Readings(game, now => hearts + 1 < HeartRules.BasicLimit ? Countdown(next, now) : "FULL"));
    }

    /// <summary>
    /// The level pass's five hearts at four, with the next heart due in 12 s: the reveal holds them back past the moment that the old
    /// countdown counted to, and the server counts no heart at the cap. The slot counts down to that moment, then shows the surplus
    /// that it will show once the hearts land; never 00:00, and never nothing.
    /// </summary>
    [Fact]
    public async Task ARevealThatFillsTheHeartsOutlastsTheCountdown()
    {
        var game = await Game.Start(Preset.AtStage(16).WithEvent("level-pass").WithEvent("level-pass-npu", false).With(GoodsKind.HEART, 4));
        game.CloseLobbyPopups();
        game.Tap("Right/DuruVoreTicket");
        var pass = game.WaitForLayer<DuruVoreTicketLayer>();
        game.WaitUntil(() => pass.achieveIAPEvents != null && !pass.HoldsTouch, what: "the milestones");
        game.Server.Edit(call => DueIn(call, TimeSpan.FromSeconds(12)));
        ApiRequest.CreateHeart().Call(null);
        game.WaitUntilIdle();
        var menu = game.Get<Menu>("Menu");
        var due = game.Server.Ask(call => call.Section<HeartTimers>().NextAt[GoodsKind.HEART]);
        Assert.Contains(menu.lbHeartTime.Text, Readings(game, now => Countdown(due, now)));

        // The third milestone, stage 15's, pays five hearts.
        game.Tap(pass.Slots[2].Get("Recievable/RecieveButton")).WaitForLayer<RewardWindow>();
        Assert.Equal(9, game.Server.Player.Hearts);
        var surplus = $"{9 - HeartRules.BasicLimit}";
        ReadEveryTenth(game, seconds: 20, () =>
            Assert.Contains(menu.lbHeartTime.Text, Readings(game, now => now < due ? Countdown(due, now) : surplus)));
        Assert.Equal("4", menu.lbHeart.Text);

        game.Tap("RewardWindow/ok").WaitUntilIdle();
        Assert.Equal((surplus, "5"), (menu.lbHeartTime.Text, menu.lbHeart.Text));
    }

    private static void DueIn(Call call, TimeSpan wait) =>
        call.Section<HeartTimers>().NextAt[GoodsKind.HEART] = call.Now + wait + TimeSpan.FromSeconds(0.5 / GameTime.StepsPerSecond);

    // The server's own reading of the seconds to the moment, rounded up.
    private static string Countdown(DateTimeOffset at, DateTimeOffset now) => Readout.MinutesSeconds((long)Math.Ceiling((at - now).TotalSeconds));

    // What the slot may show by the server's clock now, and by its clock of a frame before, when the reply that the slot read was written.
    private static string[] Readings(Game game, Func<DateTimeOffset, string> at) =>
        game.Server.Ask(call => call.Now) is var now ? [at(now), at(now - TimeSpan.FromSeconds(GameTime.StepSeconds))] : [];

    private static void ReadEveryTenth(Game game, int seconds, Action read)
    {
        for (var tenth = 0; tenth < seconds * 10; tenth++)
        {
            read();
            game.Wait(0.1f);
        }
    }

    /// <summary>Claims the gift and stops while its reveal shows; gives the way on that ends the reveal.</summary>
    private static string Reveal(Game game, string gift)
    {
        switch (gift)
        {
            case "the shop's free gift":
                game.Tap("TotalShop").WaitForShop().TapBuy("FR001").WaitForText("Your daily gift!");
                return "OneStorePurhcaseResultLayer/Ok";
            case "a letter's coins":
                game.Tap("Bottom/Post").WaitForLayer<PostLayer>();
                game.Tap("Tab/Gift").Tap("GiftPanel/0/GiftButton").WaitForLayer<CommonRewardLayer>();
                return "CommonRewardLayer/Ok";
            case "a daily mission" or "a weekly mission":
                game.Tap("Left/PeriodMission");
                var missions = game.WaitForLayer<PeriodMissionLayer>();
                var tab = gift == "a daily mission" ? 0 : 1;
                game.WaitUntilIdle().Tap($"PeriodMissionLayer/Tab/Tab_{tab + 1}").WaitUntilIdle();
                var row = missions.Panel(tab)!.Object.Get("List").FindAllInChildren<PeriodMissionListItem>(includeInactive: false)
                    .First(item => item.Status == PeriodMissionListItem.MissionStatus.ACCEPT);
                game.Tap(row.Object.Get("Accept")).WaitForLayer<CommonRewardViewLayer>();
                return "CommonRewardViewLayer/OkButton";
            case "the daily missions' own list":
                var daily = game.ShowLayer<DailyMissionLayer>("DailyMissionLayer");
                game.WaitUntil(() => daily.Rows.Count > 0, what: "the daily rows").WaitUntilIdle();
                var coins = daily.Rows.First(item => item.Status == DailyMissionItem.DailyMissionStatus.ACCEPT && item.Mission!.rewardGoodsType == GoodsType.COIN);
                game.Tap(coins.Object.Get("Accept")).WaitForLayer("PopupLayer");
                return "PopupLayer/Ok";
            default:
                game.Tap("Right/DuruVoreTicket");
                var pass = game.WaitForLayer<DuruVoreTicketLayer>();
                game.WaitUntil(() => pass.achieveIAPEvents != null && !pass.HoldsTouch, what: "the milestones");
                game.Tap(pass.Slots[0].Get("Recievable/RecieveButton")).WaitForLayer<RewardWindow>();
                return "RewardWindow/ok";
        }
    }
}
