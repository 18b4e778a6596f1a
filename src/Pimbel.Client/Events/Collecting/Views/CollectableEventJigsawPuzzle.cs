namespace Pimbel;

/// <summary>A picture of twelve pieces. The held ones show; one of them may be bordered.</summary>
public sealed class CollectableEventJigsawPuzzle : Component
{
    /// <summary>The sheet of the running event's picture.</summary>
    public static string PuzzleAtlasName => CollectionRules.PuzzleAtlasName(CollectingState.Session.puzzleEvent);

    /// <param name="piece">The piece to border, when <paramref name="withBorder"/> is set.</param>
    public void Initialize(List<int>? puzzles, int piece, bool withBorder)
    {
        string atlas = PuzzleAtlasName;
        Find<Sprite>("ghost")?.Atlas = atlas;
        foreach (var place in Find("pieces")?.Children ?? [])
        {
            if (!int.TryParse(place.Name, out int number))
                continue;

            place.SetActive(puzzles?.Contains(number - 1) == true);
            place.FindComponent<Sprite>()?.Atlas = atlas;
        }

        if (!withBorder)
            return;

        foreach (var border in Find("borders")?.Children ?? [])
            border.SetActive(int.TryParse(border.Name, out int number) && number == piece + 1);
    }

    /// <summary>The picture of one piece, from the running event's sheet.</summary>
    public static void ShowPiece(Sprite? sprite, int piece)
    {
        if (sprite == null)
            return;

        sprite.Atlas = PuzzleAtlasName;
        sprite.SpriteName = string.Format("puzzle_01_{0:D2}", piece + 1);
    }
}
