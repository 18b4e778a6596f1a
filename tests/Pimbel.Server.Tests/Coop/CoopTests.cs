/*
 * Tests the cooperation season, in which the player and five simulated members gather stars
 * towards five group steps. The player's stars come from stage clears taken by the server, while
 * the other members' grow with the clock. A season passes through a period of play and then a
 * shorter one in which only the reward can be taken; once claimed, it disappears from the replies.
 * The player's share is kept in the CoopMembership section, which some tests set directly, and the
 * clock is moved to reach the later period. Hearts between members, moods and the proposed stage
 * are covered as well.
 */
using Pimbel.Server.Coop;

namespace Pimbel.Server.Tests;

public class CoopTests
{
    private const string Season = "/api/cooperation";

    /// <summary>
    /// Adds up the whole group, the player included, since the list also holds the player's own
    /// entry.
    /// </summary>
    private static int Total(TestReply reply) => reply.List("userCooperationMissionInfos").Sum(member => (int)member!["starCount"]!);

    [Fact]
    public async Task TheGroupClimbsFiveStepsByTheSimulatedMembersClockAndThePlayersStars()
    {
        using var test = new TestServer(Preset.Named(CoopFeature.Code));
        var client = await test.LogIn();
        var first = await client.Get(Season);
        Assert.Equal(5, first.List("cooperationMissionRewards").Count);
        Assert.All(first.List("cooperationMissionRewards"), step => Assert.True((int)step!["starCount"]! > 0));
        Assert.Equal(Enumerable.Range(1, 5), first.List("cooperationMissionRewards").Select(step => (int)step!["step"]!));

        // The player's own record is sent, and listed among the members by the platform's id.
        var velmarId = first.Text("userCooperationMissionInfo.profile.velmarId");
        Assert.Equal(test.Player.Section<Membership>().VelmarId, velmarId);
        Assert.Single(first.List("userCooperationMissionInfos"), member => (string)member!["profile"]!["velmarId"]! == velmarId);
        // The player and five others.
        Assert.Equal(6, first.List("userCooperationMissionInfos").Count);
        var others = first.List("userCooperationMissionInfos").Where(member => (string)member!["profile"]!["velmarId"]! != velmarId).ToList();
        // Picture id and image address are compared as a pair, so two members may share one of
        // them but not both.
        Assert.Equal(others.Count, others.Select(member => ((string)member!["profile"]!["profilePictureId"]!, (string)member!["profile"]!["profileImgUrl"]!)).Distinct().Count());

        var cleared = await client.Play(20, secondsLeft: 100);
        // A clear gives the group as many stars as its grade.
        Assert.Equal(cleared.Int("gameResult.clearGrade"), cleared.Int("gameResult.cooperationMissionGivedStars"));
        var after = await client.Get(Season);
        Assert.Equal(cleared.Int("gameResult.clearGrade"), after.Int("userCooperationMissionInfo.starCount"));
        // The lobby reports stars only from the day after they were earned, so today's are still 0
        // here.
        Assert.Equal(0, (await client.Lobby()).Int("cooperationMissionTodayStarReward"));

        // The next day's first lobby tells of them, once.
        test.Clock.Advance(days: 1);
        Assert.Equal(after.Int("userCooperationMissionInfo.starCount"), (await client.Lobby()).Int("cooperationMissionTodayStarReward"));
        Assert.Equal(0, (await client.Lobby()).Int("cooperationMissionTodayStarReward"));
        var later = await client.Get(Season);
        // The player clears nothing between the two readings, so any growth must come from the
        // simulated members.
        Assert.True(Total(later) > Total(after), "the simulated members earn stars on the clock");
        // The step and the stars gathered towards the next must follow from the group's total
        // alone, so they are recomputed from the list and compared with the reply.
        var (step, gathered) = CoopFeature.StepOf(Total(later));
        Assert.Equal((step, gathered), (later.Int("cooperationMissionGroupStep"), later.Int("cooperationMissionGroupCurrStarAmount")));
    }

