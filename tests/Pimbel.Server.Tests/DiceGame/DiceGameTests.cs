/*
 * Tests the dice board game at two levels: the rules for walking the board and for earning dice,
 * called directly, and the goAround requests, sent by a client logged in to a test server. The
 * request tests put the player's DiceBoard section into a known state with Server.Edit, then check
 * the replies and the stored record. A move must name the face already dealt, and its reply deals
 * the next one. Landing on a chance opens a roulette turn, and reaching the start completes the
 * lap, after which home opens the next board.
 */
using System.Text.Json;
using Pimbel.Server.DiceGame;

namespace Pimbel.Server.Tests;

public class DiceGameTests
{
    /// <summary>
    /// The route lists each place stepped on, without the one left. A move that only passes 100
    /// goes on to 6, but one that begins at 100 turns off to 101. From 203 the count of steps
    /// matters: two give 104 and 105, while five give 204, 205 and 0. A walk is cut short at the
    /// start: six steps from 18 give just 19 and 0, and going back from 0 gives an empty route.
    /// </summary>
    [Theory]
    [InlineData(0, 6, false, "1 2 3 4 100 6")]
    [InlineData(4, 3, false, "100 6 7")]
    [InlineData(100, 3, false, "101 102 203")]
    [InlineData(203, 2, false, "104 105")]
    [InlineData(203, 5, false, "204 205 0")]
    [InlineData(18, 6, false, "19 0")]
    [InlineData(105, 2, false, "15 16")]
    [InlineData(2, 3, true, "1 0")]
    [InlineData(0, 3, true, "")]
    [InlineData(203, 2, true, "102 101")]
    [InlineData(16, 2, true, "15 14")]
    public void AMoveWalksThePlacesAndNeverPassesTheStart(int from, int steps, bool backward, string route) =>
        Assert.Equal(route, string.Join(" ", backward ? DiceBoardPlaces.WalkBackward(from, steps) : DiceBoardPlaces.WalkForward(from, steps)));

    /// <summary>
    /// Both arguments count: stage 10001 earns dice in modes 1 and 3 but not in 2, and stage 5 in
    /// mode 1 but not in 3. Mode 1 has an upper bound too, since 30000 earns nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 5, true)]
    [InlineData(1, 10001, true)]
    [InlineData(2, 10001, false)]
    [InlineData(3, 5, false)]
    [InlineData(3, 10001, true)]
    [InlineData(1, 30000, false)]
    public void TheModeChoosesTheStagesThatEarnDice(int mode, int stage, bool earns) => Assert.Equal(earns, DiceGameFeature.Admits(mode, stage));

    [Fact]
    public async Task DiceWalkTheBoardThroughAChanceToItsEndAndTheNextBoard()
    {
        using var test = new TestServer(Preset.Named(DiceGameFeature.Code));
        var client = await test.LogIn();
        Assert.Equal(3, (await client.Lobby()).Int("goAroundEvent.goAroundCount"));
        var home = await client.Get("/api/goAround/home");
        Assert.Equal(6, home.List("diceProbs").Count);
        Assert.Equal(7, home["goAroundMoppleMap"].AsObject().Count);

        // Only faces 1 to 6 move; a chance's reply always brings its eight segments.
        Assert.NotNull(await client.TryGet("/api/goAround/runDice?move=7"));
        Assert.NotNull(await client.TryGet("/api/goAround/runRoulette"));
        // The face and the chances are set by hand because the dealt ones are random. With a
        // chance on place 2 and a face of 2, the move from 0 must land on it, and one of the three
        // dice is spent.
        test.Server.Edit(call => (call.Section<DiceBoard>().Chances, call.Section<DiceBoard>().Face) = ([2], 2));
        var landed = await client.Get("/api/goAround/runDice?move=2");
        Assert.Equal((2, 2, true), (landed.Int("goAroundResult.curPos"), landed.Int("goAroundResult.diceCount"), landed.Flag("goAroundResult.rouletteTurn")));
        Assert.Equal(DiceGameFeature.MissionCount, landed.List("goAroundResult.missionTypes").Count);

        // A roll with the roulette unspun gives it up.
        test.Server.Edit(call => (call.Section<DiceBoard>().Chances, call.Section<DiceBoard>().Face) = ([], 1));
        Assert.Equal(3, (await client.Get("/api/goAround/runDice?move=1")).Int("goAroundResult.curPos"));
        Assert.NotNull(await client.TryGet("/api/goAround/runRoulette"));

        // A re-roll is paid and counted; the lap ends at the start, and pays the board without a character's goods.
        var coins = test.Player.Coins;
        // Two of the three dice are gone by now. A re-roll needs a die in hand but takes only
        // coins, 300 here, so the last die is still there for the move that ends the lap.
        Assert.Equal(1, (await client.Get("/api/goAround/rerunDice")).Int("goAroundResult.retryDiceCount"));
        Assert.Equal(coins - 300, test.Player.Coins);
        // From 19 one step reaches the start, so a face of 6 also shows that the surplus steps are
        // dropped. B-1 stands on the place being left, not on the one reached, so the move must
        // not count as meeting a character.
        test.Server.Edit(call => (call.Section<DiceBoard>().Pos, call.Section<DiceBoard>().Characters, call.Section<DiceBoard>().Face) = (19, new() { ["B-1"] = 19 }, 6));
        var end = await client.Get("/api/goAround/runDice?move=6");
        Assert.Equal((0, true, 1), (end.Int("goAroundResult.curPos"), end.Flag("goAroundResult.completed"), end.Int("goAroundResult.roundCount")));
        Assert.False(end.Flag("goAroundResult.mopplePlace"));
        Assert.Equal(2, end.List("goAroundResult.commonRewardResults").Count);
        // The 300 paid for the re-roll stays paid and the lap brings 1000, a net gain of 700.
        Assert.Equal(coins - 300 + 1000, test.Player.Coins);

        // The finished lap stays on record until home is asked for again; only then is completed
        // cleared.
        var next = await client.Get("/api/goAround/home");
        Assert.False(next.Flag("goAroundResult.completed"));
        Assert.Equal(0, next.Int("goAroundResult.curPos"));
    }

