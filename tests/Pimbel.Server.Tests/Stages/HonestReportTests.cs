using Pimbel.Server.Mopples;

namespace Pimbel.Server.Tests;

// The checksum has no secret, so a client can hash whatever it likes: what a play can have given is the server's to bound.
public class HonestReportTests
{
    private const string Save = "/api/game/save";

    // Stage 1 gives 60 s on one board, whose inside holds 110 cells that may each be cleared twice, of a cover and of a tile.
    // Its seconds never run backwards, but a freezer may have held them.
    [Theory]
    [InlineData(60, 10, 2, null)]
    [InlineData(10_000, 10_000, 0, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData(10_000, 10, 0, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData(80, 10, 0, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData(30, 111, 0, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData(30, 10, 111, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData(30, 110, 110, null)]
    public async Task AReportIsTakenOnlyWithinWhatTheStageGives(int secondsLeft, int pairs, int combos, ErrorCode? refusal)
    {
        using var test = new TestServer();
        var client = await test.LogIn();
        var body = TestClient.SaveBody(1, await client.Start(1), secondsLeft: secondsLeft, pairs: pairs, combos: combos);
        var before = test.Player.ToString();

        var reply = await client.Send(HttpMethod.Post, Save, body);

        Assert.Equal(refusal, reply.Error);
        if (refusal is not null)
            Assert.Equal(before, test.Player.ToString());
    }

    [Fact]
    public async Task AForgedClearNeverReachesTheRanking()
    {
        using var test = new TestServer(Preset.Stage14);
        var client = await test.LogIn();

        var forged = TestClient.SaveBody(3, await client.Start(3), secondsLeft: 10_000, pairs: 10_000);
        Assert.Equal(ErrorCode.PARAMETER_CHECKSUM_FAILED, (await client.Send(HttpMethod.Post, Save, forged)).Error);
        var best = (await client.Post(Save, TestClient.SaveBody(3, await client.Start(3), secondsLeft: 40))).Int("gameResult.score");

        var rows = (await client.Post("/api/world/stageDetail", new { stageNum = 3 })).List("stageStatus.friendRankings");
        Assert.Equal(best, (int)Assert.Single(rows, row => (bool)row!["mine"]!)!["score"]!);
    }

    [Fact]
    public async Task ExtensionsBoughtAndTimeTilesOfTheCastAddToWhatMayBeLeft()
    {
        using var test = new TestServer(Preset.New.With(GoodsKind.DIAMOND, 100));
        var client = await test.LogIn();

        async Task<ErrorCode?> Save(int secondsLeft, params string[] extensions)
        {
            var key = await client.Start(1);
            foreach (var extension in extensions)
                await client.Get($"/api/game/{extension}?stageNum=1&");
            return (await client.Send(HttpMethod.Post, HonestReportTests.Save, TestClient.SaveBody(1, key, secondsLeft: secondsLeft, pairs: 10))).Error;
        }

        Assert.Equal(ErrorCode.PARAMETER_CHECKSUM_FAILED, await Save(100));
        Assert.Null(await Save(100, "extend20", "extendSecond20"));
        Assert.Equal(ErrorCode.PARAMETER_CHECKSUM_FAILED, await Save(120, "extend20", "extendSecond20"));

        // Captain Pelisa's tiles carry 3 s and more: one on each tile of the board is a great deal of luck, but it is not a lie.
        test.Server.Edit(call =>
        {
            call.Section<MoppleRoster>().Levels["P-4"] = 1;
            call.Section<MoppleRoster>().Equip("P-4");
        });
        Assert.Null(await Save(120));
    }

    [Fact]
    public async Task ABossBoardThatComesRoundAgainIsBoundedByTheTimeItTook()
    {
        using var test = new TestServer(Preset.AtStage(15));
        var client = await test.LogIn();
        var key = await client.Start(15);

        test.Clock.Advance(minutes: 1);
        var tooMany = TestClient.SaveBody(15, key, secondsLeft: 30, pairs: 2 * 110 + 301);
        Assert.Equal(ErrorCode.PARAMETER_CHECKSUM_FAILED, (await client.Send(HttpMethod.Post, Save, tooMany)).Error);

        await client.Post(Save, TestClient.SaveBody(15, key, secondsLeft: 30, pairs: 2 * 110 + 300));
    }
}