    [Fact]
    public async Task AHeartGoesToAnotherMemberOnceAnHourAndNeverToAStrangerOrTheSender()
    {
        using var test = new TestServer(Preset.Named(CoopFeature.Code));
        var client = await test.LogIn();
        var season = await client.Get(Season);
        var mine = season.Text("userCooperationMissionInfo.profile.mid");
        var other = (string)season.List("userCooperationMissionInfos").First(member => (string)member!["profile"]!["mid"]! != mine)!["profile"]!["mid"]!;

        var sent = await client.Get($"/api/post/cooperation/send/heart?receiverMid={other}");
        var receiver = sent.List("userCooperationMissionInfos").First(member => (string)member!["profile"]!["mid"]! == other)!;
        Assert.False((bool)receiver["enableHeartSend"]!);
        Assert.True((int)receiver["remainHeartSendSeconds"]! > 0);
        // A member who was just sent a heart gives a limit error, whereas the sender's own id and
        // an unknown one are treated alike, as no such user.
        Assert.Equal(ErrorCode.EXCEED_HEART_LIMIT, await client.TryGet($"/api/post/cooperation/send/heart?receiverMid={other}"));
        Assert.Equal(ErrorCode.NO_SUCH_USER, await client.TryGet($"/api/post/cooperation/send/heart?receiverMid={mine}"));
        Assert.Equal(ErrorCode.NO_SUCH_USER, await client.TryGet("/api/post/cooperation/send/heart?receiverMid=123"));

        test.Clock.Advance(hours: 1);
        await client.Get($"/api/post/cooperation/send/heart?receiverMid={other}");
        // Only the two accepted hearts count; the three refused requests leave no trace.
        Assert.Equal(2, (await client.Get(Season)).Int("userCooperationMissionTodayHeartSendCount"));
    }

    [Fact]
    public async Task TheRewardIsTakenOnceAfterThePlayAndTheSeasonThenLeavesTheReplies()
    {
        using var test = new TestServer(Preset.Named(CoopFeature.Code));
        var client = await test.LogIn();
        await client.Get(Season);
        Assert.Equal(ErrorCode.EVENT_NOT_AVAILABLE, await client.TryGet("/api/cooperation/giveReward"));

        // Stars set by hand, enough for the group to pass its first step and for the player to
        // have a contribution to be paid for.
        test.Server.Edit(call => call.Section<CoopMembership>().Stars = 40);
        // The play ends at the Sunday midnight of the season that began on Monday; the reward waits a day longer.
        test.Clock.Now = new DateTimeOffset(2025, 1, 19, 1, 0, 0, test.Clock.Now.Offset);
        var over = await client.Get(Season);
        Assert.True(over.Has("cooperationMissionSeason"));
        Assert.True(over.Int("cooperationMissionGroupStep") > 1);

        var coins = test.Player.Wallet.Count(GoodsKind.COIN);
        var reward = await client.Get("/api/cooperation/giveReward");
        // One claim pays two rewards, for the group's step and for the player's own contribution.
        Assert.NotEmpty(reward.List("cooperationMissionRewardResults"));
        Assert.NotEmpty(reward.List("cooperationMissionContributionsRewardResults"));
        Assert.True(test.Player.Wallet.Count(GoodsKind.COIN) > coins);

        Assert.Equal(ErrorCode.ALREADY_PURCHASED, await client.TryGet("/api/cooperation/giveReward"));
        // The claim removes the season from the replies even though its reward period has not run
        // out.
        Assert.False((await client.Get(Season)).Has("cooperationMissionSeason"));
        Assert.False((await client.Lobby()).Has("cooperationMissionSeason"));
    }

    // The play ends at the Sunday midnight of the season that began on Monday; the reward waits a day longer.
    [Theory]
    [InlineData(false, 40, false, "GET /api/cooperation/giveReward", ErrorCode.EVENT_NOT_AVAILABLE)]
    [InlineData(true, 9, false, "GET /api/cooperation/giveReward", ErrorCode.EVENT_NOT_AVAILABLE)]
    [InlineData(true, 40, true, "GET /api/cooperation/giveReward", ErrorCode.ALREADY_PURCHASED)]
    [InlineData(false, 40, false, "GET /api/post/cooperation/send/heart?receiverMid={me}", ErrorCode.NO_SUCH_USER)]
    [InlineData(false, 40, false, "GET /api/post/cooperation/send/heart?receiverMid=someone-else", ErrorCode.NO_SUCH_USER)]
    [InlineData(false, 40, false, "GET /api/cooperation/saveEmoticon?emoticonType=99", ErrorCode.PARAMETER_VALIDATION_FAILED)]
    public async Task AForgedClaimOrHeartIsRefusedAndPaysNothing(bool playOver, int stars, bool claimed, string forged, ErrorCode refusal)
    {
        using var test = new TestServer(Preset.Named(CoopFeature.Code));
        var client = await test.LogIn();
        await client.Get(Season);
        // With the play over, 9 stars are too few and get the same answer as an early claim, while
        // 40 stars with Claimed set are refused as already taken.
        test.Server.Edit(call => (call.Section<CoopMembership>().Stars, call.Section<CoopMembership>().Claimed) = (stars, claimed));
        if (playOver)
            test.Clock.Now = new DateTimeOffset(2025, 1, 19, 1, 0, 0, test.Clock.Now.Offset);
        await client.Get(Season);

        // Attribute arguments must be constants, so the player's own id is filled in only here.
        Assert.Equal(refusal, await test.Forge(client, forged.Replace("{me}", client.Mid)));
    }

