using Pimbel.Diagnostics;

namespace Pimbel;

// Turning a phase's map into blocks.
public sealed partial class BlockManager
{
    // What the map of this phase left empty, and where it put plain tiles. Pots and spiders choose among them.
    private readonly List<Cell> blankBlocks = [];
    private readonly List<IBlock> normalBlocks = [];

    /// <summary>The cells that the map of this phase left empty, where a gimmick may stand.</summary>
    public List<Cell> BlankCells => blankBlocks;

    /// <summary>The plain tiles that the map of this phase put down, in the order in which they were placed.</summary>
    public List<IBlock> PlainTilesOfMap => normalBlocks;

    private List<BlockGroupData.BlockShapeData>? currentPhaseShapeList;

    // Where the template puts the floor, before a board is centred on it.
    private float? floorHomeY;
    private int currentPhaseShapeIndex;

    /// <summary>Builds the first board of the stage, face down.</summary>
    public void Initialize()
    {
        DebugLogger.Log($"BlockSize: {blockSize.X}x {blockSize.Y}");
        onRemovedBlockEventList.Clear();
        Floor = SceneManager.instance.FindSceneObject("BlockGrid/Floor1");
        if (Floor == null)
            Assert.MARK();

        LoadArt();
        GetCamera();
        CalculateScreenSize();
        CreateBlockSelectionBoxes(SelectionType.ByPlayer);
        CreateBlockSelectionBoxes(SelectionType.ByHint);
        CreateBlockSelectionBoxes(SelectionType.ByAutoHint);
        FillPiles();
        CreateVisitors();

        ClearBlocksOnBoard();
        CreateBlocks();
        SetMagicJuiceBuff();
        DealOpeningFaces(Map.GetDifficulty());
        AddExtras();

        OnBlockMatched(initialize: true);
        PartsOpened();
        OnBlockUpdate();
        WhaleBubble?.PhaseStart();
    }

    public void GetCamera() => MainCamera = Camera.Main ?? SceneObject.FindOfType<Camera>();

    /// <summary>Fills the grid, which must have been cleared, from the current phase's map.</summary>
    public void CreateBlocks()
    {
        if (Map.GetCurrentPhaseData()?.map == null)
            return;

        blankBlocks.Clear();
        normalBlocks.Clear();
        foreach (var cell in BoardGrid.ReadingOrder)
        {
            int no = Map.GetBlockNo(cell.X, cell.Y);
            var type = BlockRange.GetBlockTypeByNo(no);
            if (type == BlockType.None)
                blankBlocks.Add(cell);
            else if (PlaceFaceDown(cell, type, no) is { } block && IsPlainTile(block))
                normalBlocks.Add(block);
        }

        spinBlockCount = GetSpinBlockCount();
        ShapeBlocks();
        LayMat();
    }

    private void LayMat()
    {
        if (Floor == null)
            return;

        var room = RoomOfPhase();
        CentreFloor(Floor, room);
        BoardMat.Lay(Floor, cell => room.Contains(cell) && BlockRange.GetBlockTypeByNo(Map.GetBlockNo(cell.X, cell.Y)) != BlockType.Invisible);
    }

    /// <summary>The cells that this phase's tiles may take: those of its map, and in a stage of moving rows the whole way that each row packs or turns.</summary>
    private static HashSet<Cell> RoomOfPhase()
    {
        var room = BoardGrid.ReadingOrder.Where(cell => Map.GetBlockNo(cell.X, cell.Y) != 0).ToHashSet();
        if (Map.StageDetailType != StageDetailType.MOVE_BLOCKS || Map.GetCurrentPhaseData() is not { } phase)
            return room;

        if (phase.moveBlockRow)
            room.UnionWith([.. BoardGrid.Interior.Where(cell => room.Any(filled => filled.X == cell.X))]);

        foreach (var (index, code) in (phase.justifyBlocks ?? []).Index())
        {
            int row = BoardGrid.FirstInner + index;
            var filled = room.Where(cell => cell.Y == row).Select(cell => cell.X).ToList();
            if (code == 0 || filled.Count == 0)
                continue;

            // A row packs towards its edge, so its tiles only travel between that edge and the farthest of them.
            var (from, to) = code == 1 ? (BoardGrid.FirstInner, filled.Max()) : (filled.Min(), BoardGrid.LastInnerColumn);
            room.UnionWith(Enumerable.Range(from, to - from + 1).Select(x => new Cell(x, row)));
        }

        return room;
    }

