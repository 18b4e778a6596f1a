namespace Pimbel;

/// <summary>What the replies said of the collecting events that run: the puzzle, the friends' Mopple power and the crowns.</summary>
public sealed class CollectingState : FeatureState
{
    public static CollectingState Session => SharedData.instance.StateOf<CollectingState>();

    /// <summary>The puzzle event that runs, of either style; the second style comes in the first style's wrapping.</summary>
    public PuzzleEvent? puzzleEvent { get; set; }

    public SocialPowerEvent? socialPowerEvent { get; set; }
    public CrownEvent? crownEvent { get; set; }

    /// <summary>
    /// Takes a reply's second-style puzzle, which only the reply gets in the first style's wrapping, as the running one when the
    /// reply has no puzzle of the first style.
    /// </summary>
    public static void TakeWrapped(Result result)
    {
        if (result?.Events() is not { puzzleEvent: null, puzzleEvent2: { } second })
            return;

        result.Events().puzzleEvent = PuzzleEvent2.GetPuzzleEvent(second);
        Session.puzzleEvent = result.Events().puzzleEvent;
        Session.puzzleEvent?.puzzleEvent2?.isNew = result.Events().isNewPuzzleEvent2;
    }
}
