/*
 * Puts the day's special tiles on a board, choosing one kind from the session's gimmick when
 * AddSpecials is called. Bubbles and flip tiles replace plain tiles already on the board, while
 * pots and spiders take blank cells. What happens later comes through callbacks: pots are checked
 * after removals, spiders count down on the board's removal event, and flip tiles turn when a
 * volley lands. The lists of tiles kept here are shared between the placing methods and those
 * callbacks.
 */
namespace Pimbel;

/// <summary>The little world's gimmicks on a board: bubbles and flip tiles on every board, pots and spiders on the first.</summary>
internal sealed class LittleWorldGimmicks(BlockManager board) : IBoardPart
{
    private const int POT_COUNT = 2;
    private const int SPIDER_COUNT = 2;

    private readonly List<Block_Flip> flipBlocksList = [];
    private readonly List<IBlock> blockWebs = [];
    private Block_Pot[] blockPots = [];
    private Block_Spider[] blockSpiders = [];

    /// <summary>The most webs that the spiders shoot in a stage.</summary>
    private int WEB_COUNT_MAX = 4;

    public bool AddSpecials() => CreateLittleWorldGimmick();

    /// <summary>A volley of missiles counts as one move for the flip tiles.</summary>
    public void VolleyLanded()
    {
        // ToList takes a copy, so a tile can leave flipBlocksList through FlipTileLeaving during
        // the loop without breaking the enumeration.
        foreach (var tile in flipBlocksList.Where(tile => tile != null).ToList())
        {
            tile.isBack = !tile.isBack;
            tile.FlipBlock();
        }
    }

    /// <summary>Forgets a flip tile that is being destroyed.</summary>
    public void FlipTileLeaving(Block_Flip tile) => flipBlocksList.Remove(tile);

    private void CreatePotBlocks()
    {
        // PlaceOnBlanks slices exactly POT_COUNT cells from the end of the list and would throw on
        // a shorter one, so the count is checked first.
        if (board.BlankCells.Count < POT_COUNT)
            return;

        blockPots = PlaceOnBlanks<Block_Pot>(BlockType.Pot, POT_COUNT);
        board.AfterRemoval(OnDeadPotBlocks);
    }

    private void CreateSpiderBlocks()
    {
        if (board.BlankCells.Count < SPIDER_COUNT)
            return;

        // Unsubscribing first leaves a single subscription however often spiders are placed; a
        // second one would count down twice per removal.
        board.OnBlockRemovedWithPreRecalculateMatchableEvent -= OnBlockRemovedAfterSpiderEvent;
        board.OnBlockRemovedWithPreRecalculateMatchableEvent += OnBlockRemovedAfterSpiderEvent;
        if (LittleWorldState.Session.littleWorldGimmickCount >= 1)
            WEB_COUNT_MAX = SPIDER_COUNT * LittleWorldState.Session.littleWorldGimmickCount;

        blockWebs.Clear();
        board.PlainTilesOfMap.Shuffle();
        blockSpiders = PlaceOnBlanks<Block_Spider>(BlockType.Spider, SPIDER_COUNT);
        // One spider carries the callback for the pair, and OnDeadSpiderBlocks clears the webs of
        // both.
        blockSpiders.FirstOrDefault()?.OnDead = OnDeadSpiderBlocks;
    }

    private bool CreateLittleWorldGimmick()
    {
        // For bubbles and flip tiles the result tells whether a tile was really replaced. For pots
        // and spiders it is true in the first phase even if too few blanks were left to place
        // them.
        switch (LittleWorldState.Session.littleWorldGimmick)
        {
            case LittleWorldGimmick.BUBBLE:
                return ReplaceSingles(BlockType.Bubble).Count > 0;
            case LittleWorldGimmick.FLIP:
                return CreateFlipTiles();
            case LittleWorldGimmick.FLOWER_POT when BlockManager.IsFirstPhase:
                CreatePotBlocks();
                return true;
            case LittleWorldGimmick.SPIDER when BlockManager.IsFirstPhase:
                CreateSpiderBlocks();
                return true;
            default:
                return false;
        }
    }

