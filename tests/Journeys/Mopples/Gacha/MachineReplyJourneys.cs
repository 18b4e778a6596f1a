using Pimbel.Server;
using Pimbel.Server.Gacha;

namespace Pimbel.Headless.Journeys;

public sealed class MachineReplyJourneys
{
    // The window is the machine's own: never on the stack, sorted just above the machine, and gone with it.
    [Fact]
    public async Task TheMachineShowsTheDrawInItsOwnWindowAndTakesItAlongAsItCloses()
    {
        var game = await Game.Start(Preset.Stage14.With(GoodsKind.DIAMOND, 100));
        game.WaitForLobby().OpenMoppleGacha().Tap("Bottom/g/PremiumGachaButton").WaitForLayer<MoppleGachaConfirmLayer>();
        game.Tap("Bottom/Ok");
        var machine = game.WaitForLayer<MoppleMachineLayer>();
        var window = machine.OwnRewardWindow!;
        Assert.False(window.Object.ActiveSelf);
        Assert.Equal("/UI Root/Layers/RewardWindow", window.Object.Path);

        Assert.Same(window, game.WaitForDrawnReward());
        Assert.Same(machine, game.TopLayer);
        Assert.DoesNotContain(game.Layers, layer => layer is RewardWindow);
        Assert.Equal(
            (machine.SortingLayerName, machine.SortingOrderMax + 5, machine.DepthMax + 5),
            (window.SortingLayerName, window.SortingOrderMin, window.Object.FindComponent<DrawGroup>()!.Depth));

        game.Tap("buttons/ok/Ok").WaitUntil(() => !game.LayerNames.Contains(nameof(MoppleMachineLayer)));
        Assert.IsType<MoppleGachaLayer>(game.WaitUntilIdle().TopLayer);
        Assert.True(window.IsDestroyed);
        Assert.Null(game.Find("/UI Root/Layers/RewardWindow"));

        // Taken off the stack without closing, the machine takes its window along all the same.
        game.Tap("Bottom/g/PremiumGachaButton").WaitForLayer<MoppleGachaConfirmLayer>();
        game.Tap("Bottom/Ok").WaitForLayer<MoppleMachineLayer>();
        SceneManager.instance.ClearLayers();
        game.WaitForNoLayer().Step();
        Assert.Null(game.Find("/UI Root/Layers/RewardWindow"));
    }

    // Drawing again from the machine's window closes the machine first, and the confirmation comes up over the machines' screen.
    [Fact]
    public async Task DrawingAgainClosesTheMachineAndAsksAgain()
    {
        var game = await Game.Start(Preset.Stage14.With(GoodsKind.DIAMOND, 100));
        game.WaitForLobby().OpenMoppleGacha().Tap("Bottom/g/PremiumGachaButton").WaitForLayer<MoppleGachaConfirmLayer>();
        game.Tap("Bottom/Ok").WaitForDrawnReward();

        game.Tap("buttons/retry/Premium").WaitForLayer<MoppleGachaConfirmLayer>();
        Assert.Equal([nameof(MoppleGachaLayer), nameof(MoppleGachaConfirmLayer)], game.LayerNames.TakeLast(2));
        Assert.Null(game.Find("/UI Root/Layers/RewardWindow"));
    }

    [Fact]
    public async Task TheHubKeepsTheMultiDrawsUsedAsTheMachinesDo()
    {
        // The draws count within the multi draw's run.
        var game = await Game.Start(Preset.Named("mopple-gacha-multi"));
        PimbelUtils.SetTutorialShown(TutorialType.PET_SHOP);
        game.Server.Edit(call =>
        {
            var record = call.Section<MachineRecord>();
            (record.MultiRun, record.MultiSpins) = (call.Calendar.Require("mopple-gacha-multi").Key, 2);
        });
        MoppleGachaLayer.MultiSpinAmount = 0;

        game.WaitForLobby().Tap("Pet").WaitForLayer<MoppleMainLayer>();
        game.WaitUntilIdle();

        Assert.Equal(2, MoppleGachaLayer.MultiSpinAmount);
    }
}
