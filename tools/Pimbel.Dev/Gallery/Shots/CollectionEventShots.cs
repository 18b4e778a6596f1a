/*
 * Captures the letter, jigsaw and counter collections in three settings: their own windows, the
 * popup on entering a stage, and the piece that flies in after a stage is solved. Progress lives
 * in the server's PuzzleProgress section and is edited before the game shows it. Window shots go
 * through KnowTheRules, Hold and Open, while ShowPopup and Fly handle the two stage animations for
 * whichever collection type they are given.
 */
using Pimbel.Server.Collecting;

namespace Pimbel.Headless.Dev;

/// <summary>The letter, jigsaw and counter collections: their windows, the popup before a stage and the piece flying in after it.</summary>
internal static class CollectionEventShots
{
    /// <summary>
    /// The stage entered for the popups and solved for the flying pieces.
    /// </summary>
    private const int Stage = 20;

    [Shot("EventAlphabetLayer", Preset = "collect-letters", From = StartAt.Lobby)]
    private static IEnumerable<string> Letters(Game game)
    {
        KnowTheRules();
        // Piece 3 is held twice, so the picture includes a duplicate, while 1, 4 and 5 are
        // missing.
        Hold(game, [0, 2, 3, 3, 6]);
        Open(game, "EventAlphabetLayer");
        yield return "part";
        game.Back().WaitForNoLayer();
        // The window is closed before the edit and opened again after it, so that it draws the
        // paid rewards. The pieces held stay the same.
        game.Server.Edit(call => call.Section<PuzzleProgress>().RewardsPaid = 3);
        Open(game, "EventAlphabetLayer");
        yield return "done";
    }

    [Shot("EventSpecialLayer", Preset = "collect-count", From = StartAt.Lobby)]
    private static void Count(Game game)
    {
        KnowTheRules();
        // This collection counts tokens instead of holding pieces, so Counted is set and Hold is
        // not used.
        game.Server.Edit(call => call.Section<PuzzleProgress>().Counted = 7);
        Open(game, "EventSpecialLayer");
    }

    [Shot("EventPuzzleLayer", Preset = "collect-jigsaw", From = StartAt.Lobby)]
    private static IEnumerable<string> Jigsaw(Game game)
    {
        KnowTheRules();
        Hold(game, [0, 1, 5, 6, 7, 10, 10]);
        Open(game, "EventPuzzleLayer");
        yield return "part";
        game.Back().WaitForNoLayer();
        // One paid reward is enough for the jigsaw's finished picture, where the letters are given
        // three.
        game.Server.Edit(call => call.Section<PuzzleProgress>().RewardsPaid = 1);
        Open(game, "EventPuzzleLayer");
        yield return "done";
    }

    [Shot("EventPuzzleLayer2", Preset = "collect-jigsaw-2", From = StartAt.Lobby)]
    private static void Jigsaw2(Game game)
    {
        KnowTheRules();
        Hold(game, [2, 3, 4, 8]);
        Open(game, "EventPuzzleLayer2");
    }

    [Shot("EventPuzzle2PopupLayer", Preset = "collect-jigsaw-2", From = StartAt.Lobby)]
    private static void Proposal(Game game)
    {
        KnowTheRules();
        // The proposal is set straight in the client's state, along with the highest cleared stage
        // and last world, so the popup opens with no server call here.
        CollectingState.Session.puzzleEvent!.puzzleEvent2!.proposeStageNum = 9;
        PimbelUtils.User!.maxClearedStage = 60;
        SharedData.instance.lastWorldNo = 4;
        game.ShowLayer("EventPuzzle2PopupLayer");
    }

    [Shot("CollectBlockABCAnimation", Preset = "collect-letters", From = StartAt.Lobby, Settle = 0.6f)]
    private static void LetterPopup(Game game) => ShowPopup<CollectBlockABCAnimation>(game, [1, 4]);

    [Shot("CollectBlockEventAnimation", Preset = "collect-jigsaw", From = StartAt.Lobby, Settle = 0.6f)]
    private static void JigsawPopup(Game game) => ShowPopup<CollectBlockEventAnimation>(game, [0, 3, 4, 9]);

    [Shot("CollectBlockSpecialAnimation", Preset = "collect-count", From = StartAt.Lobby, Settle = 0.6f)]
    private static void CountPopup(Game game)
    {
        // The count is a separate field from the pieces, so the empty list that ShowPopup stores
        // does not disturb it.
        game.Server.Edit(call => call.Section<PuzzleProgress>().Counted = 3);
        ShowPopup<CollectBlockSpecialAnimation>(game, []);
    }

    [Shot("CollectBlockABCResultAnimation", Preset = "collect-letters", From = StartAt.Lobby, Settle = 0)]
    private static IEnumerable<string> LetterFlies(Game game) => Fly<CollectBlockABCResultAnimation>(game, [0, 1, 2]);

    [Shot("CollectBlockEventResultAnimation", Preset = "collect-jigsaw", From = StartAt.Lobby, Settle = 0)]
    private static IEnumerable<string> PieceFlies(Game game) => Fly<CollectBlockEventResultAnimation>(game, [0, 1, 2, 5, 9]);

    [Shot("CollectBlockSpecialResultAnimation", Preset = "collect-count", From = StartAt.Lobby, Settle = 0)]
    private static IEnumerable<string> TokenFlies(Game game)
    {
        // This method is no iterator: the edit runs as soon as it is called, and the body of Fly
        // only when its names are read. The count is therefore in place before the stage starts.
        game.Server.Edit(call => call.Section<PuzzleProgress>().Counted = 4);
        return Fly<CollectBlockSpecialResultAnimation>(game, []);
    }

    /// <summary>The windows open their help on a first showing; the pictures are of the windows.</summary>
    private static void KnowTheRules()
    {
        TutorialType[] rules = [TutorialType.COLLECT_BLOCK_ALPHABET, TutorialType.COLLECT_BLOCK_PIECE, TutorialType.COLLECT_BLOCK_PUZZLE,
            TutorialType.COLLECT_BLOCK_PUZZLE2];
        Array.ForEach(rules, PimbelUtils.SetTutorialShown);
    }

    // The rules known and the pieces held are set a frame before the window opens, as a player's game has them before the tap; the
    // window then opens between two frames, as a tap opens it, and has half a second to settle.
    private static void Open(Game game, string window)
    {
        game.Step();
        game.ShowLayer(window);
        game.Wait(0.5f);
    }

    /// <summary>
    /// Replaces the whole list of held pieces, so an empty list clears it.
    /// </summary>
    private static void Hold(Game game, List<int> pieces) => game.Server.Edit(call => call.Section<PuzzleProgress>().Pieces = pieces);

    /// <summary>
    /// Enters the stage without waiting for play, since the popup comes up beforehand, and polls
    /// until an animation of type T exists in the scene.
    /// </summary>
    private static void ShowPopup<T>(Game game, List<int> pieces) where T : CollectAnimation
    {
        Hold(game, pieces);
        game.EnterStage(Stage).WaitUntil(() => SceneObject.FindOfType<T>() != null, what: typeof(T).Name);
    }

    /// <summary>
    /// The stage is solved in full to earn a piece. "shown" comes 0.6 seconds after the piece
    /// appears and "landed" 2 seconds after.
    /// </summary>
    private static IEnumerable<string> Fly<T>(Game game, List<int> pieces) where T : CollectResultAnimation
    {
        Hold(game, pieces);
        game.PlayStage(Stage).SolveBoard().WaitForPiece<T>();
        game.Wait(0.6f);
        yield return "shown";
        game.Wait(1.4f);
        yield return "landed";
    }
}
