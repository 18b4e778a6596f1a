/*
 * Covers the collecting event in its four styles: letters, two generations of jigsaw, and a plain
 * count. A game start announces the piece at stake, and the save with that start's key hands it
 * over and reports any reward. The second jigsaw uses its own record names and route,
 * puzzleEvent2, while the others share puzzleEvent. State lives in the PuzzleProgress section,
 * with Pieces for letters and Counted for the count. Which piece comes depends on whether the
 * stage is new ground or a replay.
 */
using Pimbel.Server.Collecting;

namespace Pimbel.Server.Tests;

public class PuzzleEventTests
{
    /// <summary>
    /// NewStage serves as ground not yet cleared and OldStage as a replay. Tests that need a second
    /// new stage clear NewStage first and then use NewStage + 1.
    /// </summary>
    private const int NewStage = 20;
    private const int OldStage = 9;

    [Theory]
    [InlineData("collect-letters", PuzzleType.ALPHABET, "puzzleEvent")]
    [InlineData("collect-jigsaw", PuzzleType.JIGSAW, "puzzleEvent")]
    [InlineData("collect-count", PuzzleType.SPECIAL_DAY, "puzzleEvent")]
    [InlineData("collect-jigsaw-2", PuzzleType.JIGSAW_2, "puzzleEvent2")]
    public async Task OneStyleRunsAndItsStartAndSaveSpeakItsGeneration(string preset, PuzzleType type, string record)
    {
        using var test = new TestServer(Preset.Named(preset).With(GoodsKind.HEART, 500));
        var client = await test.LogIn();
        var lobby = await client.Lobby();
        Assert.Equal((int)type, lobby.Int($"{record}.puzzleType"));
        // Only one generation may appear in the lobby, so the other record must be missing rather
        // than empty.
        Assert.False(lobby.Has(record == "puzzleEvent" ? "puzzleEvent2" : "puzzleEvent"));

        var result = record == "puzzleEvent" ? "puzzleEventResult" : "puzzleEvent2Result";
        var start = await client.StartPlay(NewStage);
        // Remembered from the start reply, because the save has to deliver exactly the piece that
        // was announced.
        var piece = start.Int("gameStartResult.puzzleIndex");
        Assert.Equal((int)type, start.Int("gameStartResult.puzzleType"));
        Assert.True(start.Has(result));

        var save = await client.Post("/api/game/save", TestClient.SaveBody(NewStage, start.Text("gameStartResult.gameKey")));
        Assert.Equal(piece, save.Int($"gameResult.{result}.gainVal"));
        // The counting style holds no pieces, so it has no list in which to look for one.
        if (type != PuzzleType.SPECIAL_DAY)
        {
            Assert.Contains(piece, save.List($"gameResult.{result}.gainPuzzles").Select(node => (int)node!));
        }
    }

    [Fact]
    public async Task NewGroundBringsAMissingLetterAndAReplayAHeldOne()
    {
        using var test = new TestServer(Preset.Named("collect-letters").With(GoodsKind.HEART, 500));
        var client = await test.LogIn();
        var first = await client.Play(NewStage);
        var held = first.Int("gameResult.puzzleEventResult.gainVal");

        for (var replay = 0; replay < 5; replay++)
        {
            // Only one letter is held, so a replay has no other to repeat and all five must bring
            // the same one.
            Assert.Equal(held, (await client.Play(OldStage)).Int("gameResult.puzzleEventResult.gainVal"));
        }

        var failed = await client.Play(NewStage + 1, cleared: false);
        // A gainVal of -1 means that the play brought nothing.
        Assert.Equal(-1, failed.Int("gameResult.puzzleEventResult.gainVal"));
        // One letter from the new stage and five from the replays make six, duplicates included;
        // the failed play adds none.
        Assert.Equal([held, held, held, held, held, held], test.Server.Ask(call => call.Section<PuzzleProgress>().Pieces));
    }

