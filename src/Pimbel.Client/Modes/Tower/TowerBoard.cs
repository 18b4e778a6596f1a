using static Pimbel.BlockMoppleCreateEffect;

namespace Pimbel;

/// <summary>What the tower does to a board: the buffs that a party brings in, each rolled anew for every board, and the boss's tricks.</summary>
public static class TowerBoard
{
    private static MonsterTowerIngameController Tower => MonsterTowerIngameController.instance;

    /// <summary>The top edge of the highest tile on the board, in the world; null while no tile stands.</summary>
    public static float? TopOfTiles(this BlockManager board)
    {
        float? top = null;
        foreach (var block in board.Occupants)
        {
            if (block.SceneObject?.Parent is not { } floor)
                continue;
            float edge = floor.ToWorld(new Vector2(block.LocalPosition.X, block.LocalPosition.Y - (BlockManager.blockSize.Y / 2))).Y;
            top = Math.Max(top ?? edge, edge);
        }

        return top;
    }

    /// <summary>The buffs that simplify a board before it is seen.</summary>
    public static void RemoveSkillBlocks(this BlockManager board)
    {
        foreach (var (type, _) in RollTowerBuffs())
            SimplifyBoard(board, type);
        board.ShapeBlocks();
    }

    /// <summary>The buffs that act in front of the player. When one did, the caller recounts.</summary>
    public static bool CreateTowerBlocks(this BlockManager board)
    {
        bool acted = false;
        foreach (var (type, value) in RollTowerBuffs())
            acted |= GiveTowerHelp(board, type, value);

        if (acted)
            SoundManager.instance.PlaySound("se_gift_block_1");
        return acted;
    }

    /// <summary>Gives one grey or upside-down tile its ordinary look back.</summary>
    private static void RemoveBlockEffect(BlockManager board, Block_Normal.NormalBlockEffect effect)
    {
        var tile = board.GetRandomTileWith(effect);
        tile?.SetEffect(Block_Normal.NormalBlockEffect.None);
        BlockManager.Reveal(tile, EffectType.Tower);
    }

    private static IEnumerable<(ExpeditionBuffType Type, float Value)> RollTowerBuffs() =>
        Tower.buffValues.Where(buff => BlockManager.RollPercent(buff.Value.accVal)).Select(buff => (buff.Key, (float)buff.Value.accVal));

    private static void SimplifyBoard(BlockManager board, ExpeditionBuffType buff)
    {
        switch (buff)
        {
            case ExpeditionBuffType.REMOVE_QUESTION_MARK_BLOCK:
                board.TurnBlockToNormalBlock(BlockManager.IsLive<Block_Question>, EffectType.Tower);
                break;
            case ExpeditionBuffType.REMOVE_BLINKER_BLOCK:
                board.TurnBlockToNormalBlock(BlockManager.IsLive<Block_Blink>, EffectType.Tower);
                break;
            case ExpeditionBuffType.REMOVE_DESTINY_BLOCK:
                board.TurnBlockToNormalBlock(BlockManager.IsLive<Block_Destiny>, EffectType.Tower);
                break;
            case ExpeditionBuffType.REMOVE_OCTOPUS_BLOCK:
                board.TurnBlockToNormalBlock(BlockManager.IsLive<Block_Octopus>, EffectType.Tower);
                break;
            case ExpeditionBuffType.REMOVE_GREY_BLOCK:
                RemoveBlockEffect(board, Block_Normal.NormalBlockEffect.Grayscale);
                break;
            case ExpeditionBuffType.REMOVE_REVERSE_BLOCK:
                RemoveBlockEffect(board, Block_Normal.NormalBlockEffect.FlipVertical);
                break;
        }
    }

