/*
 * Turns a gear's surrounding tiles one place around its ring whenever Spin is called, and draws
 * bars to the tiles it currently holds. GetTargetBlocks decides which tiles are held, CogRing
 * works out where each one goes, and the board moves them. The array targetBlocks and the list
 * linkers share one index, the place in the ring, and DrawLinkers relies on that. Spin only counts
 * requests; the SpinFrame routine works them off, and while spinningAnimation is set Refresh
 * leaves the held tiles alone.
 */
namespace Pimbel;

/// <summary>A fixed gear that carries the tiles around it one step at every match. Bars show which tiles it holds.</summary>
public sealed class Block_Cogs : Block_Unpressable, IBlockShuffle, IBlockHammer
{
    private const float FrameSeconds = 0.1f;
    private const float ZoomSeconds = 0.2f;
    private const float CarriedScale = 1.1f;
    private const float ReleaseDelay = 0.2f;

    /// <summary>How far along the way to its tile a bar lies.</summary>
    private const float LinkerReach = 0.56f;

    private readonly IBlock?[] targetBlocks = new IBlock?[CogRing.Size];
    private readonly List<SceneObject> linkers = [];
    /// <summary>
    /// Turns asked for but not yet begun. A request made while the object is inactive stays
    /// counted, and the next Spin that starts the routine plays it too.
    /// </summary>
    private int spinCount;
    private bool spinningAnimation;

    // The four numbers are four-way anticlockwise and clockwise, then the same eight-way.
    private CogRing Ring => new(BlockPosition, HasCorners: Variant is not (0 or 1), Clockwise: Variant is not (0 or 2));

    public override void Initialize(Camera? mainCamera, BlockType blockType, int blockNo, BlockPosition position)
    {
        // The base call must come first: Ring and SpriteName depend on the block number, type and
        // position that it stores.
        base.Initialize(mainCamera, blockType, blockNo, position);
        Get<SpriteRenderer>("frame/shape").Picture = Art(SpriteName(Ring.Clockwise ? 4 : 5));
        SetFrameSprite(SpriteName(1));
        InitializeLinkers();
    }

    public bool ShuffleAvailable() => false;

    public bool CanDestroyByHammer() => false;

    public void Refresh()
    {
        // During a turn the bars must keep following the tiles being carried, so the held tiles
        // are not chosen anew until the routine clears the flag.
        if (!spinningAnimation)
            GetTargetBlocks();
    }

    /// <summary>Turns that are asked for during a turn follow it.</summary>
    public void Spin()
    {
        spinCount++;
        if (!spinningAnimation && Object.ActiveInTree)
            StartRoutine(SpinFrame());
    }

    protected override void OnUpdate()
    {
        // While the recount is held the tiles may be gliding, so the bars are laid again each
        // frame from live positions; which tiles are held does not change here.
        if (HoldsRecount)
            DrawLinkers();
    }

    /// <summary>
    /// An empty cell gives false, since null fails the property pattern.
    /// </summary>
    private static bool MovableByCogs(IBlock? block) =>
        block is { IsDead: false } and (Block_Normal or Block_Destiny or Block_Octopus or Block_Treasure or Block_Cover_Zipper);

    /// <summary>A tile on its way out leaves room. An iron net looks the same to a path, but stays.</summary>
    private static bool IsFree(BlockPosition cell) =>
        Board.GetBlockByPosition(cell) is null or ({ IsDead: true, IsInvisible: true } and not (Block_IronNet or Block_Cover_Zipper));

    private static Block_Cogs? CogAt(BlockPosition cell) => Board.GetBlockByPosition(cell) as Block_Cogs;

    /// <summary>
    /// An eight-way gear asking for picture 4 gets "s_block_gear_02_04"; a four-way one asking for
    /// picture 1 gets "s_block_gear_01_01".
    /// </summary>
    private string SpriteName(int picture) => $"s_block_gear_{(Ring.HasCorners ? 2 : 1):D2}_{picture:D2}";

    private void InitializeLinkers()
    {
        var pattern = Get<SpriteRenderer>("frame/shape/linker");
        pattern.Picture = Art(SpriteName(6));
        for (int index = 0; index < CogRing.Size; index++)
        {
            // The bar at an index serves the place with that index, corners included, so a
            // four-way gear has four bars that stay hidden.
            linkers.Add(pattern.Object.Clone(pattern.Object.Parent));
            linkers[index].Name = $"linker{index}";
        }
    }

