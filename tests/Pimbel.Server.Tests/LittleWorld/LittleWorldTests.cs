/*
 * Follows a player through the park's days: the stage on offer, the passes a start spends, the
 * clears that fill a day's card, the choice of a character and the check of a save. The day comes
 * from the server's clock and picks the stage, 91000 plus the day, so tests move the clock to
 * change both. A full ride asks for the stage detail, starts a play to get a key and saves with
 * that key; Ride does the three in turn.
 */
using Pimbel.Server.LittleWorld;

namespace Pimbel.Server.Tests;

public class LittleWorldTests
{
    private const string Park = "/api/littleWorld";
    private const string Detail = "/api/littleWorld/stageDetail";
    private const string Start = "/api/littleWorld/start";

    // The test clock stands on a Wednesday, the third day of the week's run.
    private const int Today = 3;
    private const int TodaysStage = 91000 + Today;

    /// <summary>
    /// The save carries the key that the start handed out, so the calls must stay in this order.
    /// Returns the save's reply, which holds the stamped card and the reward.
    /// </summary>
    private static async Task<TestReply> Ride(TestClient client, int stage = TodaysStage)
    {
        await client.Post(Detail, new { unattendedItemsStr = "", unattendedItemsStageNum = 0 });
        var key = (await client.StartPlay(stage, route: Start)).Text("gameStartResult.gameKey");
        return await client.Post("/api/littleWorld/save", TestClient.SaveBody(stage, key));
    }

    [Fact]
    public async Task TheDayTurnsAtMidnightAndYesterdaysRideIsRefused()
    {
        using var test = new TestServer(Preset.Named("little-world-rider"));
        var client = await test.LogIn();
        var park = await client.Get(Park);
        Assert.Equal((Today, 3), (park.Int("littleWorld.day"), park.Int("userLittleWorld.curBoardingPassCnt")));
        Assert.True((await client.Lobby()).Has("littleWorld.day"));
        Assert.Equal(TodaysStage, (await client.Post(Detail, new { })).Int("stageNum"));

        // One second past midnight is enough: day 3 becomes 4, and stage 91003 is no longer on
        // offer.
        test.Clock.Now = test.Clock.Now.Date.AddDays(1).AddSeconds(1);
        Assert.Equal(Today + 1, (await client.Get(Park)).Int("littleWorld.day"));
        Assert.Equal(ErrorCode.UNAVAILABLE_STAGE, await client.TryGet($"/api/littleWorld/start?stageNum={TodaysStage}"));
        // The refused start must not have taken a pass.
        Assert.Equal(3, test.Player.Wallet.Count(GoodsKind.LITTLE_WORLD_BOARDING_PASS));
    }

    [Fact]
    public async Task ARideSpendsAPassWhichComesBackAnHourLaterAndNoneLeftIsRefused()
    {
        using var test = new TestServer(Preset.Named("little-world-rider"));
        var client = await test.LogIn();
        await client.Get(Park);
        await client.Post(Detail, new { });
        var start = await client.Get($"/api/littleWorld/start?stageNum={TodaysStage}");
        Assert.Equal(2, start.Int("userLittleWorld.curBoardingPassCnt"));

        // These two starts take the passes from 2 to 0, so the fourth start is the first without
        // one.
        await client.Get($"/api/littleWorld/start?stageNum={TodaysStage}");
        await client.Get($"/api/littleWorld/start?stageNum={TodaysStage}");
        Assert.Equal(ErrorCode.LACK_OF_BOARDING_PASS, await client.TryGet($"/api/littleWorld/start?stageNum={TodaysStage}"));

        test.Clock.Advance(minutes: 59);
        Assert.Equal(0, (await client.Get(Park)).Int("userLittleWorld.curBoardingPassCnt"));
        test.Clock.Advance(minutes: 1);
        Assert.Equal(1, (await client.Get(Park)).Int("userLittleWorld.curBoardingPassCnt"));
        // Five more hours at one pass an hour would make six, but growth stops at 3.
        test.Clock.Advance(hours: 5);
        Assert.Equal(3, (await client.Get(Park)).Int("userLittleWorld.curBoardingPassCnt"));
    }

