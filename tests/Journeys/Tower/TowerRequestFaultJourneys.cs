/*
 * Hands a tower window's name and the path of its request to PlayRequestFaults, one pair per case,
 * each in a newly started game. Covering another window takes only another pair.
 */
namespace Pimbel.Headless.Journeys;

/// <summary>Every tower window that asks for what it shows, with its answer refused, failed, empty or unreadable.</summary>
public class TowerRequestFaultJourneys
{
    [Theory]
    [InlineData(nameof(MonsterTowerRankLayer), "/api/tower/currentMyRanking")]
    [InlineData(nameof(MonsterTowerHallOfFameLayer), "/api/tower/lastSeasonRankings")]
    [InlineData(nameof(MonsterTowerRewardLayer), "/api/tower/lastSeasonReward")]
    [InlineData(nameof(MonsterTowerStageInfoLayer), "/api/tower/stageDetail")]
    [InlineData(nameof(MonsterTowerPartyLayer), "/api/tower/expedition")]
    [InlineData(nameof(MonsterTowerRecoveryLayer), "/api/tower/expedition/recovery")]
    public async Task AWindowWhoseAnswerGoesWrongClosesOrShowsItsEmptyStateAndFreesTheStack(string name, string path)
    {
        var game = await Game.StartBare(Preset.Named("tower"));
        // Both replies are fetched before the faults are played, so the window finds the tower's
        // general data and only its own request goes wrong.
        game.Call(TowerRequests.TowerMain<TowerApiResult>());
        game.Call(TowerRequests.TowerExpMain<TowerExpApiResult>());
        using var drawing = game.DrawEveryFrame();
        game.PlayRequestFaults(name, path);
    }
}
