namespace Pimbel.Headless.Dev;

internal static class SideLandsBench
{
    private const int FramesPerTap = 15;

    /// <summary>A coin stage at play: the pouches swing on the line, and Quib jumps for them.</summary>
    [Bench("coin-stage")]
    private static async Task CoinStage(Bench bench)
    {
        var game = (await Game.Start(Preset.Named("coin-world"))).EnterCoinStage(0).WaitForPlay();
        bench.Frames(game, frame => frame % FramesPerTap == 0 && BoardBench.TapOn(game));
    }

    /// <summary>The slot machine's reels rolling, pulled again whenever it stands still.</summary>
    [Bench("slot-machine")]
    private static async Task SlotMachine(Bench bench)
    {
        var game = await Game.Start(Preset.Named("coin-world-machine"));
        var machine = (QuibWorldSlotMachineLayer)game.ShowLayer("QuibWorldSlotMachineLayer");
        game.WaitUntil(() => !machine.isPlayingMachine, what: "the machine to appear");
        bench.Frames(game, _ => Pull(game, machine));
    }

    private static bool Pull(Game game, QuibWorldSlotMachineLayer machine)
    {
        if (game.TopLayer is PopupLayer or RewardWindow)
            game.TopLayer.CloseByButton();
        else if (!machine.isPlayingMachine && machine.remainCount > 0)
            machine.OnClickSlotMachine();
        return false;
    }
}
