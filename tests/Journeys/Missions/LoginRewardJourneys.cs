using Pimbel.Model;
using Pimbel.Server;
using Pimbel.Server.Missions.LoginRewards;

namespace Pimbel.Headless.Journeys;

public sealed class LoginRewardJourneys
{
    [Fact]
    public async Task AReturningPlayerSeesTheMonthsBoardAndTheComebackDaysOnceEachAndTheLobbyStaysTappable()
    {
        var game = await Game.Start(Preset.Named("comeback"));
        var board = game.WaitForLayer<CumulativeAttendanceRewardLayer>();
        Assert.Equal(1, board.TargetDay);
        CloseBoard(game, board);
        LeaveOtherPopups(game);

        // A week away and back: today's board, then the returning player's days, each paid by the server at the login.
        var coins = game.Server.Player.Coins;
        game.AdvanceClock(TimeSpan.FromDays(8)).Restart();
        board = game.WaitForLayer<CumulativeAttendanceRewardLayer>();
        var month = game.Server.Ask(call => call.Section<Membership>().LoginDaysThisMonth);
        Assert.Equal(month, board.TargetDay);
        CloseBoard(game, board);

        var comeback = game.WaitForLayer<ComebackRewardLayer>();
        Assert.Equal(1, game.Server.Ask(call => call.Section<Comeback>().Days));
        Assert.Equal(1, PimbelUtils.User!.comebackUserLoginDays);
        Assert.Equal(7, comeback.Items.Count);
        Assert.Equal([true, false, false, false, false, false, false], comeback.Items.Select(item => item.Reached));
        Assert.True(comeback.Items[0].Object.Get("complete").ActiveSelf);
        // Only the day reached is dimmed; the days ahead keep their full colour.
        Assert.Equal([0.6f, 1f, 1f], comeback.Items.Take(3).Select(item => item.Object.Get("bg").FindComponent<Widget>()!.Alpha));
        Assert.Matches(@"^\d+:\d\d:\d\d$", comeback.Items[0].TagText);
        Assert.True(game.Server.Player.Coins >= coins + 1000);

        // A day draws each of its goods, and its help, opened from its row, says which day it lists.
        var third = comeback.Items[2];
        var goods = third.Reward!.rewards!.Sum(each => each.goodsList?.Count ?? 0);
        Assert.Equal((1, goods), (goods, third.Object.Get("goods").Children.Count(icon => icon.ActiveSelf)));
        game.Tap(third.Object.Get("help")).WaitForLayer<ComebackRewardInfoLayer>();
        Assert.Equal("Day 3 rewards", game.Text("ComebackRewardInfoLayer/Ribbon/Title"));
        game.Tap("ComebackRewardInfoLayer/Ok").WaitUntil(() => game.TopLayer == comeback, what: "the day's help to close");

        // The back key does not close it; its OK does, and the chain goes on to the lobby.
        game.Back();
        Assert.Same(comeback, game.TopLayer);
        game.Tap("ComebackRewardLayer/Ok");
        Assert.Null(ComebackState.Session.comeBackRewards);
        LeaveOtherPopups(game);

        // The lobby takes taps: the profile card opens, and from it the coupons.
        game.Tap("MyProfile/Open").WaitForLayer<WorldMapProfileLayer>();
        var coupons = game.Tap("Coupon").WaitForLayer<CouponInfoLayer>();
        Assert.Equal(CouponInfoLayer.couponList, coupons.Items.Select(item => item.Type));
        game.Back().WaitForLayer<WorldMapProfileLayer>();
        game.Back().WaitForNoLayer();

        // Again the same day: neither is shown a second time.
        game.Restart().WaitForLobby().Wait(3);
        Assert.DoesNotContain(nameof(CumulativeAttendanceRewardLayer), game.Layers.Select(layer => layer.GetType().Name));
        Assert.DoesNotContain(nameof(ComebackRewardLayer), game.Layers.Select(layer => layer.GetType().Name));
    }

    private static void CloseBoard(Game game, CumulativeAttendanceRewardLayer board)
    {
        // Before today's stamp lands, the back key is ignored.
        game.Back();
        Assert.Same(board, game.TopLayer);
        game.WaitUntil(() => board.Stamped, what: "today's stamp");
        game.Tap("CumulativeAttendanceRewards_Layer/Body/Button");
        Assert.Null(CumulativeLoginState.Session.cumulativeLoginEvent);
    }

    private static void LeaveOtherPopups(Game game)
    {
        game.WaitUntilIdle();
        for (int popups = 0; popups < 10 && game.TopLayer is not null and not ComebackRewardLayer; popups++)
            (game.TopLayer is SimpleTutorialLayer ? game.TapThroughTutorial() : game.Back()).WaitUntilIdle();
    }
}
