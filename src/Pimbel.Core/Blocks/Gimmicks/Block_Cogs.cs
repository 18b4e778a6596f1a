/*
 * Turns a gear on the board and moves the tiles it holds. Spin adds one to a count that the
 * SpinFrame loop works off; for each turn MoveTiles picks the tiles afresh, lets CogRing work out
 * their new cells and has the board move them, while the gear runs through its three pictures. The
 * recount is held from the start of the routine until 0.2 seconds after the last turn, when
 * Release lets it go and restarts the hint. Refresh picks the tiles again between turns.
 */
namespace Pimbel;

/// <summary>A fixed gear that carries the tiles around it one step at every match. Bars show which tiles it holds.</summary>
public sealed class Block_Cogs : Block_Unpressable, IBlockShuffle, IBlockHammer
{
    private const float FrameSeconds = 0.1f;
    private const float ZoomSeconds = 0.2f;
    private const float CarriedScale = 1.1f;
    private const float ReleaseDelay = 0.2f;

    /// <summary>How far along the way to its tile a bar lies, and where it sits on the gear.</summary>
    private const float LinkerReach = 0.65f;

    private const int amountOfShapes = 3;

    private static readonly Vector2 LinkerOffset = new(-8, 4);

    // The four numbers are four-way anticlockwise and clockwise, then the same eight-way.
    private static readonly (SpinType, SpinDirection)[] Kinds =
    [
        (SpinType.Direction4, SpinDirection.Anticlockwise),
        (SpinType.Direction4, SpinDirection.Clockwise),
        (SpinType.Direction8, SpinDirection.Anticlockwise),
        (SpinType.Direction8, SpinDirection.Clockwise),
    ];

    private static readonly Func<IBlock?, bool> movableByCogs = block =>
        block is { IsDead: false } and (Block_Normal or Block_Destiny or Block_Octopus or Block_Treasure or Block_Cover_Zipper);

    /// <summary>
    /// Indexed by place on the ring, as linkers is. A place outside Ring.Places is not written and
    /// stays null, so its bar stays hidden.
    /// </summary>
    private readonly IBlock?[] targetBlocks = new IBlock?[CogRing.Size];
    private readonly List<SceneObject> linkers = [];
    private readonly Picture?[] cogsSprites = new Picture?[amountOfShapes];
    private SpinDirection spinDirection = SpinDirection.Clockwise;
    private SpinType spinType = SpinType.Direction8;
    private SpriteRenderer shape = null!;
    private string spriteNamePrefix = "";
    private int frameIndex;
    private int spinCount;
    private bool spinningAnimation;

    public enum SpinDirection
    {
        Clockwise = 0,
        Anticlockwise = 1,
    }

    public enum SpinType
    {
        Direction4 = 0,
        Direction8 = 1,
    }

    private CogRing Ring => new(BlockPosition, HasCorners: spinType == SpinType.Direction8, Clockwise: spinDirection == SpinDirection.Clockwise);

    public override void Initialize(Camera? mainCamera, BlockType blockType, int blockNo, BlockPosition position)
    {
        base.Initialize(mainCamera, blockType, blockNo, position);
        // A Variant outside 0 to 3 keeps the defaults of the fields, eight-way and clockwise,
        // which is also what 3 gives. The linkers and shapes choose their pictures by spinType, so
        // it has to be set before them.
        if (Variant >= 0 && Variant < Kinds.Length)
            (spinType, spinDirection) = Kinds[Variant];
        InitializeLinkers();
        InitializeShapes();
        UpdateFrame();
    }

    public bool ShuffleAvailable() => false;

    public bool CanDestroyByHammer() => false;

    public void Refresh()
    {
        // During a turn targetBlocks must keep the tiles being carried, since the bars are drawn
        // to them.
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
        // While the recount is held the tiles may still be sliding, so the bars are redrawn to
        // follow them.
        if (HoldsRecount)
            DrawLinkers();
    }

    protected override void GetObjectReference()
    {
        base.GetObjectReference();
        shape = Get<SpriteRenderer>("frame/shape");
    }

    /// <summary>A tile on its way out leaves room. An iron net looks the same to a path, but stays.</summary>
    private static bool IsFree(BlockPosition cell) =>
        Board.GetBlockByPosition(cell) is null or ({ IsDead: true, IsInvisible: true } and not (Block_IronNet or Block_Cover_Zipper));

    private static Block_Cogs? CogAt(BlockPosition cell) => Board.GetBlockByPosition(cell) as Block_Cogs;

    private void InitializeLinkers()
    {
        var pattern = Get<SpriteRenderer>("frame/shape/linker");
        pattern.Picture = Art(spinType == SpinType.Direction8 ? "s_block_gear_02_06" : "s_block_gear_01_06");
        for (int index = 0; index < CogRing.Size; index++)
        {
            linkers.Add(pattern.Object.Clone(pattern.Object.Parent));
            linkers[index].Name = $"linker{index}";
        }
    }

