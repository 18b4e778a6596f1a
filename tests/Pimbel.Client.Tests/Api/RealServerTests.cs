using Pimbel.Server;

namespace Pimbel.Headless.Tests.Api;

// The two sides share no code. In strict mode a key that a record lacks is a fault, so reading the replies is the check.
public class RealServerTests : FreshGame
{
    [Fact]
    public async Task The_replies_on_the_way_into_a_stage_fit_their_records()
    {
        var game = await Game.StartBare(Preset.Stage14);

        Assert.NotEmpty(game.Call(ApiRequest.World()).clearGrades!);
        game.Call(SideWorldsRequests.ExploreMeta());
        var detail = game.Call(ApiRequest.Stage(new(PendingProgress.All.ToTable()) { ["stageNum"] = 14 }));
        game.Call(ApiRequest.StartGame(new() { ["stageNum"] = 14, ["crownStage"] = false }));
        game.Call(ApiRequest.ExtendTime10(new() { ["stageNum"] = 14 }));

        Assert.Equal((14, 13), (SarvoGameManager.instance.user!.activeStage, detail.playMap!.phases![0].map!.Length));
        Assert.False(string.IsNullOrEmpty(SharedData.instance.gameKey));
    }
}