    [Fact]
    public async Task EachClearStampsTheCardOnceAndTheTenthClosesTheRide()
    {
        // Twenty passes make sure that the card, and not a lack of passes, ends the ten rides.
        using var test = new TestServer(Preset.Named("little-world-rider").With(GoodsKind.LITTLE_WORLD_BOARDING_PASS, 20));
        var client = await test.LogIn();
        var first = await Ride(client);
        Assert.Equal(1, first.Int($"userLittleWorld.clearMap.{Today}"));
        Assert.Equal(100, first.Int("rewardResults.0.goodsList.0.amount"));

        // The same save again pays nothing more.
        var coins = test.Player.Wallet.Count(GoodsKind.COIN);
        // The key of the latest play is read from the server's history, to send a save for a play
        // that has already been paid.
        var key = test.Server.Ask(call => call.Section<PlayHistory>().Plays[^1].Key);
        await client.Post("/api/littleWorld/save", TestClient.SaveBody(TodaysStage, key));
        Assert.Equal(coins, test.Player.Wallet.Count(GoodsKind.COIN));

        for (var ride = 2; ride <= 10; ride++)
            await Ride(client);
        // The first ride and the nine of the loop make 10; the repeated save is not among them.
        Assert.Equal(10, test.Server.Ask(call => call.Section<LittleWorldVisit>().ClearsOn(Today)));
        Assert.Equal(ErrorCode.UNAVAILABLE_STAGE, await client.TryPost(Detail, new { }));
    }

    [Theory]
    [InlineData("LB-1", null)]
    [InlineData("B-1", ErrorCode.PARAMETER_VALIDATION_FAILED)]
    [InlineData("LQ-1", ErrorCode.PARAMETER_VALIDATION_FAILED)]
    public async Task OnlyABasicLittleCharacterMayBeChosenAndTheFirstChoiceStays(string id, ErrorCode? refused)
    {
        using var test = new TestServer(Preset.Named("little-world"));
        var client = await test.LogIn();
        Assert.Equal(refused, await client.TryGet($"/api/littleWorld/setBasicLittleMopple?id={id}"));
        // After LB-1 this second choice changes nothing. A refused id was not stored, so in those
        // cases LF-1 becomes the first choice.
        await client.Get("/api/littleWorld/setBasicLittleMopple?id=LF-1");
        Assert.Equal(refused is null ? id : "LF-1", (await client.Get(Park)).Text("userLittleWorld.littleMoppleId"));
    }

    [Fact]
    public async Task ThereIsNoParkBeforeItsStage()
    {
        using var test = new TestServer(Preset.Stage14);
        var client = await test.LogIn();
        Assert.False((await client.Lobby()).Has("littleWorld"));
        Assert.Equal(ErrorCode.EVENT_NOT_AVAILABLE, await client.TryGet(Park));
    }

    // Saturday's pots stand on empty cells beside the map's fourteen pairs, and take four matches more.
    [Theory]
    [InlineData(14 + 4, true)]
    [InlineData(14 + 5, false)]
    public async Task ThePotsOfTheirDayAreAllowedForAndNoMore(int pairs, bool accepted)
    {
        using var test = new TestServer(Preset.Named("little-world-rider"));
        // Three days after Wednesday is Saturday, day 6 of the run, hence stage 91006 below.
        test.Clock.Advance(days: 3);
        var client = await test.LogIn();
        var detail = await client.Post(Detail, new { });
        Assert.Equal((91006, 3), (detail.Int("stageNum"), detail.Int("littleWorldGimmick")));
        var key = (await client.StartPlay(91006, route: Start)).Text("gameStartResult.gameKey");
        var save = await client.Send(HttpMethod.Post, "/api/littleWorld/save", TestClient.SaveBody(91006, key, pairs: pairs));
        // 14 pairs and 4 from the pots make 18, which is accepted; 19 is refused.
        Assert.Equal(accepted, save.Error is null);
    }
}
