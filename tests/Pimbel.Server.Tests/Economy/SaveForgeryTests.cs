/*
 * Checks that the server refuses a saved game claiming more than its play allowed, and a malformed
 * device id. Each forged save comes with its own history of starts, ads, extensions and purchases,
 * which the test replays in order before sending it.
 */
namespace Pimbel.Server.Tests;

public class SaveForgeryTests
{
    private const string Save = "/api/game/save";

    [Theory]
    [MemberData(nameof(Forgery.ForgedSaves), MemberType = typeof(Forgery))]
    public async Task ASaveBeyondWhatThePlayHadChangesNothing(string forgery, string? preset, int stage, int starts, double seconds, Forgery.ForgedSave save)
    {
        var setUp = (preset is null ? Preset.AtStage(stage) : Preset.Named(preset)).With(GoodsKind.HEART, 50).With(GoodsKind.COIN, 10_000)
            .With(GoodsKind.DIAMOND, 100).WithEvent("ad-rewards");
        // The player owns the items that the save names, so a refusal cannot be put down to an
        // empty wallet.
        using var test = new TestServer(save.Items.Aggregate(setUp, (kept, item) => kept.With(item.Item, item.Count)));
        var client = await test.LogIn();
        // The Mopple is owned before the play starts but put on only after it, so the play itself
        // began without it.
        if (save.EquippedAfterStart is { } mopple)
            test.Server.Edit(call => call.Section<Mopples.MoppleRoster>().Levels[mopple] = 1);
        var keys = new List<string>();
        for (var start = 0; start < starts; start++)
            keys.Add(await client.Begin(stage));
        await WatchExtensionAds(client, save.AdViews);
        // TryGet lets an extension be refused without ending the test; an empty list sends
        // nothing.
        foreach (var extension in save.Extensions.Split(',', StringSplitOptions.RemoveEmptyEntries))
            await client.TryGet($"/api/game/{extension}?stageNum={stage}&");
        if (save.BoughtAfterStart is { } product)
            await client.Get($"/api/shop/purchase?productId={product}");
        if (save.EquippedAfterStart is { } equipped)
            await client.Get($"/api/mopple/change?moppleId={equipped}");
        test.Clock.Now += TimeSpan.FromSeconds(seconds);

        // The server keeps the last four plays; the first of them is saved honestly, and the forged save comes after it.
        var kept = keys.TakeLast(4).ToList();
        // With five starts, keys two to five remain: the second is saved honestly and the fifth is
        // forged. A single start has one key, which is left for the forgery.
        if (kept.Count > 1)
            await client.Post(Save, TestClient.SaveBody(stage, kept[0]));

        // Assert.True is used for its message, which names the forgery that failed.
        Assert.True(await test.Forge(client, $"POST {Save}", save.Body(stage, kept[^1])) == ErrorCode.PARAMETER_CHECKSUM_FAILED, forgery);
    }

    // The time-out's ad, watched for its first chance and then its second.
    private static async Task WatchExtensionAds(TestClient client, int views)
    {
        for (var step = 0; step < views; step++)
            await client.Get($"/api/event/advertise/giveReward?adType={(int)Ads.AdPlace.TIME_EXTENDED}&step={step}");
    }

    [Theory]
    [MemberData(nameof(Forgery.ForgedDeviceIds), MemberType = typeof(Forgery))]
    public async Task ADeviceIdThatIsNoNameIsRefused(string route, string body)
    {
        using var test = new TestServer();
        var client = await test.LogIn();

        Assert.Equal(ErrorCode.PARAMETER_TYPE_MISMATCH, await test.Forge(client, $"POST {route}", body));
    }
}