    // The client says the face of its die, so a face is all that it may choose: the one dealt to a die that it holds.
    [Theory]
    [InlineData(3, 0, 3, "GET /api/goAround/runDice?move=0", ErrorCode.PARAMETER_VALIDATION_FAILED)]
    [InlineData(3, 0, 3, "GET /api/goAround/runDice?move=7", ErrorCode.PARAMETER_VALIDATION_FAILED)]
    [InlineData(3, 0, 3, "GET /api/goAround/runDice?move=-1", ErrorCode.PARAMETER_VALIDATION_FAILED)]
    [InlineData(3, 0, 3, "GET /api/goAround/runDice?move=2.5", ErrorCode.PARAMETER_TYPE_MISMATCH)]
    [InlineData(3, 0, 3, "GET /api/goAround/runDice", ErrorCode.PARAMETER_MISSED)]
    [InlineData(3, 0, 3, "GET /api/goAround/runDice?move=6", ErrorCode.PARAMETER_VALIDATION_FAILED)]
    [InlineData(3, 0, 0, "GET /api/goAround/runDice?move=3", ErrorCode.PARAMETER_VALIDATION_FAILED)]
    [InlineData(0, 0, 3, "GET /api/goAround/runDice?move=3", ErrorCode.GENERAL_ERROR)]
    [InlineData(0, 0, 3, "GET /api/goAround/rerunDice", ErrorCode.GENERAL_ERROR)]
    [InlineData(3, 2, 3, "GET /api/goAround/rerunDice", ErrorCode.GENERAL_ERROR)]
    [InlineData(3, 0, 3, "GET /api/goAround/runRoulette", ErrorCode.GENERAL_ERROR)]
    public async Task AForgedMoveIsRefusedAndPaysNothing(int dice, int retries, int dealt, string forged, ErrorCode refusal)
    {
        using var test = new TestServer(Preset.Named(DiceGameFeature.Code));
        var client = await test.LogIn();
        await client.Get("/api/goAround/home");
        // The edit follows home so that the forged request meets exactly these values. A dealt
        // face of 0 stands for no face, so even a move within 1 to 6 is refused. The rows without
        // dice ask for the face that was dealt, which leaves the missing die as the cause, and the
        // row with two retries shows that a third re-roll is refused.
        test.Server.Edit(call => (call.Section<DiceBoard>().Dice, call.Section<DiceBoard>().Retries, call.Section<DiceBoard>().Face) = (dice, retries, dealt));

        Assert.Equal(refusal, await test.Forge(client, forged));
    }

