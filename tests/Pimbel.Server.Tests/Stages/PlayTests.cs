/*
 * Drives a stage's play through the server's routes and checks both the reply and the player's
 * record behind it. Each test has its own server and logs in first, so nothing carries over
 * between tests. A play is started to get a key, TestClient.SaveBody builds an honest report
 * around that key, and posting it to the save route settles hearts, coins, stars and items. Tests
 * that need no key let client.Play do the round. Refusals are compared as error codes, where null
 * stands for a request that was accepted.
 */
using System.Text.Json.Nodes;

namespace Pimbel.Server.Tests;

public class PlayTests
{
    private const string Save = "/api/game/save";

    [Fact]
    public async Task OnlyFailingAndReplayingCostHeartsAndTheBestGradeStays()
    {
        // One player goes through all the plays in order, so each expected number builds on the
        // play before: hearts go from 4 after the failure to 4 after the first clear and 3 after
        // the replay.
        using var test = new TestServer();
        var client = await test.LogIn();
        var coins = test.Player.Coins;

        var failed = await client.Play(1, cleared: false, secondsLeft: 0);
        Assert.Equal((false, 0), (failed.Flag("gameResult.cleared"), failed.Int("gameResult.clearGrade")));
        Assert.Equal((4, coins, 1), (test.Player.Hearts, test.Player.Coins, test.Player.ActiveStage));

        // On stage 1, 12 seconds left earns grade 2 and 11 seconds earns grade 1, so this play and
        // the next sit on either side of that limit.
        var first = await client.Play(1, secondsLeft: 12);
        Assert.True(first.Flag("gameResult.firstClear") && first.Flag("gameResult.nextStageOpen"));
        Assert.Equal((2, 4, 2), (first.Int("gameResult.clearGrade"), first.Int("user.totalHeart"), first.Int("user.activeStage")));
        // This is a lower bound, so coins that the clear pays beyond these two amounts do not fail
        // the test.
        Assert.True(test.Player.Coins >= coins + first.Int("gameResult.clearCoin") + first.Int("gameResult.clearGradeCoin"));

        var worse = await client.Play(1, secondsLeft: 11);
        Assert.Equal((1, 2), (worse.Int("gameResult.clearGrade"), worse.Int("gameResult.oldClearGrade")));
        Assert.Equal(0, worse.Int("gameResult.clearGradeCoin"));
        // The ranking row must still hold the first clear's score, although the reply is for the
        // poorer play.
        Assert.Equal(first.Int("gameResult.score"), worse.Int("gameResult.bestRanking.score"));
        Assert.Equal(3, test.Player.Hearts);
        Assert.Equal("[2]", (await client.Lobby())["clearGrades"].ToJsonString());

        // A new player's crown start is refused, as ABadStartChangesNothing checks, so ordinary
        // clears have to come first. The crown clear then reports grade 4 with just 20 seconds
        // left.
        await client.Play(1);
        var crown = await client.Play(1, secondsLeft: 20, query: "crownStage=True&");
        Assert.Equal((4, 1), (crown.Int("gameResult.clearGrade"), crown.Int("user.crownCount")));
    }

    [Fact]
    public async Task AClearEarnsTheStarsThatItAddsOverTheBestAndACrownAddsNone()
    {
        using var test = new TestServer();
        var client = await test.LogIn();
        Assert.Equal(0, test.Player.Stars);

        (int SecondsLeft, string Query, int Stars)[] plays = [(12, "", 2), (11, "", 2), (59, "", 3), (59, "", 3), (20, "crownStage=True&", 3)];
        // Stars is the running total expected after each play, not what that play adds. Going from
        // 12 to 11 seconds keeps 2, 59 seconds adds one to make 3, and the same result again or a
        // crown leaves it at 3.
        foreach (var (secondsLeft, query, stars) in plays)
        {
            var reply = await client.Play(1, secondsLeft: secondsLeft, query: query);
            Assert.Equal((stars, stars), (test.Player.Stars, reply.Int("user.star")));
        }

        await client.Play(1, cleared: false, secondsLeft: 0);
        Assert.Equal(3, test.Player.Stars);
    }

