/*
 * Clears stage 14, checks the coupon it earns, then lets the walkthrough spend it on one draw. A
 * restart afterwards must not bring the walkthrough back.
 */
using Pimbel.Server;
using Pimbel.Server.Mopples;

namespace Pimbel.Headless.Journeys;

public sealed class GachaWalkthroughJourneys
{
    [Fact]
    public async Task ClearingStageFourteenLeadsThroughAFirstDrawOnce()
    {
        var game = await Game.Start(Preset.Stage14);
        var owned = game.Server.Ask(call => call.Section<MoppleRoster>().Levels.Count);
        Assert.True(game.WaitForLobby().CanTap("Right/TotalShop"));
        game.PlayStage(14).SolveBoard().TapThroughResults();
        Assert.Equal(1, game.Server.Player.Wallet.Count(GoodsKind.PREMIUM_MOPPLE_SPIN_COUPON));

        // Only the copy of the one button to press takes a touch.
        game.WaitUntil(() => game.CanTap("GachaTutorial/1/Copy/MoppleGacha"), 20, "the first step");
        Assert.False(game.CanTap("Right/TotalShop"));
        game.FollowGachaWalkthrough();

        Assert.Equal(0, game.Server.Player.Wallet.Count(GoodsKind.PREMIUM_MOPPLE_SPIN_COUPON));
        // The count can stay equal, for Levels is keyed by Mopple: drawing one already owned
        // raises its level and adds no entry. The mileage below proves the draw.
        Assert.True(game.Server.Ask(call => call.Section<MoppleRoster>().Levels.Count) >= owned);
        Assert.Equal(1, game.Server.Ask(call => call.Section<MoppleSpins>().Mileage));

        game.Restart().WaitForLobby().Wait(3);
        Assert.Null(game.Find("GachaTutorial"));
    }
}
