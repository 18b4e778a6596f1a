/*
 * Drives the server's world map through its API paths to check what opens a gate, which worlds pay
 * a crown reward and when a gift on the road is given. Each test starts a TestServer of its own
 * from a preset, logs in, and compares the client's answers with the player's state on the server.
 * The login comes before the clock is advanced or the server's state is edited. Get reads an
 * answer that succeeds, while TryGet gives the error code of a refusal.
 */
using Pimbel.Server.WorldMap;

namespace Pimbel.Server.Tests;

public class WorldMapTests
{
    /// <summary>
    /// The way is appended as text, and a GateWay value turns into its name, so GateWay.INVITE asks
    /// for gateOpenType=INVITE.
    /// </summary>
    private const string Open = "/api/world/gateOpen?gateOpenType=";
    private const string Claim = "/api/world/crownNormalWorldClearRewardReceive?worldNum=";

    [Theory]
    [InlineData("COIN", ErrorCode.LACK_OF_COIN)]
    [InlineData("DIAMOND", ErrorCode.LACK_OF_DIAMOND)]
    [InlineData("TIME", ErrorCode.INVALID_GATE_OPEN_CONDITION)]
    [InlineData("STAR", ErrorCode.INVALID_GATE_OPEN_CONDITION)]
    [InlineData("INVITE", ErrorCode.INVALID_GATE_OPEN_CONDITION)]
    [InlineData("EVENT", ErrorCode.INVALID_GATE_OPEN_CONDITION)]
    [InlineData("NONE", ErrorCode.INVALID_GATE_OPEN_CONDITION)]
    public async Task AGateStaysShutForAWayThatIsNotMet(string way, ErrorCode refusal)
    {
        // The gate asks for 41 stars, so INVITE and EVENT belong to other challenges. Coins and
        // diamonds are present but too few, which has to give their own error codes instead of the
        // general one.
        using var test = new TestServer(AtGateWith(new(GateWay.STAR, 41)).With(GoodsKind.COIN, 999).With(GoodsKind.DIAMOND, 4));
        var client = await test.LogIn();
        // A wait of 10 minutes is enough to open this gate, so at 9.9 TIME must still be refused
        // and 4 diamonds must still fall short.
        test.Clock.Advance(minutes: 9.9);

        Assert.Equal(refusal, await client.TryGet(Open + way));
        Assert.Equal(15, test.Player.ActiveStage);
    }

    [Theory]
    [InlineData(GateWay.INVITE, "inviteCount")]
    [InlineData(GateWay.HEART_SEND, "heartSendCount")]
    [InlineData(GateWay.HEART_REQUEST, "heartRequestCount")]
    public async Task FriendlyDeedsCountTowardsOneGate(GateWay way, string count)
    {
        using var test = new TestServer(AtGateWith(new(way, 2)));
        var client = await test.LogIn();
        // The deed is raised inside the server, since no request of this client stands for it. One
        // of the two needed shows as 1 and leaves the gate shut.
        test.Server.Edit(call => call.Raise(new FriendlyDeed(way)));
        Assert.Equal(1, (await client.Get("/api/world/gateOpenCondition")).Int($"gateOpenCondition.{count}"));
        Assert.Equal(ErrorCode.INVALID_GATE_OPEN_CONDITION, await client.TryGet(Open + way));

        test.Server.Edit(call => call.Raise(new FriendlyDeed(way)));
        Assert.Equal(2, (await client.Get(Open + way)).Int("user.activeWorld"));
        // Opening the gate uses up its deeds; any left over would count towards the next gate.
        Assert.Empty(test.Server.Ask(call => call.Section<GateRecord>().Deeds));
    }

    [Fact]
    public async Task NeitherARepeatedRequestNorAFinishedWaitIsChargedFor()
    {
        using var test = new TestServer(Preset.Named("at-gate").With(GoodsKind.DIAMOND, 50));
        var client = await test.LogIn();
        test.Clock.Advance(minutes: 10);
        await client.Get(Open + "DIAMOND");

        // The first request has already opened the gate, so the same one finds none to open. The
        // untouched 50 diamonds show that neither request was charged.
        Assert.Equal(ErrorCode.UNAVAILABLE_WORLD, await client.TryGet(Open + "DIAMOND"));
        Assert.Equal((16, 50), (test.Player.ActiveStage, test.Player.Diamonds));
    }

    [Fact]
    public async Task OnlyACrownedWorldPaysAndOnlyOnce()
    {
        using var test = new TestServer(Preset.Named("crowned").With(GoodsKind.DIAMOND, 0));
        var client = await test.LogIn();
        Assert.Equal(Worlds.Count, (await client.Get("/api/world/crownNormalWorldClearRewards")).List("rewards").Count);
        // Any error code will do here: what matters is that worlds 2 and 99 are refused.
        Assert.NotNull(await client.TryGet(Claim + 2));
        Assert.NotNull(await client.TryGet(Claim + 99));

        Assert.Equal(20, (await client.Get(Claim + 1)).Int("rewardResult.goodsList.0.amount"));
        Assert.NotNull(await client.TryGet(Claim + 1));
        // The player began with 0, so exactly 20 proves that only the one accepted claim paid.
        Assert.Equal(20, test.Player.Diamonds);
        Assert.Equal(1, (await client.Lobby()).Int("crownNormalWorldClearRewardHistory.0"));
    }

    [Theory]
    [InlineData(7, "stageSpecialGifts.0.stageNum", 7, "specialGift", GoodsKind.HINT_ITEM)]
    [InlineData(19, "stageArriveRewards.0.stageNum", 20, "stageArriveReward", GoodsKind.HINT_ITEM)]
    [InlineData(9, "masterLocations.0", 10, "masterGift", GoodsKind.HAMMER_ITEM)]
    public async Task AGiftOnTheRoadIsShownThenPaidOnce(int stage, string marker, int markedStage, string reward, GoodsKind goods)
    {
        using var test = new TestServer(Preset.AtStage(stage).With(goods, 0));
        var client = await test.LogIn();
        // The marker can lie one stage ahead of the one played: clearing 19 pays for arriving at
        // 20, and clearing 9 pays the gift marked at 10.
        Assert.Equal(markedStage, (await client.Lobby()).Int(marker));

        var amount = (await client.Play(stage)).Int($"gameResult.{reward}.amount");
        Assert.False((await client.Play(stage)).Has($"gameResult.{reward}"));
        // The wallet held none of these goods at the start, so its count must equal the single
        // payment even after two plays.
        Assert.Equal(amount, test.Server.Ask(call => call.Wallet.Count(goods)));
        Assert.True((await client.Lobby()).Int(marker) > markedStage);
    }

    /// <summary>
    /// Fixes the challenge in the gate's record, so that a test knows the kind and number it has to
    /// meet.
    /// </summary>
    private static Preset AtGateWith(GateChallenge challenge) =>
        Preset.Named("at-gate").With(call => call.Section<GateRecord>().StandIn = challenge);
}