    // Two players on one board and one random source: the honest one says each face that its replies dealt; the cheater first says
    // every other face, those that reach a character's place or the board's end before the rest, and once a re-roll has dealt
    // a new face, the old one. Each forgery is refused and changes nothing, and the cheater ends just where the honest one does.
    [Fact]
    public async Task AFaceThatWasNotDealtIsRefusedAndTheForgeryGainsNothing()
    {
        // Ten dice give re-rolls at die 0, 3, 6 and 9, so the test covers moves both with and
        // without one.
        const int Dice = 10;
        using var honestServer = new TestServer(Preset.Named(DiceGameFeature.Code));
        using var cheatServer = new TestServer(Preset.Named(DiceGameFeature.Code));
        var (honest, cheat) = (await honestServer.LogIn(), await cheatServer.LogIn());
        foreach (var test in new[] { honestServer, cheatServer })
            test.Server.Edit(call => call.Section<DiceBoard>().Dice = Dice);

        var (honestState, cheatState) = (await honest.Get("/api/goAround/home"), await cheat.Get("/api/goAround/home"));
        var refused = 0;
        for (var die = 0; die < Dice; die++)
        {
            var dealt = honestState.Int("goAroundResult.diceFace");
            // Equal faces show that the forgeries sent for the previous die did not advance the
            // cheater's random source.
            Assert.Equal(dealt, cheatState.Int("goAroundResult.diceFace"));
            if (die % 3 == 0)
            {
                (honestState, cheatState) = (await honest.Get("/api/goAround/rerunDice"), await cheat.Get("/api/goAround/rerunDice"));
                var redealt = cheatState.Int("goAroundResult.diceFace");
                // A re-roll may deal the same face again. Sending that face would then be an
                // honest move, so the forgery is tried only when the two differ.
                if (redealt != dealt)
                    Assert.Equal(ErrorCode.PARAMETER_VALIDATION_FAILED, await cheatServer.Forge(cheat, $"GET /api/goAround/runDice?move={dealt}"));
                dealt = redealt;
            }

            // The board is read afresh for each die, because the targets depend on where the last
            // move ended.
            var board = cheatServer.Server.Ask(call => call.Section<DiceBoard>());
            var goals = board.Characters.Values.Append(DiceBoardPlaces.Start).ToHashSet();
            // The key is 0 for a face whose walk ends on a character's place or the start, and 1
            // for the rest, so the most profitable forgeries go first. From 18, for example, a
            // face of 6 walks 19 and 0, and so sorts to the front.
            foreach (var face in Enumerable.Range(1, 6).Where(face => face != dealt).OrderBy(face => goals.Contains(DiceBoardPlaces.WalkForward(board.Pos, face)[^1]) ? 0 : 1))
            {
                Assert.Equal(ErrorCode.PARAMETER_VALIDATION_FAILED, await cheatServer.Forge(cheat, $"GET /api/goAround/runDice?move={face}"));
                refused++;
            }

            (honestState, cheatState) = (await honest.Get($"/api/goAround/runDice?move={dealt}"), await cheat.Get($"/api/goAround/runDice?move={dealt}"));
            Assert.InRange(honestState.Int("goAroundResult.diceFace"), 1, 6);
            // The roulette comes before home, since the next roll would forfeit the turn. The
            // roulette's reply replaces the state, so the check for a completed lap reads the
            // newer one. The honest player's flags steer both clients, keeping their requests in
            // step.
            if (honestState.Flag("goAroundResult.rouletteTurn"))
                (honestState, cheatState) = (await honest.Get("/api/goAround/runRoulette"), await cheat.Get("/api/goAround/runRoulette"));
            if (honestState.Flag("goAroundResult.completed"))
                (honestState, cheatState) = (await honest.Get("/api/goAround/home"), await cheat.Get("/api/goAround/home"));
        }

        // Five wrong faces for each of ten dice make 50. The old faces tried after a re-roll are
        // not counted, as their number depends on the deal.
        Assert.Equal(5 * Dice, refused);
        Assert.Equal(0, cheatServer.Server.Ask(call => call.Section<DiceBoard>().Dice));
        // Serializing the wallet and the board compares them by content, so a difference in any
        // serialized value fails the test.
        static string Lot(TestServer test) => JsonSerializer.Serialize(new { test.Player.Wallet, board = test.Player.Section<DiceBoard>() });
        Assert.Equal(Lot(honestServer), Lot(cheatServer));
    }

    [Fact]
    public async Task AClearOfAnAdmittedStageEarnsADie()
    {
        using var test = new TestServer(Preset.Named(DiceGameFeature.Code));
        var client = await test.LogIn();
        // The count is read before play because a new player already holds dice; only the
        // difference is the stage's doing.
        var dice = test.Server.Ask(call => call.Section<DiceBoard>().Dice);
        var saved = await client.Play(14);
        Assert.Equal(1, saved.Int("gameResult.diceCount"));
        Assert.Equal(dice + 1, test.Server.Ask(call => call.Section<DiceBoard>().Dice));
        Assert.True((await client.Lobby()).Flag("newDice"));
    }
}
