using Pimbel.Server;

namespace Pimbel.Headless.Journeys;

/// <summary>The game's main loop, by taps: from the map into a stage, and through its results back again.</summary>
public class StageLoopJourneys
{
    [Fact]
    public async Task ANewPlayerIsGuidedIntoTheFirstStageAndOutAgain()
    {
        var game = await Game.Start(Preset.New);
        game.ChooseFirstMopple();
        game.StartStage(1).SolveBoard().TapThroughResults();
        Assert.Equal(2, game.Server.Player.ActiveStage);

        game.StartStage(2).SolveBoard().TapThroughResults();
        Assert.Equal((3, 5), (game.Server.Player.ActiveStage, game.Server.Player.Hearts));
    }
}
