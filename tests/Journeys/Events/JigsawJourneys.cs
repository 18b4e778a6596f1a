/*
 * Plays the jigsaw collecting event, where clearing a stage yields a puzzle piece and the twelfth
 * different piece pays a character. One journey finishes each of two pictures over two stages and
 * then checks the server's progress, the event window and the next stage's start; the other
 * replays a piece already held. The piece at stake comes with the stage's start result in
 * SharedData, and the save after the board adds it to the server's PuzzleProgress. The tutorials
 * have to be marked as seen before a stage is started.
 */
using Pimbel.Server;
using Pimbel.Server.Collecting;
using Pimbel.Server.Mopples;

namespace Pimbel.Headless.Journeys;

public sealed class JigsawJourneys
{
    /// <summary>
    /// The finishing journey plays stages 20 and 21 and then starts 22, while the duplicate is
    /// played on stage 19.
    /// </summary>
    private const int FirstStage = 20;

    [Theory]
    [InlineData("collect-jigsaw-last", "P-4")]
    [InlineData("collect-jigsaw-2-last", "G-4")]
    public async Task PiecesOverSeveralStagesFinishThePictureWhichPaysOnce(string preset, string mopple)
    {
        var game = await Game.Start(Preset.Named(preset));
        KnowTheRules();
        for (var stage = FirstStage; stage < FirstStage + 2; stage++)
        {
            game.StartStage(stage);
            var piece = game.SolveBoard().WaitForPiece<CollectBlockEventResultAnimation>();
            // The preset lacks two pieces: stage 20 brings the count to 11 and stage 21 to 12,
            // which completes the picture.
            Assert.Equal((true, 11 + stage - FirstStage), (piece.IsNewPiece, piece.NewCount));
            if (stage > FirstStage)
            {
                // The picture's character comes with the save's reply, before the result's own screen.
                game.WaitForLayer<RewardWindow>();
                Assert.Null(SceneObject.FindOfType<ResultClearLayer>());
                Assert.Contains(Localization.Get($"Text.Pet.{mopple}.Name"), game.TapThroughRewards());
            }

            game.TapThroughResults();
        }

        // Distinct counts different pieces, so 12 means a full picture, and a RewardsPaid of 1
        // shows that it paid a single time.
        var progress = game.Server.Ask(call => call.Section<PuzzleProgress>());
        Assert.Equal((12, 1), (progress.Distinct, progress.RewardsPaid));
        Assert.Equal(1, game.Server.Ask(call => call.Section<MoppleRoster>().Levels.ContainsKey(mopple) ? 1 : 0));

        game.Tap("EventProgress");
        // The two pictures open different window classes, so the wait must name the one that
        // belongs to the preset.
        var text = preset == "collect-jigsaw-last"
            ? game.WaitForLayer<EventPuzzleLayer>().ProgressText
            : game.WaitForLayer<EventPuzzleLayer2>().ProgressText;
        Assert.Equal("12/12", text);
        Assert.True(game.Find("Reward/RewardClear")!.ActiveInTree);
        Assert.Equal(12, SceneObject.FindOfType<CollectableEventJigsawPuzzle>()!.Object.Get("pieces").Children.Count(place => place.ActiveSelf));

        // The finished picture holds no more pieces.
        game.Back().WaitForNoLayer();
        game.StartStage(FirstStage + 2);
        // An index of -1 means that the stage starts without a piece.
        Assert.Equal(-1, SharedData.instance.gameStartResult!.puzzleIndex);
    }

    [Fact]
    public async Task ADuplicateBouncesOffThePicture()
    {
        var game = await Game.Start(Preset.Named("collect-jigsaw"));
        KnowTheRules();
        // Set before the stage starts, so that the piece it hands out, number 5, is one the player
        // already has.
        game.Server.Edit(call => call.Section<PuzzleProgress>().Pieces = [5]);
        game.StartStage(FirstStage - 1);
        Assert.Equal(5, SharedData.instance.gameStartResult!.puzzleIndex);
        Assert.False(game.SolveBoard().WaitForPiece<CollectBlockEventResultAnimation>().IsNewPiece);
        game.TapThroughResults();
        // A duplicate is still recorded, so the list grows to two entries while the picture gains
        // nothing.
        Assert.Equal([5, 5], game.Server.Ask(call => call.Section<PuzzleProgress>().Pieces));
    }

    private static void KnowTheRules()
    {
        PimbelUtils.SetTutorialShown(TutorialType.COLLECT_BLOCK_PUZZLE);
        PimbelUtils.SetTutorialShown(TutorialType.COLLECT_BLOCK_PUZZLE2);
        PrefsUtils.SetObject(GachaTutorial.PreferenceKey, "true");
    }
}
