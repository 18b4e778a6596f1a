namespace Pimbel.Headless.Journeys;

/// <summary>The expeditions' screen with its record's answer refused, failed, empty or unreadable.</summary>
public class ExploreRequestFaultJourneys
{
    [Fact]
    public async Task TheScreenWhoseAnswerGoesWrongClosesAndFreesTheStack()
    {
        var game = await Game.StartBare(Preset.AtStage(60));
        PimbelUtils.SetTutorialShown(TutorialType.EXPLORE);
        game.LoadExploreMeta();
        using var drawing = game.DrawEveryFrame();
        game.PlayRequestFaults(nameof(ExploreMainLayer), "/api/explore");
    }
}
