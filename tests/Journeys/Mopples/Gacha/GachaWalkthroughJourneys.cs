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
        game.Tap("GachaTutorial/1/Copy/MoppleGacha").WaitForLayer<MoppleGachaLayer>();
        if (game.TopLayer is SimpleTutorialLayer)
            game.TapThroughTutorial();

        game.Tap("GachaTutorial/2/Copy/PremiumGachaButton").WaitForLayer<MoppleGachaConfirmLayer>();
        game.Tap("GachaTutorial/3/Copy/Ok").WaitForLayer<MoppleMachineLayer>();
        game.Tap("GachaTutorial/4/Copy/ok/Ok");
        game.Tap("GachaTutorial/5/Copy/CloseButton");
        game.WaitUntil(() => game.Find("GachaTutorial") is null && !game.LayerNames.Contains(nameof(MoppleGachaLayer)), 20, "the walk to end");

        Assert.Equal(0, game.Server.Player.Wallet.Count(GoodsKind.PREMIUM_MOPPLE_SPIN_COUPON));
        Assert.True(game.Server.Ask(call => call.Section<MoppleRoster>().Levels.Count) >= owned);
        Assert.Equal(1, game.Server.Ask(call => call.Section<MoppleSpins>().Mileage));

        game.Restart().WaitForLobby().Wait(3);
        Assert.Null(game.Find("GachaTutorial"));
    }
}