    [Fact]
    public async Task TheLastLetterPaysOnceAndTheWordStartsAgain()
    {
        using var test = new TestServer(Preset.Named("collect-letters-last").With(GoodsKind.HEART, 500));
        var client = await test.LogIn();
        var coins = test.Server.Ask(call => call.Wallet.Count(GoodsKind.COIN));
        // The key is taken separately so that the very same save body can be sent twice below.
        var key = await client.Start(NewStage);
        var body = TestClient.SaveBody(NewStage, key);
        var save = await client.Post("/api/game/save", body);

        Assert.Equal(8, save.Int("gameResult.puzzleEventResult.gainVal"));
        Assert.Equal(3000, save.Int("gameResult.puzzleEventResult.reward.goodsList.0.amount"));
        Assert.Equal(1, save.Int("gameResult.puzzleEventResult.gainRewardCount"));
        // The completed word is used up by its reward, so the list is already empty in the reply
        // that pays it.
        Assert.Empty(save.List("gameResult.puzzleEventResult.gainPuzzles"));

        var paid = test.Server.Ask(call => call.Wallet.Count(GoodsKind.COIN));
        await client.Post("/api/game/save", body);
        Assert.Equal(paid, test.Server.Ask(call => call.Wallet.Count(GoodsKind.COIN)));
        // A lower bound only, since the clear itself may pay coins on top of the 3000.
        Assert.True(paid >= coins + 3000);
        Assert.Equal(1, (await client.Get("/api/puzzleEvent")).Int("puzzleEventResult.gainRewardCount"));
    }

    [Fact]
    public async Task AFinishedPictureHoldsNoMorePiecesAndTheWindowAgreesWithTheWorld()
    {
        using var test = new TestServer(Preset.Named("collect-jigsaw-2-last").With(GoodsKind.HEART, 500));
        var client = await test.LogIn();
        await client.Play(NewStage);
        // The reward is expected from the second of the two new stages, whose clear completes the
        // picture.
        var last = await client.Play(NewStage + 1);
        Assert.Equal("G-4", last.Text("gameResult.puzzleEvent2Result.rewards.0.moppleId"));
        Assert.True(test.Server.Ask(call => call.Section<Pimbel.Server.Mopples.MoppleRoster>().Levels.ContainsKey("G-4")));

        var start = await client.Get($"/api/game/start?stageNum={OldStage}&");
        // With the picture complete, the start already announces -1, before anything is saved.
        Assert.Equal(-1, start.Int("gameStartResult.puzzleIndex"));

        var window = await client.Get("/api/puzzleEvent2");
        var lobby = await client.Lobby();
        Assert.Equal(12, window.List("puzzleEvent2Result.gainPuzzles").Count);
        Assert.Equal(lobby.Int("puzzleEvent2.proposeStageNum"), window.Int("puzzleEvent2Result.proposeStageNum"));
        // The proposed stage must be one the player can reach: 1 to 21, the last stage just
        // cleared.
        Assert.InRange(lobby.Int("puzzleEvent2.proposeStageNum"), 1, NewStage + 1);
        Assert.Equal(lobby.List("puzzleEvent2.puzzleRewards").Count, window.List("puzzleEvent2Result.eventRewards").Count);
        Assert.False(lobby.Flag("isNewPuzzleEvent2"));
    }

    [Fact]
    public async Task ACountPaysAtItsStepsAndAnEndedRunAnswersAsEnded()
    {
        using var test = new TestServer(Preset.Named("collect-count").With(GoodsKind.HEART, 500));
        var client = await test.LogIn();
        TestReply save = null!;
        for (var play = 0; play < 5; play++)
        {
            save = await client.Play(OldStage);
        }

        // Replays count in this style, and the fifth one reaches the step that pays 2000.
        Assert.Equal(2000, save.Int("gameResult.puzzleEventResult.reward.goodsList.0.amount"));
        Assert.Equal(5, (await client.Get("/api/puzzleEvent")).Int("puzzleEventResult.gainVal"));

        // Started while the event still runs, so that the save arrives after its end. The save is
        // accepted, but it brings -1 and the count stays at 5.
        var key = await client.Start(OldStage);
        test.Server.Edit(call => call.Calendar.Force("collect-count", false));
        Assert.Equal(ErrorCode.EVENT_NOT_AVAILABLE, await client.TryGet("/api/puzzleEvent"));
        Assert.Equal(ErrorCode.EVENT_NOT_AVAILABLE, await client.TryGet("/api/puzzleEvent2"));
        var late = await client.Post("/api/game/save", TestClient.SaveBody(OldStage, key));
        Assert.Equal(-1, late.Int("gameResult.puzzleEventResult.gainVal"));
        Assert.Equal(5, test.Server.Ask(call => call.Section<PuzzleProgress>().Counted));
    }
}