    /// <summary>
    /// The server centres a drawing on the grid's middle row, which a drawing of an even number of rows cannot straddle, so it would float
    /// half a row high. A walled board fills the grid, and its wall is drawn to fit it as it stands.
    /// </summary>
    private void CentreFloor(SceneObject floor, HashSet<Cell> room)
    {
        floorHomeY ??= floor.LocalY;
        float rowsOff = room.Count == 0 || Map.GetObstacle() ? 0 : (room.Min(cell => cell.Y) + room.Max(cell => cell.Y)) / 2f - (BoardGrid.Rows - 1) / 2f;
        floor.LocalY = floorHomeY.Value - rowsOff * blockSize.Y;
    }

    /// <summary>A hidden block at a cell, not yet in the grid. Null, with an error, when its template is missing.</summary>
    public IBlock? CreateBlockObject(int x, int y, BlockType blockType, int blockNo)
    {
        if (blockType == BlockType.Invisible)
            return new Block_Invisible { BlockPosition = new BlockPosition(x, y) };

        string templateName = blockTemplateNames.GetValueOrDefault(blockType) ?? blockTemplateNames[BlockType.None];
        if (CreateFrom<IBlock>(ASSET_BUNDLES.INGAME_BLOCKS, templateName, Floor) is not { } block)
            return null;

        block.SetSceneObjectName($"{x:D2}x{y:D2} {block}");
        block.LocalPosition = LocalPositionOf(x, y).WithZ();
        block.Initialize(MainCamera, blockType, blockNo, new BlockPosition(x, y));
        block.Depth = DepthOf(x, y);
        return block;
    }

    public void ClearBlocksOnBoard()
    {
        foreach (var cell in BoardGrid.ReadingOrder)
        {
            DestroyBoxOn(this[cell]);
            this[cell]?.DestroySceneObject();
            this[cell] = null;
        }
    }

    /// <summary>Gives faces, two by two, to the tiles that have none.</summary>
    public void ShapeBlocks()
    {
        if (currentPhaseShapeList == null)
        {
            currentPhaseShapeList = BlockGroupData.GetNormalBlockShapeList();
            currentPhaseShapeIndex = 0;
        }

        var tiles = All(block => block.NeedShape);
        if (tiles.Count % 2 != 0)
        {
            RemoveBlocks(effect: false, recalculate: false, tiles[0]);
            tiles.RemoveAt(0);
        }

        // A beginner's map says through its numbers which cells pair up.
        tiles.Shuffle();
        if (Map.GetIsBeginner())
            tiles.Sort((a, b) => a.BlockNo.CompareTo(b.BlockNo));

        for (int i = 0; i < tiles.Count; i += 2)
        {
            tiles[i].Shape = tiles[i + 1].Shape = currentPhaseShapeList[currentPhaseShapeIndex];
            currentPhaseShapeIndex = (currentPhaseShapeIndex + 1) % currentPhaseShapeList.Count;
        }
    }

    /// <summary>For whoever has added tiles during play.</summary>
    public void BlockCreateComplete(bool recalculate)
    {
        ShapeBlocks();
        if (recalculate)
            RecalculateMatchable(simulated: false);
    }

    /// <summary>Quib's bomber and the whale, on the stages that have them.</summary>
    private void CreateVisitors()
    {
        if (Session.masterNpcRemovablePairs >= 1)
        {
            ingameQuibsBombing = CreateFrom<IngameQuibsBombing>(ASSET_BUNDLES.INGAME_NORMAL, "IngameQuibsBombing", Floor);
            ingameQuibsBombing?.Initialize();
        }

        if (Map.GetCurrentPhaseData() is { whaleTrickRatio: > 0, whaleTrickMaxCount: > 0 })
            WhaleBubble = CreateFrom<WhaleBubble>(ASSET_BUNDLES._3_0, "WhaleBubble", SceneObject.FindAnywhere("/UI Root/UI"));
    }

    private void DealOpeningFaces(int matchables)
    {
        if (!Map.GetIsBeginner())
            ShuffleBlocks(matchables, shapeShuffle: true, ShuffleRetries);
    }

    /// <summary>Adds what the map does not hold, and counts the finished board.</summary>
    private void AddExtras()
    {
        CreateSpecialBlocks();
        CreatePetSkillBlocks();
        CreateZipperBlocks();
        PartsDealt();
        ApplyNormalBlockEffect();
        (Stage.Mode as IDealsOwnBoard)?.BoardDealt(this);
        RecalculateMatchable(simulated: false);
    }

    /// <summary>A new block in the grid, to be turned up with the rest.</summary>
    public IBlock? PlaceFaceDown(Cell cell, BlockType type, int blockNo)
    {
        var block = this[cell] = CreateBlockObject(cell.X, cell.Y, type, blockNo);
        block?.ShowWithEffect(null, showImmediately: false);
        return block;
    }
}
