namespace Pimbel;

/// <summary>The banner of the collection event before play: the pieces that the player holds, and the one that this stage may win.</summary>
internal static class CollectionBanner
{
    private const float CollectionBannerSeconds = 2;

    /// <summary>Shows the banner when the stage plays for a piece of the collection event, and waits while it shows.</summary>
    public static IEnumerator Show(IngameUIManager hud)
    {
        if (SharedData.instance.gameStartResult is not { puzzleIndex: >= 0 } start || start.Events() is not { puzzleType: not PuzzleType.NONE } play)
            yield break;

        var pieces = play.puzzleEventResult?.gainPuzzles ?? play.puzzleEvent2Result?.gainPuzzles;
        ShowCollectEventAnimation(hud, pieces, play.puzzleType, start.puzzleIndex, play.puzzleEventResult);
        yield return Wait.Seconds(CollectionBannerSeconds);
    }

    private static void ShowCollectEventAnimation(
        IngameUIManager hud, List<int>? puzzles, PuzzleType puzzleType, int piece, PuzzleEventResult? puzzleEventResult)
    {
        CollectAnimation? popup = puzzleType switch
        {
            PuzzleType.ALPHABET => CollectBlockABCAnimation.Create(hud.UI, puzzles, piece),
            PuzzleType.JIGSAW or PuzzleType.JIGSAW_2 => CollectBlockEventAnimation.Create(hud.UI, puzzles, piece),
            PuzzleType.SPECIAL_DAY => CollectBlockSpecialAnimation.Create(hud.UI, puzzles, piece, puzzleEventResult),
            PuzzleType.SPECIAL_DAY_2 => CollectBlockSpecial2Animation.Create(hud.UI, puzzles, piece, puzzleEventResult),
            _ => null,
        };
        popup?.Show();
    }
}
