using Pimbel.Server;
using Pimbel.Server.DiceGame;

namespace Pimbel.Headless.Journeys;

/// <summary>The dice board with its board's answer refused, failed, empty or unreadable.</summary>
public class DiceBoardRequestFaultJourneys
{
    [Fact]
    public async Task TheBoardWhoseAnswerGoesWrongClosesAndFreesTheStack()
    {
        var game = await Game.StartBare(Preset.Named(DiceGameFeature.Code));
        PimbelUtils.SetTutorialShown(TutorialType.DiceGame);
        using var drawing = game.DrawEveryFrame();
        game.PlayRequestFaults(nameof(DiceGameLayer), "/api/goAround/home");
    }
}