    [Fact]
    public async Task TheBossPaysEachGradeOnceAndLeavesThePlayerAtTheGate()
    {
        // The hints start at 0, so the count of 2 further down is what the two boss plays paid
        // together.
        using var test = new TestServer(Preset.AtStage(15).With(GoodsKind.HINT_ITEM, 0));
        var client = await test.LogIn();

        var reply = await client.Play(15, secondsLeft: 30);
        Assert.Equal((true, false), (reply.Flag("gameResult.gateOpenAvailable"), reply.Flag("gameResult.nextStageOpen")));
        // The active stage stays at 15 after the clear, and a start of stage 16 is refused until
        // the gate is opened.
        Assert.Equal((15, true), (reply.Int("user.activeStage"), reply.Flag("user.lastStageInWorld")));
        Assert.Equal(ErrorCode.UNAVAILABLE_STAGE, await client.TryGet("/api/game/start?stageNum=16&"));

        // Diamonds are read after the first clear, so the 5 extra belong to the better second
        // clear alone.
        var diamonds = test.Player.Diamonds;
        await client.Play(15, secondsLeft: 50);
        Assert.Equal((2, diamonds + 5), (test.Player.Wallet.Count(GoodsKind.HINT_ITEM), test.Player.Diamonds));

        // The gate is opened directly in the player's progress, without a request. After that,
        // stage 16 can be played and the active world becomes 2.
        test.Server.Edit(call => call.Player.Progress.OpenGate());
        var next = await client.Play(16);
        Assert.Equal((2, false), (next.Int("user.activeWorld"), next.Flag("user.lastStageInWorld")));
    }

    [Fact]
    public async Task ASavesReplyIsKeptBesideTheRecordUntilItsPlayIsForgotten()
    {
        using var test = new TestServer();
        var client = await test.LogIn();
        var first = await client.Start(1);
        var reply = await client.Post(Save, TestClient.SaveBody(1, first));
        // Looks up the stored answer by player and play key, afresh on each call, and gives null
        // once the record is gone.
        JsonObject? Kept(string key) => test.Server.Ask(call => call.Store.Find<AnsweredReply>($"{call.Player.Mid}/play.{key}")?.Reply);

        // The reply carries the friends' rankings, so finding that word in the player's own record
        // would mean the whole reply had been stored there.
        Assert.DoesNotContain("friendRankings", test.Player.ToString());
        Assert.Equal(reply.Int("gameResult.score"), (int)Kept(first)!["gameResult"]!["score"]!);
        Assert.Equal(reply.Raw, (await client.Post(Save, TestClient.SaveBody(1, first))).Raw);

        // Four further plays are enough to push out the first play's answer. Its key is then
        // unknown, so the same save is refused instead of being answered or paid again.
        for (var play = 0; play < 4; play++)
            await client.Play(1);
        Assert.Null(Kept(first));
        Assert.Equal(ErrorCode.NO_SUCH_GAMEKEY_EXISTS, await client.TryPost(Save, TestClient.SaveBody(1, first)));
    }