    private List<IBlock> ReplaceSingles(BlockType type)
    {
        var tiles = board.All(BlockManager.IsLivePlainTile).Shuffle().Take(LittleWorldState.Session.littleWorldGimmickCount);
        // Failed transforms come back as null and are dropped by OfType, so the list can be
        // shorter than the count asked for. ToList makes the transforms run once, before the
        // reveal.
        var replacements = tiles.Select(tile => board.TransformBlock(tile, type, destroyOriginalBlock: true)?.newBlock).OfType<IBlock>().ToList();
        replacements.ForEach(block => BlockManager.Reveal(block));
        return replacements;
    }

    private bool CreateFlipTiles()
    {
        var tiles = ReplaceSingles(BlockType.Flip);
        flipBlocksList.RemoveAll(tile => tile == null);
        flipBlocksList.AddRange(tiles.OfType<Block_Flip>());
        // Half of the tiles, rounded down, start on their back: 5 tiles give 2. Tiles kept from
        // earlier boards stand first in the list and are counted in.
        foreach (var tile in flipBlocksList.Take(flipBlocksList.Count / 2))
            tile.isBack = true;
        return tiles.Count > 0;
    }

    private T[] PlaceOnBlanks<T>(BlockType type, int count)
    {
        var blanks = board.BlankCells;
        var cells = blanks.Shuffle()[^count..];
        blanks.RemoveAll(cells.Contains);
        return [.. cells.Select(cell => board.PlaceFaceDown(cell, type, BlockRange.GetBlockStartNo(type))).OfType<T>()];
    }

    /// <summary>A pot that has bloomed gives a hint.</summary>
    private bool OnDeadPotBlocks()
    {
        DebugLogger.Log("--- OnDeadPotBlocks");
        if (blockPots.Any(pot => pot.IsDead))
        {
            DebugLogger.Log("--- OnDeadPotBlocks use hint.");
            board.UseHint(freeHint: true, BlockManager.SelectionType.ByHint, 1);
            return true;
        }

        // Pots that were swept away will never bloom, and must not hold up what waits behind them.
        return blockPots.All(pot => pot == null);
    }

    private void OnBlockRemovedAfterSpiderEvent(BlockKilledBy by, IBlock?[] blocks, bool recalculate)
    {
        // A volley counts once, when its last missile bursts.
        var missiles = MagicMissileController.instance;
        if (missiles.IsFiring && !missiles.IsFirstFiring)
            return;

        if (missiles.IsFiring)
            DebugLogger.Log("--- OnBlockRemovedAfterSpiderEvent IsFirstFiring true");
        SpiderBlocksCountDownAndShootWeb();
    }

    private void SpiderBlocksCountDownAndShootWeb()
    {
        var targets = board.PlainTilesOfMap.FindAll(tile => tile.CanWeb && tile.SceneObject != null);
        bool shot = false;
        // A spider's index also picks its target, so two spiders shooting in one pass hit
        // different tiles. CountDown stands left of the "or", so the second spider's counter moves
        // even when the first has shot.
        foreach (var (index, spider) in blockSpiders.Index())
        {
            if (spider == null)
            {
                DebugLogger.LogWarning("--- SpiderBlocksCountDownAndShootWeb blockSpider null.");
                continue;
            }

            // When one shoots, so does the next.
            shot = (spider.CountDown() || shot) && blockWebs.Count < WEB_COUNT_MAX && targets.Count >= SPIDER_COUNT;
            if (!shot)
                continue;

            spider.ShootWeb((Block_Normal)targets[index]);
            // Entries stay until spiders are placed again, so WEB_COUNT_MAX limits the webs shot
            // in total, not those still standing.
            blockWebs.Add(targets[index]);
        }

        if (shot)
            board.RecalculateMatchable(simulated: false);
    }

    private void OnDeadSpiderBlocks()
    {
        DebugLogger.Log("--- OnDeadSpiderBlocks");
        foreach (var tile in blockWebs.Where(tile => !tile.IsDead))
            tile.ClearWeb();
    }
}
