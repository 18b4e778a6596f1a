using Pimbel.Server;

namespace Pimbel.Headless.Journeys;

/// <summary>A crown stage whose details come without its map or standing opens no ready screen, and keeps the unfinished stage's record.</summary>
public sealed class CrownReplyJourneys
{
    public static IEnumerable<object[]> Details => Game.LackingReplies("stageStatus").Append(["without:playMap"]);

    [Theory]
    [MemberData(nameof(Details))]
    public async Task ACrownStageWithoutItsDetailsOpensNoReadyScreenAndTheNextTryDoes(string fault)
    {
        var game = await Game.Start(Preset.Named("crown-collection-five"));
        game.Tap("Left/CrownEventWorldIcon").WaitForLayer<CrownCollectEventLayer>();
        game.WaitUntilIdle().LeaveUnfinishedStageRecord();

        game.Server.Faults.Add(ServerFault.Parse(fault), "/api/world/stageDetail");
        game.Tap("Stages/6").ReadAwayTheFailure<StageReadyLayer>();
        Assert.True(Game.HoldsUnfinishedStageRecord);
        Assert.IsType<CrownCollectEventLayer>(game.TopLayer);

        game.Tap("Stages/6").WaitForLayer<StageReadyLayer>();
        Assert.False(Game.HoldsUnfinishedStageRecord);
    }
}
