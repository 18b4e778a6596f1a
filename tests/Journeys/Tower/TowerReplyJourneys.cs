/*
 * Opens a tower floor's screen twice, first with its stage details spoiled and then normally. The
 * unfinished stage's record must outlive the failed opening and be gone after the successful one.
 */
using Pimbel.Server;

namespace Pimbel.Headless.Journeys;

/// <summary>The tower's floor whose details come without a map: its screen closes with a word, and the unfinished stage's record stays.</summary>
public sealed class TowerReplyJourneys
{
    [Theory]
    [MemberData(nameof(Game.LackingReplies), "playMap", MemberType = typeof(Game))]
    public async Task AFloorWithoutItsMapClosesItsScreenAndTheNextTryOpensIt(string fault)
    {
        var game = await Game.StartBare(Preset.Named("tower"));
        game.Call(TowerRequests.TowerMain<TowerApiResult>());
        game.Call(TowerRequests.TowerExpMain<TowerExpApiResult>());
        game.LeaveUnfinishedStageRecord();

        // The fault is registered once and not removed by the test, so the second opening relies
        // on the first request having used it up.
        game.Server.Faults.Add(ServerFault.Parse(fault), "/api/tower/stageDetail");
        SceneManager.instance.ShowLayer(nameof(MonsterTowerStageInfoLayer));
        game.ReadAwayTheFailure<MonsterTowerStageInfoLayer>();
        Assert.True(Game.HoldsUnfinishedStageRecord);

        SceneManager.instance.ShowLayer(nameof(MonsterTowerStageInfoLayer));
        game.WaitUntil(() => game.TopLayer is MonsterTowerStageInfoLayer { IsOpening: false }, what: "the floor's screen");
        Assert.False(Game.HoldsUnfinishedStageRecord);
        Assert.NotNull(MapData.instance.Current);
    }
}
