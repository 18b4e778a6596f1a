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
    /// all the while (the time of its reply and the time since), and once the heart lands, whatever the server's clock says then.
    /// </summary>
    [Theory]
    [InlineData(HeartRules.BasicLimit - 3)]
    [InlineData(HeartRules.BasicLimit - 1)]
    public async Task TheHeartCountdownKeepsTheServersClockThroughAReveal(int hearts)
    {
        var game = await Game.Start(Preset.Stage14.With(GoodsKind.HEART, hearts));
        game.CloseLobbyPopups();
        game.Server.Edit(call =>
        {
            call.Section<Mailbox>().Letters.Clear();
            call.PostFrom(Population.Friends.First(), LetterKind.HEART, Reward.Of(GoodsKind.HEART));
        });
        var menu = game.Get<Menu>("Menu");
        game.Tap("Bottom/Post").WaitForLayer<PostLayer>();
        game.Wait(20);
        var due = game.Server.Ask(call => call.Section<HeartTimers>().NextAt[GoodsKind.HEART]);

        // A reply gives whole seconds, rounded up: the slot may read one more than the server's clock.
        string[] Countdown(DateTimeOffset at) =>
            game.Server.Ask(call => (long)Math.Ceiling((at - call.Now).TotalSeconds)) is var left ? [Readout.MinutesSeconds(left), Readout.MinutesSeconds(left + 1)] : [];
        Assert.Contains(menu.lbHeartTime.Text, Countdown(due));

        game.Tap(SceneObject.FindAllOfType<PostItem>().First(row => row.post?.postType == PostType.HEART).Get("FriendButton"));
        game.WaitForLayer<CommonRewardLayer>();
        for (var second = 0; second < 30; second += 10)
        {
            Assert.Contains(menu.lbHeartTime.Text, Countdown(due));
            game.Wait(10);
        }

        game.Tap("CommonRewardLayer/Ok").WaitUntilIdle();
        var timers = game.Server.Ask(call => call.Section<HeartTimers>());
        var expected = hearts + 1 < HeartRules.BasicLimit ? Countdown(timers.NextAt[GoodsKind.HEART]) : ["FULL"];
        Assert.Equal(hearts + 1, game.Server.Player.Hearts);
        Assert.Contains(menu.lbHeartTime.Text, expected);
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
