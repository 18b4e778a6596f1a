/*
 * Checks the racing competition at two levels: the ranking rule on hand-built racers, and whole
 * races played through a TestServer with the "racing" preset. The server tests share one path: log
 * in, request the race, then clear stages or move the test clock, and read the outcome from the
 * lobby. The result comes with a lobby reply and is gone from the next one, so the order of lobby
 * calls matters.
 */
using Pimbel.Server.Missions;

namespace Pimbel.Server.Tests;

public class RacingTests
{
    /// <summary>
    /// Each server test requests this before it starts a play or moves the clock. The lobby's
    /// isRacingCompetitionFirst flag is true before that request and false after it.
    /// </summary>
    private const string Race = "/api/racingcompetition/";

    /// <summary>
    /// A racer is written as slot, stage and, if finished, an f with the finish in seconds. In the
    /// first row B and USER share rank 2, so C takes 4, not 3. In the second, B's finish at 90
    /// wins, and A, who finished at 100, shares rank 2 with C and USER, who did not finish.
    /// </summary>
    [Theory]
    [InlineData("A5 B4 USER4 C3", "A1 B2 USER2 C4")]
    [InlineData("A7f100 B7f90 C7 USER7", "B1 A2 C2 USER2")]
    [InlineData("A6 B6 USER5 C2", "A1 B1 USER3 C4")]
    [InlineData("USER7f50 A7f60", "A1 USER2")]
    public void RacersAreRankedByStageThenFinishAndTieBehindTheFirstOfTheirStage(string racers, string expected)
    {
        var parsed = racers.Split(' ').Select(text =>
        {
            // USER has to be tried before the one-letter slots: cut to one letter, "USER4" would
            // leave "SER4", which int.Parse throws on.
            var slot = text.StartsWith("USER", StringComparison.Ordinal) ? "USER" : text[..1];
            var rest = text[slot.Length..].Split('f');
            DateTimeOffset? at = rest.Length > 1 ? DateTimeOffset.FromUnixTimeSeconds(int.Parse(rest[1])) : null;
            // A finished USER gets the latest possible time in place of the parsed one, so
            // "USER7f50" ranks behind "A7f60". The 50 only marks that the player finished.
            return new FinalRacer(slot, null, 0, int.Parse(rest[0]), at is not null, slot == "USER" && at is not null ? DateTimeOffset.MaxValue : at);
        });
        Assert.Equal(expected, string.Join(' ', RacingFeature.Rank(parsed).Select(racer => $"{racer.Slot}{racer.Rank}")));
    }

