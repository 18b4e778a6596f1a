namespace Pimbel;

// The banner of the collection event before play: the pieces that the player holds, and the one that this stage may win.
public sealed partial class IngameUIManager
{
    private const float CollectionBannerSeconds = 2;

    /// <summary>Shows the banner when the stage plays for a piece of the collection event, and waits while it shows.</summary>
    internal static IEnumerator ShowCollectionEvent(IngameUIManager hud)
    {
        if (SharedData.instance.gameStartResult is not { puzzleType: not PuzzleType.NONE, puzzleIndex: >= 0 } start)
            yield break;

        var pieces = start.puzzleEventResult?.gainPuzzles ?? start.puzzleEvent2Result?.gainPuzzles;
        hud.ShowCollectEventAnimation(pieces, start.puzzleType, start.puzzleIndex, start.puzzleEventResult);
        yield return Wait.Seconds(CollectionBannerSeconds);
    }

    public void ShowCollectEventAnimation(List<int>? puzzles, PuzzleType puzzleType, int piece, PuzzleEventResult? puzzleEventResult)
    {
        CollectAnimation? popup = puzzleType switch
        {
            PuzzleType.ALPHABET => CollectBlockABCAnimation.Create(UI, puzzles, piece),
            PuzzleType.JIGSAW or PuzzleType.JIGSAW_2 => CollectBlockEventAnimation.Create(UI, puzzles, piece),
            PuzzleType.SPECIAL_DAY => CollectBlockSpecialAnimation.Create(UI, puzzles, piece, puzzleEventResult),
            PuzzleType.SPECIAL_DAY_2 => CollectBlockSpecial2Animation.Create(UI, puzzles, piece, puzzleEventResult),
            _ => null,
        };
        popup?.Show();
    }
}