    private static bool GiveTowerHelp(BlockManager board, ExpeditionBuffType buff, float value)
    {
        switch (buff)
        {
            case ExpeditionBuffType.CREATE_HAMMER_BLOCK:
                board.ReplacePair(new BlockTypeSkill(BlockType.ItemBlock, BlockSkillType.Hammer, value), EffectType.Tower);
                return true;
            case ExpeditionBuffType.CREATE_HINT_BLOCK:
                board.ReplacePair(new BlockTypeSkill(BlockType.ItemBlock, BlockSkillType.Hint, value), EffectType.Tower);
                return true;
            case ExpeditionBuffType.REMOVE_BOMB_BLOCK:
                board.DeleteBlockPairWithEffect(BlockManager.IsLive<Block_MineBomb>, pair: false, EffectType.Tower);
                return true;
            case ExpeditionBuffType.REMOVE_NORMAL_BLOCK:
                board.DeleteBlockPairWithEffect(BlockManager.IsLivePlainTile, pair: true, EffectType.Tower);
                return true;
            default:
                return false;
        }
    }

    private static readonly string[] BossTricks = ["BLINKING_BLOCK", "QUESTION_BLOCK", "DESTINY_BLOCK", "REVERSE_BLOCK", "GREY_BLOCK"];

    public static bool IsBossTrick(string name) => BossTricks.Contains(name);

    /// <summary>One repetition of the boss's trick: a tile changed (a pair for destiny). Answers how many changed.</summary>
    public static int PlayBossTrick(this BlockManager board, string trick)
    {
        switch (trick)
        {
            case "BLINKING_BLOCK" or "QUESTION_BLOCK":
                var tile = board.GetRandomBlock(block => BlockManager.IsLivePlainTile(block) && !block.IsSelected);
                var type = trick == "BLINKING_BLOCK" ? BlockType.Blink : BlockType.Question;
                return tile != null && board.TransformBlock(tile, type, destroyOriginalBlock: true) is { } made ? ShowBossChange(made.newBlock) : 0;
            case "DESTINY_BLOCK":
                var offset = Rng.Range(0, 2);
                var pair = board.GetRandomBlockSet(block => BlockManager.IsLivePlainTile(block) && !block.IsWeb) ?? [];
                return pair.Select(block => board.TransformBlock(block, BlockType.Destiny, destroyOriginalBlock: true, offset)).OfType<BlockCombi>()
                    .Sum(changed => ShowBossChange(changed.newBlock));
            case "REVERSE_BLOCK" or "GREY_BLOCK":
                var plain = board.GetRandomTileWith(Block_Normal.NormalBlockEffect.None);
                if (plain == null)
                    return 0;

                plain.SetEffect(trick == "REVERSE_BLOCK" ? Block_Normal.NormalBlockEffect.FlipVertical : Block_Normal.NormalBlockEffect.Grayscale);
                return ShowBossChange(plain);
            default:
                return 0;
        }
    }

    // The boss's own creation effect, as on the boss stages.
    private static int ShowBossChange(IBlock block)
    {
        block.ShowWithEffect(BlockBossCreateEffect.GetInstance(block), showImmediately: true);
        return 1;
    }

    /// <summary>
    /// Where a still balloon of a size covers the most live tiles: the middle of one of the fullest windows of that size, in the
    /// units of the board's parent. Zero when the board has no such window.
    /// </summary>
    public static Vector3 FindBalloonPlace(this BlockManager board, int size)
    {
        int before = size / 2, after = size - before;
        List<(int X, int Y)> best = [];
        int most = -1;
        for (int i = before + 1; i < BoardGrid.Columns - after; i++)
        {
            for (int j = before + 1; j < BoardGrid.Rows - after; j++)
            {
                int live = 0;
                for (int x = i - before; x < i + after; x++)
                {
                    for (int y = j - before; y < j + after; y++)
                        live += board.Blocks[x, y] is { IsDead: false } ? 1 : 0;
                }

                if (live > most)
                    (most, best) = (live, []);
                if (live == most)
                    best.Add((i, j));
            }
        }

        if (best.Count == 0)
            return Vector3.Zero;

        var (column, row) = Rng.Pick(best);
        var centre = (BlockManager.LocalPositionOf(column - before, row - before) + BlockManager.LocalPositionOf(column + after - 1, row + after - 1)) / 2;
        return (board.Floor?.LocalPosition ?? Vector3.Zero) + centre.WithZ();
    }
}