    protected override void SetDepth(int baseDepth)
    {
        base.SetDepth(baseDepth);

        // The bars lie over the tiles that they hold, the row below included.
        foreach (var linker in linkers)
            linker.GetComponent<SpriteRenderer>().SortingOrder = baseDepth + BlockManager.DepthOf(1, 1) + 1;
    }

    /// <summary>A tile that another cog could claim as well is carried by neither.</summary>
    private void GetTargetBlocks()
    {
        var ring = Ring;
        // A four-way gear visits only the odd places; the even entries are never written and stay
        // null, which hides their bars.
        foreach (int place in ring.Places)
        {
            var cell = ring.CellAt(place);
            var tile = Board.GetBlockByPosition(cell);
            targetBlocks[place] = MovableByCogs(tile) && !IsBesideAnotherCog(cell) ? tile : null;
        }
        DrawLinkers();
    }

    private bool IsBesideAnotherCog(BlockPosition cell) => Neighbours.Sides.Any(side => CogAt(cell + side) is { } cog && cog != this);

    private void DrawLinkers()
    {
        for (int place = 0; place < linkers.Count; place++)
        {
            var tile = targetBlocks[place]?.SceneObject;
            linkers[place].SetActive(tile is not null);
            if (tile is null)
                continue;

            // For a tile 100 units straight along positive Y, the bar lies at 56 and is turned by
            // 90 degrees.
            var way = tile.LocalXY - Object.LocalXY;
            linkers[place].LocalXY = way * LinkerReach;
            linkers[place].LocalRotation = float.RadiansToDegrees(MathF.Atan2(way.Y, way.X));
        }
    }

    private IEnumerator SpinFrame()
    {
        spinningAnimation = true;
        HoldRecount();

        HashSet<IBlock> carried = [];
        while (spinCount > 0)
        {
            // Counted down before the first wait, so a Spin that arrives during the frames raises
            // the count again and the loop sees it.
            spinCount--;
            carried.UnionWith(MoveTiles());
            // Both orders end on picture 1, the one Initialize sets, so the gear rests as it
            // began. One turn takes 0.3 seconds, and two in a row 0.7 with the pause between.
            foreach (int picture in (int[])(Ring.Clockwise ? [2, 3, 1] : [3, 2, 1]))
            {
                SetFrameSprite(SpriteName(picture));
                yield return Wait.Seconds(FrameSeconds);
            }

            if (spinCount > 0)
                yield return Wait.Seconds(FrameSeconds);
        }

        // The set holds a tile once however many turns carried it. A pressed tile is left at its
        // present scale.
        foreach (var tile in carried.Where(tile => !tile.IsPressed))
            tile.Zoom(1, ZoomSeconds);
        // Cleared before the board is set up again, so that a Refresh from here on chooses the
        // held tiles from their new cells.
        spinningAnimation = false;
        Board.InitializeBlocks();

        yield return Wait.Seconds(ReleaseDelay);
        // A Spin during the delay starts another routine, which then does the releasing at its own
        // end.
        if (!spinningAnimation)
            Release();
    }

    private IBlock[] MoveTiles()
    {
        // Chosen anew for each turn, because the previous turn has moved the tiles to other cells.
        GetTargetBlocks();
        var ring = Ring;
        // Handing over the ring of a cog met on the way lets a tile pass from this gear to that
        // one. Tiles that find no cell are missing from the result and stay put.
        var moves = ring.Turn(ring.Places.Where(place => targetBlocks[place] is not null), IsFree, cell => CogAt(cell)?.Ring);
        IBlock[] tiles = [.. moves.Keys.Select(place => targetBlocks[place]!)];

        foreach (var tile in tiles)
            tile.Zoom(CarriedScale, ZoomSeconds);
        // Keys and values of an unchanged dictionary come in the same order, so each target cell
        // lines up with its tile.
        Board.MoveBlocks([.. moves.Values], tiles, spring: true, force: true);
        return tiles;
    }

    private void Release()
    {
        ReleaseRecount();
        Board.StartHintAgain();
    }
}
