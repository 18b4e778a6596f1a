using Pimbel.Server;
using Pimbel.Server.Coop;

namespace Pimbel.Headless.Journeys;

/// <summary>The co-op mission with its season's answer refused, failed, empty or unreadable.</summary>
public class CoopRequestFaultJourneys
{
    [Fact]
    public async Task TheScreenWhoseAnswerGoesWrongClosesAndFreesTheStack()
    {
        var game = await Game.StartBare(Preset.Named(CoopFeature.Code));
        PimbelUtils.SetTutorialShown(TutorialType.COOP_MISSION);
        using var drawing = game.DrawEveryFrame();
        game.PlayRequestFaults(nameof(CoopMissionLayer), "/api/cooperation");
    }
}