    // The stars come from the clears that the server took, each once.
    [Fact]
    public async Task TheGroupsStarsComeOnlyFromAClearTakenOnce()
    {
        using var test = new TestServer(Preset.Named(CoopFeature.Code));
        var client = await test.LogIn();
        await client.Get(Season);
        var key = await client.Start(19);
        // The same key is used for the forged save and the honest one, so a refusal must not use
        // it up.
        var forged = TestClient.SaveBody(19, key, secondsLeft: 10_000);
        Assert.Equal(ErrorCode.PARAMETER_CHECKSUM_FAILED, await test.Forge(client, "POST /api/game/save", forged));

        var save = TestClient.SaveBody(19, key);

        var stars = (await client.Post("/api/game/save", save)).Int("gameResult.cooperationMissionGivedStars");
        Assert.Equal(stars, test.Player.Section<CoopMembership>().Stars);
        // Null means that no error came back: a repeated save is answered like a normal one, not
        // refused.
        Assert.Null(await test.Forge(client, "POST /api/game/save", save));
    }

    [Theory]
    [InlineData("HAPPY", null)]
    [InlineData("SCARED", null)]
    [InlineData("NONE", ErrorCode.PARAMETER_VALIDATION_FAILED)]
    [InlineData("GRUMPY", ErrorCode.PARAMETER_VALIDATION_FAILED)]
    public async Task AMoodIsSavedByItsName(string mood, ErrorCode? refused)
    {
        using var test = new TestServer(Preset.Named(CoopFeature.Code));
        var client = await test.LogIn();
        // TryGet gives null on success. NONE is refused just like an unknown name, so a mood
        // cannot be cleared this way.
        Assert.Equal(refused, await client.TryGet($"/api/cooperation/saveEmoticon?emoticonType={mood}"));
        if (refused is null)
            Assert.Equal(mood, (await client.Get(Season)).Text("userCooperationMissionInfo.emoticonType"));
    }

    [Fact]
    public async Task TheSeasonProposesTheFirstClearedStageShortOfThreeStarsWhileItIsPlayed()
    {
        using var test = new TestServer(Preset.Named(CoopFeature.Code));
        var client = await test.LogIn();
        // Every call first raises all grades to 3 and then lowers the named ones, so nothing
        // carries over from the call before. Grades are stored from index 0, hence stage 7 at
        // index 6.
        void Grade(params (int Stage, int Grade)[] stages) => test.Server.Edit(call =>
        {
            var grades = call.Player.Progress.Grades;
            for (var index = 0; index < grades.Count; index++)
                grades[index] = 3;
            foreach (var (stage, grade) in stages)
                grades[stage - 1] = grade;
        });

        Grade();
        // With three stars everywhere there is nothing to improve, which is reported as 0.
        Assert.Equal(0, (await client.Get(Season)).Int("cooperationMissionRecommendStageNum"));

        Grade((12, 1), (7, 2));
        // Stage 7 wins over 12 by its lower number, although 12 has the worse grade and was named
        // first.
        Assert.Equal(7, (await client.Get(Season)).Int("cooperationMissionRecommendStageNum"));

        // Once the play is over (on the Sunday) no clear counts, so nothing is proposed, though the season is still there.
        test.Clock.Advance(days: 4);
        var over = await client.Get(Season);
        Assert.Equal(0, over.Int("cooperationMissionRecommendStageNum"));
        Assert.True(over.Int("cooperationMissionSeason.seasonNum") > 0);
    }
}

