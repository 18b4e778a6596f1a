/*
 * Plays one stage repeatedly to collect the last missing piece of a seven-part costume. A save
 * reports the piece it brought, with 0 for none, and the save that completes the set also carries
 * the reward. Later saves must bring neither.
 */
using Pimbel.Server.Collecting;

namespace Pimbel.Server.Tests;

public class SeasonalCollectionTests
{
    [Fact]
    public async Task EverySaveSaysWhatItBroughtAndTheWholeCostumePaysOnce()
    {
        using var test = new TestServer(Preset.Named("seasonal-collection-last").With(GoodsKind.HEART, 500));
        var client = await test.LogIn();
        Assert.Equal(7, (await client.Lobby()).List("materialCollectionEvent.materialCollections").Count);

        var failed = await client.Play(9, cleared: false);
        Assert.Equal(0, failed.Int("gameResult.materialCollectionEventResult.materialCollectionType"));

        TestReply save;
        // A clear does not have to bring a piece, so the loop plays until one arrives; the 500
        // hearts pay for the attempts.
        do
        {
            save = await client.Play(9);
        }
        while (save.Int("gameResult.materialCollectionEventResult.materialCollectionType") == 0);

        // Only piece 7 is missing in this preset, so the first piece to arrive completes the
        // costume and the reward comes in the same reply.
        Assert.Equal(7, save.Int("gameResult.materialCollectionEventResult.materialCollectionType"));
        Assert.Equal("R-3", save.Text("gameResult.materialCollectionEventRewardResult.moppleId"));
        Assert.True(save.Flag("gameResult.materialCollectionEventResult.isReward"));

        // The costume is whole: no more pieces, and the reply still says so.
        var after = await client.Play(9);
        Assert.Equal(0, after.Int("gameResult.materialCollectionEventResult.materialCollectionType"));
        Assert.False(after.Has("gameResult.materialCollectionEventRewardResult"));
        Assert.True((await client.Get("/api/materialCollectionEvent")).List("materialCollectionEventResult.materialCollections")
            .All(part => (bool)part!["isClear"]!));
    }
}
