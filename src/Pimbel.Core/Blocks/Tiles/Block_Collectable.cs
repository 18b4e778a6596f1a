namespace Pimbel;

/// <summary>A piece of a collecting event: a letter, a jigsaw piece or a token. The event's windows show it too.</summary>
public sealed class Block_Collectable : SpecialTile
{
    private const int JigsawDesigns = 4;
    private const int LetterColours = 7;

    /// <summary>The jigsaw's design changes from stage to stage.</summary>
    private static int puzzleBlockIndex;

    public PuzzleType CollectableType { get; private set; }

    public int SortingOrder => frame.SortingOrder;

    public static void IncreaseBlockIndex() => puzzleBlockIndex = (puzzleBlockIndex + 1) % JigsawDesigns;

    /// <summary>A picture of the piece. Without a layer it draws where its parent does.</summary>
    public static SceneObject? GetBlockInstance(
        SceneObject? parent, PuzzleType puzzleType, int index, string? sortingLayerName, int sortingOrder)
    {
        if (CreatePicture<Block_Collectable>("Block_Collectable", parent, BlockType.Collectable, blockNo: -1) is not { } piece)
            return null;

        piece.SetCollectable(puzzleType, index);
        if (!string.IsNullOrEmpty(sortingLayerName))
            (piece.SortingLayerName, piece.Depth) = (sortingLayerName, sortingOrder);
        return piece.Object;
    }

    public static SceneObject? GetBlockInstance(SceneObject? parent, PuzzleType puzzleType, int index, WindowBase? window) =>
        window == null ? null : GetBlockInstance(parent, puzzleType, index, window.SortingLayerName, window.SortingOrderMax + index + 5);

    public void SetCollectable(PuzzleType type, int index)
    {
        CollectableType = type;
        switch (type)
        {
            case PuzzleType.ALPHABET:
                ShowLetter(index);
                break;
            case PuzzleType.JIGSAW or PuzzleType.JIGSAW_2:
                ShowToken(string.Format("s_block_puzzle_{0:D2}", puzzleBlockIndex + 1));
                break;
            case PuzzleType.SPECIAL_DAY or PuzzleType.SPECIAL_DAY_2:
                string themed = $"s_block_specialday_{ISpecialDayTheme.Running?.Theme}";
                ShowToken(Assets.Find<Picture>(themed) is null ? "s_block_specialday_normal" : themed);
                break;
        }
    }

    /// <summary>Shows the piece as not yet collected.</summary>
    public void SetFrameGray(int index)
    {
        shape.Color = Color.White with { A = 0.5f };
        shape.GreyAmount = 1;
        SetFrameSprite(index % 2 == 0 ? "s_block_alphabet_dis01" : "s_block_alphabet_dis02");
        OnChangeFrameSprite(FaceStep);
    }

    public override bool IsSame(IBlock? other) => other is Block_Collectable;

    protected override void OnRemoved(Template? effectTemplate, IBlock?[]? blocks)
    {
        Collect();
        base.OnRemoved(effectTemplate, blocks);
    }

    private void ShowToken(string sprite)
    {
        shape.Picture = null;
        SetFrameSprite(sprite);
    }

    private void ShowLetter(int index)
    {
        if (ICollectingOnBoard.Running is not { } running || running.LetterAt(index) is not (var letter and not '\0'))
            return;

        // The colours come round after seven letters; the same letter should not come round in the same colour.
        int repeats = Enumerable.Range(0, index + 1).Skip(LetterColours)
            .Count(place => running.LetterAt(place) == running.LetterAt(place % LetterColours));
        SetFrameSprite(string.Format("s_block_alphabet_{0:D2}", running.FrameColourAt((index + repeats) % LetterColours) + 1));
        shape.Picture = Art(string.Format("s_block_alphabet_{0}", char.ToLowerInvariant(letter)));
    }
}