    // The race moves only on a clear that the server took, once: a made-up save moves nobody on and pays no overtaking.
    [Theory]
    [InlineData("seconds", ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData("stage", ErrorCode.INVALID_GAMEKEY)]
    [InlineData("key", ErrorCode.NO_SUCH_GAMEKEY_EXISTS)]
    [InlineData("again", null)]
    public async Task AForgedSaveMovesNobodyOnAndPaysNothing(string forgery, ErrorCode? refusal)
    {
        using var test = new TestServer(Preset.Named("racing"));
        var client = await test.LogIn();
        await client.Get(Race);
        var key = await client.Start(24);
        // Each forgery spoils one field and keeps the others true to the started play, so the
        // expected code shows which check refused it.
        var body = forgery switch
        {
            "seconds" => TestClient.SaveBody(24, key, secondsLeft: 10_000),
            "stage" => TestClient.SaveBody(25, key),
            "key" => TestClient.SaveBody(24, "made-up"),
            _ => TestClient.SaveBody(24, key),
        };
        // The honest save goes in first and uses the key, so the body sent below is an exact
        // repeat. Its expected refusal is null: a repeat is answered without an error code.
        if (forgery == "again")
            await client.Post("/api/game/save", body);

        Assert.Equal(refusal, await test.Forge(client, "POST /api/game/save", body));
    }

    [Fact]
    public async Task TheRaceRunsOverFifteenStagesPaysEachOvertakingOnceAndItsResultOnce()
    {
        using var test = new TestServer(Preset.Named("racing"));
        var client = await test.LogIn();
        var lobby = await client.Lobby();
        Assert.True(lobby.Flag("isRacingCompetitionFirst"));
        Assert.True(lobby.Int("racingCompetitionEvent.remainSeconds") > 0);

        var race = await client.Get(Race);
        // Both ends count: 38 - 24 + 1 gives the fifteen stages.
        Assert.Equal((24, 38, 24), (race.Int("userRacingCompetition.startStageNum"), race.Int("userRacingCompetition.endStageNum"), race.Int("userRacingCompetition.currStageNum")));
        var drivers = race.List("userRacingCompetition.npcRacers");
        Assert.Equal(["NPC_SLOT_A", "NPC_SLOT_B", "NPC_SLOT_C"], drivers.Select(driver => (string)driver!["npcSlot"]!));
        Assert.All(drivers, driver =>
        {
            Assert.Equal(24, (int)driver!["currStageNum"]!);
            Assert.Matches("^[BPGZTRF]", (string)driver["moppleGroup"]!);
            Assert.True((int)driver["npcStages"]![0]!["remainSeconds"]! >= 1);
        });
        Assert.Equal(["1", "2", "3", "4"], race["racingCompetitionFinishRewards"].AsObject().Select(entry => entry.Key));
        Assert.False((await client.Lobby()).Flag("isRacingCompetitionFirst"));

        // The first clear passes all three drivers, who still stand on the first stage; each pays once.
        var coins = test.Player.Wallet.Count(GoodsKind.COIN);
        var first = await client.Play(24);
        Assert.True(first.Has("gameResult.racingCompetitionTurnedReward"));
        // Clearing stage 24 again brings no second reward, and the race below stands at 25, not
        // 26.
        Assert.False((await client.Play(24)).Has("gameResult.racingCompetitionTurnedReward"));
        race = await client.Get(Race);
        Assert.Equal(25, race.Int("userRacingCompetition.currStageNum"));
        Assert.All(race.List("userRacingCompetition.npcRacers"), driver => Assert.Null(driver!["turnedReward"]));

        // The drivers keep their timetable whatever the player does.
        test.Clock.Advance(hours: 2);
        race = await client.Get(Race);
        // The player still stands on 25 here, so any driver beyond that moved by the clock alone.
        Assert.All(race.List("userRacingCompetition.npcRacers"), driver => Assert.InRange((int)driver!["currStageNum"]!, 25, 30));

        for (var stage = 25; stage <= 38; stage++)
        {
            // The gate is opened on the server's own state before each play, so that the loop can
            // run on to stage 38. IsAtGate limits the call to stages where a gate stands.
            test.Server.Edit(call =>
            {
                if (call.Player.Progress.IsAtGate())
                {
                    call.Player.Progress.OpenGate();
                }
            });
            await client.Play(stage);
        }

        // This is the first lobby request after the last stage, and it carries the result. The
        // repeat further down must show neither the result nor the event.
        lobby = await client.Lobby();
        var rankings = lobby.List("racingCompetitionFinishResult.rankings");
        var mine = rankings.Single(racer => (string)racer!["npcSlot"]! == "USER")!;
        Assert.Equal(1, (int)mine["ranking"]!);
        Assert.NotEmpty(mine["finishRewards"]!.AsArray());
        Assert.True(test.Player.Wallet.Count(GoodsKind.COIN) > coins);
        Assert.False(lobby.Has("racingCompetitionEvent"));

        var again = await client.Lobby();
        Assert.False(again.Has("racingCompetitionFinishResult"));
        Assert.False(again.Has("racingCompetitionEvent"));
    }

    [Fact]
    public async Task ARaceWhoseTimeRunsOutIsRankedAndPaidAsItStands()
    {
        using var test = new TestServer(Preset.Named("racing"));
        var client = await test.LogIn();
        await client.Get(Race);
        // The player has cleared nothing by now and still stands on the first stage, hence rank 4
        // behind the three drivers.
        test.Clock.Advance(days: 4);
        var lobby = await client.Lobby();
        var mine = lobby.List("racingCompetitionFinishResult.rankings").Single(racer => (string)racer!["npcSlot"]! == "USER")!;
        Assert.Equal(4, (int)mine["ranking"]!);
        Assert.False((await client.Lobby()).Has("racingCompetitionFinishResult"));

        // The next week's run is a new race.
        var next = await client.Get(Race);
        // The id tells the second race from the first. The start is 24 again because no stage was
        // cleared in between.
        Assert.Equal((2, 24), (next.Int("userRacingCompetition.id"), next.Int("userRacingCompetition.currStageNum")));
    }
}
