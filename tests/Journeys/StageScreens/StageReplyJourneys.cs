using Pimbel.Server;

namespace Pimbel.Headless.Journeys;

/// <summary>
/// A stage's details or its start answered without what the next screen reads: no screen opens on nothing, the player keeps what an
/// unfinished stage left and their hearts, and the next try goes on.
/// </summary>
public sealed class StageReplyJourneys
{
    public static IEnumerable<object[]> Details => Game.LackingReplies("stageStatus").Append(["without:playMap"]);

    [Theory]
    [MemberData(nameof(Details))]
    public async Task AStageWhoseDetailsLackItsPartsClosesWithAWordAndKeepsTheUnfinishedStagesRecord(string fault)
    {
        var game = await Game.Start(Preset.Stage14);
        game.CloseLobbyPopups();
        game.LeaveUnfinishedStageRecord();

        game.Server.Faults.Add(ServerFault.Parse(fault), "/api/world/stageDetail");
        game.TapStage(14).ReadAwayTheFailure<StageInfoLayer>();
        Assert.True(Game.HoldsUnfinishedStageRecord);

        game.OpenStageInfo(14);
        Assert.False(Game.HoldsUnfinishedStageRecord);
        game.Tap("Child/Ready").WaitForLayer(Constant.LayerName.STAGE_READY_LAYER);
    }

    [Theory]
    [MemberData(nameof(Game.LackingReplies), "gameStartResult", MemberType = typeof(Game))]
    public async Task AStartWithoutItsPlaysKeyLeavesThePlayerOnTheReadyScreenToStartAgain(string fault)
    {
        var game = await Game.Start(Preset.Stage14);
        game.CloseLobbyPopups();
        game.OpenStageInfo(14);
        game.Tap("Child/Ready").WaitForLayer(Constant.LayerName.STAGE_READY_LAYER);
        var hearts = game.Server.Player.Hearts;

        game.Server.Faults.Add(ServerFault.Parse(fault), "/api/game/start");
        game.WaitUntilIdle().Tap("StageReady_Layer/Start");
        game.WaitUntil(() => game.TopLayer is PopupLayer && game.CanTap("PopupLayer/Ok"), what: "the failure's popup");
        while (game.TopLayer is PopupLayer && game.CanTap("PopupLayer/Ok"))
            game.Tap("PopupLayer/Ok").WaitUntilIdle();
        Assert.Equal(Constant.SCENE_NAME_WORLD, Scenes.Current);
        Assert.True(game.StackIsFree);

        // A start that the server did not carry out spent nothing; one whose reply lost its part was a play begun and let go.
        if (!fault.StartsWith("without", StringComparison.Ordinal))
            Assert.Equal(hearts, game.Server.Player.Hearts);

        game.TapStart().WaitForPlay();
        Assert.False(string.IsNullOrEmpty(SharedData.instance.gameKey));
    }
}