    /// <summary>The arrow says which way the cog turns; its gear has three pictures that it turns through.</summary>
    private void InitializeShapes()
    {
        spriteNamePrefix = spinType == SpinType.Direction8 ? "s_block_gear_02_" : "s_block_gear_01_";
        shape.Picture = Art(spriteNamePrefix + (spinDirection == SpinDirection.Clockwise ? "04" : "05"));
        for (int index = 0; index < amountOfShapes; index++)
            cogsSprites[index] = Art(spriteNamePrefix + (index + 1).ToString("D2"));
        frameIndex = 0;
    }

    private void UpdateFrame() => SetFrameSprite(cogsSprites[frameIndex]);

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
        var offsetPositions = ring.offsetPositions;
        foreach (int place in ring.Places)
        {
            var tile = Board.GetBlockByPosition(offsetPositions[place]);
            // Only gears on the four sides of the tile are asked. A tile at this gear's corner and
            // beside another gear is therefore left to that one, which does not see this gear, as
            // it stands diagonally to the tile.
            targetBlocks[place] = movableByCogs(tile) && !GetAroundCogs(offsetPositions[place]).Any(cog => cog != this) ? tile : null;
        }
        DrawLinkers();
    }

    /// <summary>The cogs beside a cell, above, below, left and right of it.</summary>
    private static List<Block_Cogs> GetAroundCogs(BlockPosition cell) =>
        [.. Neighbours.Sides.Select(side => CogAt(cell + side)).OfType<Block_Cogs>()];

    private void DrawLinkers()
    {
        for (int place = 0; place < linkers.Count; place++)
        {
            var tile = targetBlocks[place]?.SceneObject;
            linkers[place].SetActive(tile is not null);
            if (tile is null)
                continue;

            // Runs from the gear to the tile, both in local coordinates, so the two need the same
            // parent. For a way of (100, 0) the bar lies at (65 - 8, 0 + 4) = (57, 4) with no
            // rotation; for (0, 100) it lies at (-8, 69), turned by 90 degrees.
            var way = tile.LocalXY - Object.LocalXY;
            linkers[place].LocalXY = way * LinkerReach + LinkerOffset;
            linkers[place].LocalRotation = float.RadiansToDegrees(MathF.Atan2(way.Y, way.X));
        }
    }

    private IEnumerator SpinFrame()
    {
        spinningAnimation = true;
        HoldRecount();

        // A set, because queued turns can carry the same tile again. The tiles stay enlarged
        // through all the queued turns and shrink once, after the last.
        HashSet<IBlock> carried = [];
        while (spinCount > 0)
        {
            spinCount--;
            carried.UnionWith(MoveTiles());
            // Both orders end on picture 0, the one at rest. A turn takes 3 × 0.1 seconds, and a
            // queued one follows after 0.1 more, so two take about 0.7.
            foreach (int picture in (int[])(spinDirection == SpinDirection.Clockwise ? [1, 2, 0] : [2, 1, 0]))
            {
                frameIndex = picture;
                UpdateFrame();
                yield return Wait.Seconds(FrameSeconds);
            }

            if (spinCount > 0)
                yield return Wait.Seconds(FrameSeconds);
        }

        foreach (var tile in carried.Where(tile => !tile.IsPressed))
            tile.Zoom(1, ZoomSeconds);
        // Cleared before the board is initialized again, or a Refresh coming from there would be
        // skipped.
        spinningAnimation = false;
        Board.InitializeBlocks();

        yield return Wait.Seconds(ReleaseDelay);
        // A Spin during the delay starts a new routine, whose turn of 0.3 seconds outlasts this
        // delay of 0.2. The flag is then set here, and the release is left to that routine, so
        // that no recount comes in the middle of its turn.
        if (!spinningAnimation)
            Release();
    }

    private IBlock[] MoveTiles()
    {
        GetTargetBlocks();
        var ring = Ring;
        var moves = ring.Turn(ring.Places.Where(place => targetBlocks[place] is not null), IsFree, cell => CogAt(cell)?.Ring);
        IBlock[] tiles = [.. moves.Keys.Select(place => targetBlocks[place]!)];

        foreach (var tile in tiles)
            tile.Zoom(CarriedScale, ZoomSeconds);
        // Cells and tiles are matched by index, so both lists must be taken from moves in the same
        // order.
        Board.MoveBlocks([.. moves.Values], tiles, spring: true, force: true);
        return tiles;
    }

    private void Release()
    {
        ReleaseRecount();
        Board.StartHintAgain();
    }
}
