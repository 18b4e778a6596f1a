using static Pimbel.RewardWindow;

namespace Pimbel;

// The puzzle events' steps after a stage: the piece that the stage won flies into its board, and a completed board gives its rewards.
internal sealed partial class EventsFeature
{
    private const int PuzzlePieceStep = 700;
    private const int PuzzlePiece2Step = 800;

    /// <summary>The box that a reward without one of its own comes out of.</summary>
    private const string GiftBox = "2";

    private static SharedData Shared => SharedData.instance;

    /// <summary>The pieces that the player held as the stage began, which its intro showed.</summary>
    private static List<int>? PiecesAtStart =>
        Shared.gameStartResult is { puzzleIndex: >= 0 } start && start.Events() is { puzzleType: not PuzzleType.NONE } play
            ? play.puzzleEventResult?.gainPuzzles ?? play.puzzleEvent2Result?.gainPuzzles
            : null;

    /// <summary>Any reply that describes the puzzle event brings its latest word; the lobby's reply also clears it when none runs.</summary>
    /// <summary>The stage keeps only the start's record, so what the events send beside it moves in.</summary>
    private static void TakeStartsEvents(Result result)
    {
        if (result.gameStartResult is not { } start)
            return;

        start.Events().puzzleEventResult = result.Events().puzzleEventResult;
        start.Events().puzzleEvent2Result = result.Events().puzzleEvent2Result;
        start.Events().timeExtendAddEvent = result.Events().timeExtendAddEvent;
    }

    private static void TakePuzzleEvent(Result result)
    {
        if (result.Events().puzzleEvent is { } running)
            CollectingState.Session.puzzleEvent = running;
    }

    /// <summary>
    /// The lobby's reply says which puzzle runs, if any. Only the reply gets the second-style puzzle in the first style's wrapping;
    /// the menu reads it from there.
    /// </summary>
    private static void TakeRunningPuzzle(Result result)
    {
        CollectingState.Session.puzzleEvent = result.Events().puzzleEvent;
        if (result?.Events() is { puzzleEvent: null, puzzleEvent2: { } puzzle })
        {
            result.Events().puzzleEvent = PuzzleEvent2.GetPuzzleEvent(puzzle);
            puzzle.isNew = result.Events().isNewPuzzleEvent2;
        }
    }

    /// <summary>The stage that the second-style puzzle proposed has been played, whatever its result.</summary>
    private static void ForgetProposedStage(StageResultSending _) => CollectingState.Session.puzzleEvent?.puzzleEvent2?.proposeStageNum = 0;

    private static bool ShowCollectedPiece(ResultStepContext steps, GameResult result)
    {
        if (CollectingState.Session.puzzleEvent is not { } running
            || result.Events().puzzleEventResult is not { gainVal: >= 0 and var piece } gained
            || Shared.gameStartResult?.Events().puzzleEventResult is not { } atStart)
        {
            return false;
        }

        gained.gainVal = -1;
        var ui = IngameUIManager.instance.UI;
        CollectResultAnimation? animation = running.puzzleType switch
        {
            PuzzleType.ALPHABET => CollectBlockABCResultAnimation.Create(ui, PiecesAtStart, piece, atStart, gained.reward),
            PuzzleType.JIGSAW => CollectBlockEventResultAnimation.Create(ui, PiecesAtStart, piece),
            PuzzleType.SPECIAL_DAY => CollectBlockSpecialResultAnimation.Create(ui, PiecesAtStart, piece, atStart, gained.reward),
            _ => null,
        };
        PlayThen(animation, () => ShowEventReward(steps, gained.reward is { } reward ? [reward] : [], event2: false));
        return true;
    }

    private static bool ShowCollectedPiece2(ResultStepContext steps, GameResult result)
    {
        if (CollectingState.Session.puzzleEvent is not { } running
            || result.Events().puzzleEvent2Result is not { gainVal: >= 0 and var piece } gained
            || Shared.gameStartResult?.Events().puzzleEvent2Result is null)
        {
            return false;
        }

        gained.gainVal = -1;
        var rewards = (gained.rewards ?? []).ConvertAll(bundle => new EventReward
        {
            moppleId = bundle.moppleId,
            petId = bundle.petId,
            moppleShopPackageId = bundle.moppleShopPackage?.id,
            goodsList = bundle.goodsList,
        });
        var animation = running.puzzleType == PuzzleType.JIGSAW_2
            ? CollectBlockEventResultAnimation.Create(IngameUIManager.instance.UI, PiecesAtStart, piece)
            : null;
        PlayThen(animation, () => ShowEventReward(steps, rewards, event2: true));
        return true;
    }

    /// <summary>Without its template the piece goes unseen, but what it earned is still shown, and the stage goes on.</summary>
    private static void PlayThen(CollectResultAnimation? animation, Action onComplete)
    {
        if (animation != null)
            animation.Show(onComplete);
        else
            onComplete();
    }

    /// <summary>Shows the rewards of a completed collection one after another, and then goes on.</summary>
    private static void ShowEventReward(ResultStepContext steps, List<EventReward> rewards, bool event2)
    {
        if (rewards.Count == 0)
        {
            steps.GoOn()();
            return;
        }

        var promised = event2 && CollectingState.Session.puzzleEvent?.puzzleEvent2?.puzzleRewards is { Count: > 0 } bundles ? TakeFirst(bundles) : null;
        (RewardFrom From, object? Source, object Reward)? prize = TakeFirst(rewards) switch
        {
            { moppleId: { Length: > 0 } id } when promised?.moppleShopPackage is { } pack => (RewardFrom.Package, pack.id, id),
            { moppleId: { Length: > 0 } id } => (RewardFrom.Box, GiftBox, id),
            { petId: { Length: > 0 } id } => (RewardFrom.Box, GiftBox, ResultStepContext.RewardedTolmo(id)),
            { moppleShopPackageId: null or "", goodsList: { Count: > 0 } goods } => (RewardFrom.BlockCollectEvent, null, goods),

            // A window with nothing in it would have no button to close it.
            _ => null,
        };

        if (prize is var (from, source, reward))
            steps.RewardThen(from, source, reward, () => ShowEventReward(steps, rewards, event2));
        else
            ShowEventReward(steps, rewards, event2);
    }

    private static T TakeFirst<T>(List<T> list)
    {
        var first = list[0];
        list.RemoveAt(0);
        return first;
    }
}
