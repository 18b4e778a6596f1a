namespace Pimbel.Headless.Journeys;

/// <summary>"Caught up!" comes in whole: what its card holds is there from its first frame in sight, not a cue of its backdrop later.</summary>
public class ShareEntranceJourneys
{
    private const int Stage = Preset.ShowcaseStage;

    [Fact]
    public async Task CaughtUpBringsItsContentsInWithItsCardFromItsFirstFrameInSight()
    {
        var game = await Game.Start(Preset.Showcase("roomy"));
        game.StartStage(Stage).SolveBoard();
        var clear = game.WaitForLayer<ResultClearLayer>();
        game.WaitUntil(() => clear.IsRevealed).Tap("Center/button").TapThroughWorldBest();
        game.WaitUntil(() => game.CanTap("ResultRankChangeLayer/Close"), 20, "Rank up to take taps");

        using var drawn = game.DrawFrames();
        game.Tap("ResultRankChangeLayer/Close");
        var caughtUp = game.WaitFor(() => game.Layers.OfType<ResultStageCatchupLayer>().FirstOrDefault(layer => !layer.IsOpening), 5);
        string[] parts = ["Title", "Bottom", "BottomButton"];
        Assert.All(parts, part => Assert.True(caughtUp.Get(part).ActiveInTree, $"{part} is missing from the first frame in sight."));

        // The card and what it holds have landed within half a second, when a player looks for the way on.
        game.Wait(0.5f);
        Assert.All(parts, part => Assert.False(caughtUp.Get<Tween>(part).Enabled, $"{part} is still coming in."));
        Assert.True(game.CanTap("ResultStageCatchupLayer/Close"));
    }
}
