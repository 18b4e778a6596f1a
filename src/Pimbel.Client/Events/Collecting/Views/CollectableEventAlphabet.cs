namespace Pimbel;

/// <summary>The running event's word as a row of letter tiles: the missing ones grey while rewards remain, one of them framed if asked.</summary>
public sealed class CollectableEventAlphabet : Component
{
    private const int OrderStep = 4;
    private const int OrderAbove = 5;

    private static readonly Vector2 BorderNudge = new(-9, 7);

    private readonly List<Block_Collectable> blocks = [];
    private readonly List<int> greyed = [];

    private SceneObject? grid;

    public IReadOnlyList<Block_Collectable> Blocks => blocks;

    /// <summary>The letters shown as not yet held.</summary>
    public IReadOnlyList<int> Greyed => greyed;

    /// <param name="withBorder">The letter to frame; negative for none.</param>
    public void Initialize(List<int>? puzzles, int rewardCount, string sortingOrderName, int sortingOrder, int withBorder)
    {
        grid = Find("grid");
        grid?.FindComponent<ChildLayout>()?.Enabled = false;
        if (grid == null || CollectingState.Session.puzzleEvent is not { } running)
            return;

        foreach (var old in blocks)
            old.Object.Destroy();
        blocks.Clear();
        greyed.Clear();

        string text = running.displayWords ?? "";
        var places = CollectionRules.LetterPlaces(text);
        for (int letter = 0; letter < places.Count; letter++)
        {
            var tile = Block_Collectable.GetBlockInstance(
                grid, running.puzzleType, letter, sortingOrderName, sortingOrder + OrderAbove + (OrderStep * letter));

            // A tile that cannot be built leaves its place empty, and the rest of the word stands where it would.
            if (tile?.FindComponent<Block_Collectable>() is not { } block)
                continue;

            tile.LocalXY = new Vector2(places[letter], 0);
            if (rewardCount < running.rewardCount && puzzles?.Contains(letter) != true)
            {
                block.SetFrameGray(greyed.Count);
                greyed.Add(letter);
            }

            blocks.Add(block);
        }

        grid.SetScale(CollectionRules.LetterRowScale(text.Length));
        FrameLetter(withBorder, places);
    }

    private void FrameLetter(int letter, List<float> places)
    {
        var border = Find("border");
        border?.SetActive(letter >= 0 && letter < places.Count);
        if (border == null || grid == null || letter < 0 || letter >= places.Count)
            return;

        border.LocalScale = grid.LocalScale;
        border.LocalXY = grid.LocalXY + (new Vector2(places[letter], 0) * grid.LocalScale.X) + BorderNudge;
    }
}