    // One player plays one board at a time: a play left behind costs the next nothing, and plays kept open side by side are each
    // timed from the save of the one before, as if one followed the other.
    [Theory]
    [InlineData(false, 2.2, null)]
    [InlineData(true, 2.2, null)]
    [InlineData(true, 0.5, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    public async Task PlaysKeptOpenTakeAsLongAsOneAfterTheOther(bool saveTheFirst, double secondsForTheSecond, ErrorCode? refusal)
    {
        using var test = new TestServer();
        var client = await test.LogIn();
        var (first, second) = (await client.Begin(1), await client.Begin(1));
        // The test moves the clock by hand, so the elapsed seconds are exact. At the second save,
        // its play has been open for 2.2 seconds plus those of the row.
        test.Clock.Now += TimeSpan.FromSeconds(2.2);
        if (saveTheFirst)
            await client.Post(Save, TestClient.SaveBody(1, first));

        test.Clock.Now += TimeSpan.FromSeconds(secondsForTheSecond);
        // In the last row the second play has been open for 2.7 seconds, but just 0.5 of them
        // follow the first save, so it is refused. With the first play abandoned, nothing is taken
        // off its time.
        Assert.Equal(refusal, await client.TryPost(Save, TestClient.SaveBody(1, second)));
    }

    [Fact]
    public async Task FiftyCopiesOfOneSavePayOnceAndAllGetTheFirstReply()
    {
        // Counts the StageCleared events that the server raises, which shows a clear handled twice
        // even if the replies look alike.
        var clears = 0;
        using var test = new TestServer(Preset.New, new InlineFeature(on => on.Event<StageCleared>((_, _) => clears++)));
        var client = await test.LogIn();
        var body = TestClient.SaveBody(1, await client.Start(1), usedItems: "HINT");

        // All fifty requests share one body, and so one key, and are sent without waiting for each
        // other.
        var replies = await Task.WhenAll(Enumerable.Range(0, 50).Select(_ => client.Post(Save, body)));

        Assert.Single(replies.Select(reply => reply.Raw).Distinct());
        // One clear, no heart lost and one hint charged: a second payment or charge among the
        // copies would move one of these three.
        Assert.Equal((1, 5, 2), (clears, test.Player.Hearts, test.Player.Wallet.Count(GoodsKind.HINT_ITEM)));
    }

    // The client stamps each copy of a save with its own clock; what the play reports may not change once it was answered.
    [Theory]
    [InlineData("endTime", 1_700_000_999_000L, null)]
    [InlineData("remainSeconds", "40", ErrorCode.PARAMETER_VALIDATION_FAILED)]
    [InlineData("cleared", "false", ErrorCode.PARAMETER_VALIDATION_FAILED)]
    [InlineData("usedItemsStr", "", ErrorCode.PARAMETER_VALIDATION_FAILED)]
    public async Task ASaveSentAgainGetsItsReplyOnlyAsItWasSent(string name, object value, ErrorCode? refusal)
    {
        using var test = new TestServer(Preset.New.With(GoodsKind.HINT_ITEM, 3));
        var client = await test.LogIn();
        var body = TestClient.SaveBody(1, await client.Start(1), usedItems: "HINT");
        // The end time is fixed here so that the endTime row really differs from the first save,
        // by 999,000.
        body["endTime"] = 1_700_000_000_000L;
        var first = await client.Post(Save, body);
        var before = test.Player.ToString();

        // The change goes into a copy of the body, which leaves the original intact for the last
        // request of the test.
        var again = await client.Send(HttpMethod.Post, Save, new Dictionary<string, object>(body) { [name] = value });

        Assert.Equal(refusal, again.Error);
        if (refusal is null)
            Assert.Equal(first.Int("gameResult.score"), again.Int("gameResult.score"));
        Assert.Equal(before, test.Player.ToString());
        // A changed copy, refused or not, must not replace the stored answer: the original body
        // still gets the first reply, character for character.
        Assert.Equal(first.Raw, (await client.Post(Save, body)).Raw);
    }

    /// <summary>
    /// Each row spoils one field of an honest save. A value that cannot be read, such as "perhaps",
    /// is a type mismatch, while one that can be read but is not allowed, such as -1, fails
    /// validation. Stage 2 fails because the key was given out for stage 1.
    /// </summary>
    [Theory]
    [InlineData("gamekey", "unknown", ErrorCode.NO_SUCH_GAMEKEY_EXISTS)]
    [InlineData("gamekey", null, ErrorCode.PARAMETER_MISSED)]
    [InlineData("stageNum", 2, ErrorCode.INVALID_GAMEKEY)]
    [InlineData("remainSeconds", "58", ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData("usedItemsStr", "HINT", ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData("usedItemsStr", "COIN", ErrorCode.PARAMETER_VALIDATION_FAILED)]
    [InlineData("remainSeconds", "-1", ErrorCode.PARAMETER_VALIDATION_FAILED)]
    [InlineData("cleared", "perhaps", ErrorCode.PARAMETER_TYPE_MISMATCH)]
    public async Task ABadSaveChangesNothing(string name, object? value, ErrorCode expected)
    {
        using var test = new TestServer();
        var client = await test.LogIn();
        var body = TestClient.SaveBody(1, await client.Start(1));
        var before = test.Player.ToString();

        var reply = await client.Send(HttpMethod.Post, Save, new Dictionary<string, object>(body) { [name] = value! });

        Assert.Equal((expected, "NONE"), (reply.Error, reply.ErrorAction));
        Assert.Equal(before, test.Player.ToString());
        // The honest save goes out under the same key after the refusal, which must not have used
        // up the play.
        await client.Post(Save, body);
    }

    /// <summary>
    /// Stage 0 is a readable number that names no open stage, while -1 already fails validation. In
    /// the last row the valid easyItem must not be charged when the booster after it is bad.
    /// </summary>
    [Theory]
    [InlineData("stageNum=2&", ErrorCode.UNAVAILABLE_STAGE)]
    [InlineData("stageNum=0&", ErrorCode.UNAVAILABLE_STAGE)]
    [InlineData("stageNum=-1&", ErrorCode.PARAMETER_VALIDATION_FAILED)]
    [InlineData("stageNum=one&", ErrorCode.PARAMETER_TYPE_MISMATCH)]
    [InlineData("stageNum=1&crownStage=True&", ErrorCode.UNAVAILABLE_STAGE)]
    [InlineData("stageNum=1&easyItem=1&scoreBallItem=2&", ErrorCode.PARAMETER_TYPE_MISMATCH)]
    public async Task ABadStartChangesNothing(string query, ErrorCode expected)
    {
        using var test = new TestServer();
        var client = await test.LogIn();
        // The lobby is visited before the record is copied, so whatever that visit changes is not
        // blamed on the refused start.
        await client.Lobby();
        var before = test.Player.ToString();

        Assert.Equal(expected, await client.TryGet($"/api/game/start?{query}"));
        Assert.Equal(before, test.Player.ToString());
    }

    [Fact]
    public async Task UsedItemsAreChargedOnceHoweverTheyAreReported()
    {
        using var test = new TestServer(Preset.New.With(GoodsKind.HINT_ITEM, 10));
        var client = await test.LogIn();
        var detail = new { stageNum = 1, unattendedItemsStr = "HINT,HINT", unattendedItemsStageNum = 1 };

        var key = await client.Start(1);
        await client.Post("/api/world/stageDetail", detail);
        await client.Post("/api/world/stageDetail", detail);
        // The same two hints are reported twice but charged once: 10 becomes 8.
        Assert.Equal(8, test.Player.Wallet.Count(GoodsKind.HINT_ITEM));

        // The save reports three hints for the whole play, two of them already charged, so one
        // more is taken and 8 becomes 7. Repeating the earlier report afterwards takes nothing.
        await client.Post(Save, TestClient.SaveBody(1, key, usedItems: "HINT,HINT,HINT"));
        await client.Post("/api/world/stageDetail", detail);
        Assert.Equal(7, test.Player.Wallet.Count(GoodsKind.HINT_ITEM));

        // Nine hints are reported with 7 owned: the wallet stops at 0 instead of going negative.
        await client.Play(1, usedItems: string.Join(',', Enumerable.Repeat("HINT", 9)));
        Assert.Equal(0, test.Player.Wallet.Count(GoodsKind.HINT_ITEM));
    }

    [Fact]
    public async Task OnlyOwnedBoostersAreEquipped()
    {
        using var test = new TestServer(Preset.New.With(GoodsKind.EASY_ITEM, 2).With(GoodsKind.AUTO_HINT_ITEM, 0));
        var client = await test.LogIn();

        // Asking for a booster that the player lacks does not refuse the start; its flag just
        // comes back false. One of the two easy items is spent.
        var reply = await client.Get("/api/game/start?stageNum=1&easyItem=1&autoHintItem=1&scoreBallItem=0&");

        string[] flags = ["usedEasyItem", "usedAutoHintItem", "usedScoreBallItem"];
        Assert.Equal([true, false, false], flags.Select(flag => reply.Flag($"gameStartResult.{flag}")));
        Assert.Equal(1, test.Player.Wallet.Count(GoodsKind.EASY_ITEM));
    }

    [Fact]
    public async Task ExtensionsTakeACouponFirstAndARetryIsFree()
    {
        using var test = new TestServer(Preset.New.With(GoodsKind.TIME_EXTENDER_10_COUPON, 1).With(GoodsKind.DIAMOND, 10));
        var client = await test.LogIn();
        // No play has been started yet, so there is nothing to extend.
        Assert.Equal(ErrorCode.INVALID_GAMEKEY, await client.TryGet("/api/game/extend10?stageNum=1&"));
        await client.Start(1);

        await client.Get("/api/game/extend10?stageNum=1&");
        // The repeated request is the retry: the coupon is already gone, yet the 10 diamonds stay
        // untouched.
        await client.Get("/api/game/extend10?stageNum=1&");
        Assert.Equal((0, 10), (test.Player.Wallet.Count(GoodsKind.TIME_EXTENDER_10_COUPON), test.Player.Diamonds));

        // The second chance's 20 seconds cost 12 diamonds, as the next test shows, which is more
        // than the 10 held. Its 10 seconds cost 8, which leaves 2.
        Assert.Equal(ErrorCode.LACK_OF_DIAMOND, await client.TryGet("/api/game/extendSecond20?stageNum=1&"));
        Assert.Equal(2, (await client.Get("/api/game/extendSecond10?stageNum=1&")).Int("user.totalDiamond"));
    }

    // The shop's coupon is spent in the chance that it is used in, and the other chance is paid at its own price.
    [Fact]
    public async Task ACouponFromTheShopPaysTheChanceThatItIsUsedIn()
    {
        using var test = new TestServer(Preset.New.With(GoodsKind.COIN, 5000).With(GoodsKind.DIAMOND, 30));
        var client = await test.LogIn();
        await client.Get("/api/shop/purchase?productId=SP004");
        var key = await client.Start(1);

        await client.Get("/api/game/extend10?stageNum=1&");
        Assert.Equal((0, 30), (test.Player.Wallet.Count(GoodsKind.TIME_EXTENDER_10_COUPON), test.Player.Diamonds));
        await client.Get("/api/game/extendSecond20?stageNum=1&");
        Assert.Equal(18, test.Player.Diamonds);

        // Stage 1 leaves 59 seconds to an honest play, and each extension adds its seconds and one
        // more: 59 + 11 + 21 = 91 must still be accepted.
        var save = TestClient.SaveBody(1, key, secondsLeft: 59 + 11 + 21);
        Assert.True((await client.Post(Save, save)).Flag("gameResult.cleared"));
    }

    [Fact]
    public async Task StageDetailRanksFriendsAndShowsAStandIn()
    {
        using var test = new TestServer(Preset.Stage14.WithStage(3, "two-phases"));
        var client = await test.LogIn();

        var reply = await client.Post("/api/world/stageDetail", new { stageNum = 3 });

        Assert.Equal((3, 2), (reply.Int("playMap.stageNum"), reply.Int("playMap.phaseCount")));
        Assert.Equal(10, reply["productsMap"].AsObject().Count);
        var rows = reply.List("stageStatus.friendRankings");
        // The sort is stable, so friends with equal scores keep their order and do not fail the
        // comparison.
        Assert.Equal(rows.OrderByDescending(row => (int)row!["score"]!), rows);
        Assert.Equal(client.Mid, (string?)Assert.Single(rows, row => (bool)row!["mine"]!)!["gameFriend"]!["mid"]);
    }
}
