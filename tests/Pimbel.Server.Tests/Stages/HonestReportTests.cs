using Pimbel.Server.Mopples;
using Pimbel.Server.QuestWorld;

namespace Pimbel.Server.Tests;

// The checksum has no secret, so a client can hash whatever it likes: what a play can have given is the server's to bound.
public class HonestReportTests
{
    private const string Save = "/api/game/save";

    // Stage 1 gives 60 s on one board of 10 pairs; its seconds never run backwards, but a freezer that the player holds keeps
    // them for 5 s more. The clock runs while the pairs are matched, five a second at the most, though a hammer may strike once
    // while the board stands; and a clear takes nine of them, the last pair left or not. The combo counts once for each five matches
    // in a row.
    [Theory]
    [InlineData(59, 10, 2, false, null)]
    [InlineData(59, 9, 1, false, null)]
    [InlineData(60, 9, 1, false, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData(60, 8, 1, false, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData(60, 0, 0, false, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData(60, 10, 2, false, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData(10_000, 10_000, 0, false, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData(10_000, 10, 0, false, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData(80, 10, 0, false, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData(30, 11, 0, false, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData(30, 10, 3, false, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData(30, 4, 1, false, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData(66, 110, 110, false, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData(61, 10, 2, false, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData(65, 10, 2, true, null)]
    [InlineData(66, 10, 2, true, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    public async Task AReportIsTakenOnlyWithinWhatTheStageGives(int secondsLeft, int pairs, int combos, bool freezer, ErrorCode? refusal)
    {
        using var test = new TestServer(Preset.New.With(GoodsKind.GAME_FREEZER, freezer ? 1 : 0));
        var client = await test.LogIn();
        var body = TestClient.SaveBody(1, await client.Start(1), secondsLeft: secondsLeft, pairs: pairs, combos: combos);
        var before = test.Player.ToString();

        var reply = await client.Send(HttpMethod.Post, Save, body);

        Assert.Equal(refusal, reply.Error);
        if (refusal is not null)
            Assert.Equal(before, test.Player.ToString());
    }

    // An ad watched at the time-out puts 8 s on stage 1's clock, rounded up to 9, once for each view since the start and for one play:
    // a view before the start, or one that an earlier save settled, gives nothing; two views, five minutes apart, give two chances'.
    [Theory]
    [InlineData(0, 1, false, 68, null)]
    [InlineData(0, 1, false, 69, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData(1, 0, false, 60, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData(0, 2, false, 77, null)]
    [InlineData(0, 2, false, 78, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData(0, 1, true, 59, null)]
    [InlineData(0, 1, true, 60, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    public async Task AnAdsSecondsCountOnceForEachViewSinceTheStart(int viewsBefore, int viewsAfter, bool settledBefore, int secondsLeft, ErrorCode? refusal)
    {
        using var test = new TestServer(Preset.New.With(GoodsKind.HEART, 5).WithEvent("ad-rewards"));
        var client = await test.LogIn();
        async Task Watch(int views)
        {
            for (var view = 0; view < views; view++, test.Clock.Advance(minutes: 5))
                await client.Get($"/api/event/advertise/giveReward?adType={(int)Ads.AdPlace.TIME_EXTENDED}&step={view}");
        }

        await Watch(viewsBefore);
        var other = settledBefore ? await client.Begin(1) : null;
        var key = await client.Begin(1);
        await Watch(viewsAfter);
        if (other is not null)
            await client.Post(Save, TestClient.SaveBody(1, other));
        test.Clock.Advance(minutes: 1);

        Assert.Equal(refusal, (await client.Send(HttpMethod.Post, Save, TestClient.SaveBody(1, key, secondsLeft: secondsLeft))).Error);
    }

    public static TheoryData<string, int> Kinds => new()
    {
        { "main map", 10 }, { "main map", 0 }, { "boss", 10 }, { "boss", 0 }, { "quest world", 6 }, { "quest world", 0 },
        { "hidden land", 10 }, { "hidden land", 0 }, { "coin world", 10 }, { "little world", 10 }, { "little world", 0 }, { "tower", 10 },
        { "tower", 0 },
    };

    // A clear saved 0.04 s after its start, whether it claims the pairs or says that items took them; and a tower play that claims
    // ten thousand monsters, bombs and hammer strikes. A minute on, a clear that claims none of the player's matches is refused as
    // well, and the same play saved honestly is taken.
    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task AnInstantResultIsRefusedOnEveryKindOfStageAndChangesNothing(string kind, int pairs)
    {
        var (preset, stage, start, save) = kind switch
        {
            "boss" => (Preset.AtStage(15), 15, "/api/game/start", Save),
            "quest world" => (Preset.AtStage(21).WithEvent(QuestWorldFeature.Code), QuestSeasons.EasyBase + 1, "/api/game/start", Save),
            "hidden land" => (Preset.Named("hidden-land-joined"), 50001, "/api/game/start", Save),
            "coin world" => (Preset.Named("coin-world"), 45001, "/api/game/start", Save),
            "little world" => (Preset.Named("little-world-rider"), 91003, "/api/littleWorld/start", "/api/littleWorld/save"),
            "tower" => (Preset.Named("tower"), 60000, "/api/game/start", Save),
            _ => (Preset.New, 1, "/api/game/start", Save),
        };
        using var test = new TestServer(preset);
        var client = await test.LogIn();
        if (kind == "quest world")
            await client.Get("/api/world/quest/difficulty/change?isSubMode=true");

        var key = (await client.Get($"{start}?stageNum={stage}&")).Text("gameStartResult.gameKey");
        test.Clock.Now += TimeSpan.FromMilliseconds(40);
        var before = test.Player.ToString();
        Dictionary<string, object> Body(bool forged, int? reported)
        {
            var body = TestClient.SaveBody(stage, key, cleared: kind != "tower", secondsLeft: 30, pairs: reported, combos: 0);
            body["towerFinalFloor"] = 0;
            string[] counts = ["killedTowerMonsterCount", "clearedBombBlockCount", "useComboHammerCount", "tenComboCount"];
            foreach (var count in kind == "tower" && forged ? counts : [])
                body[count] = 10_000;
            return body;
        }

        Assert.Equal(ErrorCode.PARAMETER_CHECKSUM_FAILED, (await client.Send(HttpMethod.Post, save, Body(forged: true, pairs))).Error);
        Assert.Equal(before, test.Player.ToString());

        test.Clock.Advance(minutes: 1);
        if (kind == "tower")
            Assert.Equal(ErrorCode.PARAMETER_CHECKSUM_FAILED, (await client.Send(HttpMethod.Post, save, Body(forged: true, pairs))).Error);
        if (kind is not ("tower" or "coin world"))
            Assert.Equal(ErrorCode.PARAMETER_CHECKSUM_FAILED, (await client.Send(HttpMethod.Post, save, Body(forged: false, 0))).Error);
        Assert.Equal(before, test.Player.ToString());
        await client.Post(save, Body(forged: false, kind is "hidden land" or "coin world" ? 10 : null));
    }

    // Zippers are matched before what they cover, a monster as often as the stage's energy (2 on stage 28), a spider three
    // times; a pickup that the start adds takes the place of a pair, and two spiders laid besides the map's are hit three times.
    [Theory]
    [InlineData(null, 47, 27, null)]
    [InlineData(null, 47, 28, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData(null, 28, 26, null)]
    [InlineData(null, 28, 27, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData(null, 77, 28, null)]
    [InlineData(null, 77, 29, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData("block-treasure", 14, 12, null)]
    [InlineData("block-treasure", 14, 13, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData("block-spiders", 14, 12 + 3, null)]
    [InlineData("block-spiders", 14, 12 + 4, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    public async Task TheBlocksOfAStageBoundItsPairs(string? preset, int stage, int pairs, ErrorCode? refusal)
    {
        using var test = new TestServer(preset is null ? Preset.AtStage(stage) : Preset.Named(preset));
        var client = await test.LogIn();
        var body = TestClient.SaveBody(stage, await client.Start(stage), secondsLeft: 30, pairs: pairs);

        Assert.Equal(refusal, (await client.Send(HttpMethod.Post, Save, body)).Error);
    }

    [Theory]
    [InlineData(3, 10_000, 10_000, 0)]
    [InlineData(1, 66, 110, 110)]
    [InlineData(1, 60, 10, 2)]
    [InlineData(1, 60, 0, 0)]
    public async Task AForgedClearNeverReachesTheRanking(int stage, int secondsLeft, int pairs, int combos)
    {
        using var test = new TestServer(Preset.Stage14);
        var client = await test.LogIn();

        var key = await client.Begin(stage);
        test.Clock.Now += TimeSpan.FromMilliseconds(40);
        var forged = TestClient.SaveBody(stage, key, secondsLeft: secondsLeft, pairs: pairs, combos: combos);
        Assert.Equal(ErrorCode.PARAMETER_CHECKSUM_FAILED, (await client.Send(HttpMethod.Post, Save, forged)).Error);
        var best = (await client.Post(Save, TestClient.SaveBody(stage, await client.Start(stage), secondsLeft: 40))).Int("gameResult.score");

        var rows = (await client.Post("/api/world/stageDetail", new { stageNum = stage })).List("stageStatus.friendRankings");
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

    // Fizzle has 5000 health, and a plain acorn takes 5 of it, a combo acorn 10: 500 acorns at the least, one for each pair that
    // leaves the board, so a clear needs 500 pairs matched or taken. Tapped, five a second, the 500 take 99.8 s after the first, and
    // 103.6 s from the start with the intro and the fall. Sun King Bruko adds 3 to every acorn (385 of them, 80.6 s); a Brave Drum at
    // level 10 takes 7.5 % of the health as play starts (463, 96.2 s). Ten missiles spent take 40 pairs of the 500 (95.6 s for the
    // other 460); reported but never owned, they take none.
    [Theory]
    [InlineData(null, null, 0, 500, 103.5, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData(null, null, 0, 500, 103.7, null)]
    [InlineData(null, null, 0, 499, 200, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData(null, null, 0, 100, 200, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData("B-5", null, 0, 385, 80.5, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData("B-5", null, 0, 385, 80.7, null)]
    [InlineData("B-5", null, 0, 384, 200, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData(null, "TR-7", 0, 463, 96.1, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData(null, "TR-7", 0, 463, 96.3, null)]
    [InlineData(null, "TR-7", 0, 462, 200, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData(null, null, 10, 460, 95.5, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData(null, null, 10, 460, 95.7, null)]
    [InlineData(null, null, 10, 459, 200, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData(null, null, 0, 460, 200, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    public async Task ABossFallsNoSoonerThanTheCastCanTakeItsHealth(
        string? mopple, string? treasure, int missiles, int pairs, double seconds, ErrorCode? refusal)
    {
        using var test = new TestServer(Preset.Showcase("boss-fizzle").With(GoodsKind.MISSILE_ITEM, missiles));
        var client = await test.LogIn();
        test.Server.Edit(call =>
        {
            if (mopple is not null)
            {
                call.Section<MoppleRoster>().Levels[mopple] = 1;
                call.Section<MoppleRoster>().Equip(mopple);
            }

            if (treasure is not null)
            {
                call.Section<TreasureShelf>().Owned[treasure] = new(Level: 10);
                call.Section<TreasureShelf>().Slots[0] = treasure;
            }
        });
        var key = await client.Begin(Preset.ShowcaseStage);
        test.Clock.Now += TimeSpan.FromSeconds(seconds);
        var before = test.Player.ToString();
        var used = string.Join(',', Enumerable.Repeat("MISSILE", missiles > 0 || pairs == 460 ? 10 : 0));

        var body = TestClient.SaveBody(Preset.ShowcaseStage, key, secondsLeft: 30, usedItems: used, pairs: pairs);
        var reply = await client.Send(HttpMethod.Post, Save, body);

        Assert.Equal(refusal, reply.Error);
        if (refusal is not null)
            Assert.Equal(before, test.Player.ToString());
    }

    [Fact]
    public async Task ABossBoardThatComesRoundAgainIsBoundedByTheTimeItTook()
    {
        using var test = new TestServer(Preset.AtStage(15));
        var client = await test.LogIn();
        var key = await client.Begin(15);

        // Every match takes a tap, in the first round as in the rest; and the clock never shows more than it began with,
        // whatever each pair gives back.
        test.Clock.Advance(minutes: 1);
        var tooMany = TestClient.SaveBody(15, key, secondsLeft: 30, pairs: 301);
        Assert.Equal(ErrorCode.PARAMETER_CHECKSUM_FAILED, (await client.Send(HttpMethod.Post, Save, tooMany)).Error);
        var tooLong = TestClient.SaveBody(15, key, secondsLeft: StageLibrary.OnMainMap(15).Time + 1, pairs: 10);
        Assert.Equal(ErrorCode.PARAMETER_CHECKSUM_FAILED, (await client.Send(HttpMethod.Post, Save, tooLong)).Error);

        // A clear has the intro before its first match and the boss's fall after its last.
        var cleared = TestClient.SaveBody(15, key, secondsLeft: 30, pairs: 300);
        Assert.Equal(ErrorCode.PARAMETER_CHECKSUM_FAILED, (await client.Send(HttpMethod.Post, Save, cleared)).Error);

        await client.Post(Save, TestClient.SaveBody(15, key, cleared: false, secondsLeft: 30, pairs: 300));
    }
}
