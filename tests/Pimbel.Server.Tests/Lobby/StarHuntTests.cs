/*
 * Plays the lowest-numbered marked stage twice to check that its gift of 5 stars is paid on the
 * first play only and that the lobby then stops listing the stage.
 */
namespace Pimbel.Server.Tests;

public class StarHuntTests
{
    [Fact]
    public async Task AMarkedStagePaysItsStarsOnce()
    {
        using var test = new TestServer(Preset.Named("star-hunt"));
        var client = await test.LogIn();
        var lobby = await client.Lobby();
        var stage = lobby.List("stageSpecialEventGifts").Min(gift => (int)gift!["stageNum"]!);

        var first = await client.Play(stage);
        Assert.Equal(5, first.Int("gameResult.stageClearEventReward.amount"));
        // The total grows by exactly the gift, so the play itself adds no stars here.
        Assert.Equal(lobby.Int("user.star") + 5, first.Int("user.star"));
        Assert.False((await client.Play(stage)).Has("gameResult.stageClearEventReward"));
        Assert.DoesNotContain((await client.Lobby()).List("stageSpecialEventGifts"), gift => (int)gift!["stageNum"]! == stage);
    }
}
