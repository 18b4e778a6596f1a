/*
 * Lets the party's tower buffs act on the board. RemoveSkillBlocks and CreateTowerBlocks each roll
 * the buffs through RollTowerBuffs and pass the winners to SimplifyBoard or GiveTowerHelp. Each of
 * these handles its own kinds and ignores the rest, so a new buff must be added to the switch of
 * the pass it belongs to. The values come from MonsterTowerIngameController, which both passes
 * need.
 */
using static Pimbel.BlockMoppleCreateEffect;

namespace Pimbel;

// The buffs that a party brings into the tower. Each rolls anew for every board.
public sealed partial class BlockManager
{
    private static MonsterTowerIngameController Tower => MonsterTowerIngameController.instance;

    /// <summary>The buffs that simplify a board before it is seen.</summary>
    public void RemoveSkillBlocks()
    {
        foreach (var (type, _) in RollTowerBuffs())
            SimplifyBoard(type);
        // Once, after the loop, so that it sees the board with all its changes.
        ShapeBlocks();
    }

    /// <summary>The buffs that act in front of the player. When one did, the caller recounts.</summary>
    public bool CreateTowerBlocks()
    {
        bool acted = false;
        // The |= runs the call on every turn, so later buffs still act after one has; a
        // short-circuiting || would skip them.
        foreach (var (type, value) in RollTowerBuffs())
            acted |= GiveTowerHelp(type, value);

        if (acted)
            Sound.PlaySound("se_gift_block_1");
        return acted;
    }

    /// <summary>Gives one grey or upside-down tile its ordinary look back.</summary>
    public void RemoveBlockEffect(Block_Normal.NormalBlockEffect effect)
    {
        var tile = GetRandomTileWith(effect);
        tile?.SetEffect(Block_Normal.NormalBlockEffect.None);
        Reveal(tile, EffectType.Tower);
    }

    /// <summary>
    /// The query is lazy: the dice fall while the caller loops, and again on each new loop. accVal
    /// is both the chance in percent and the value handed on, so 30 means a 30 percent chance and a
    /// value of 30.
    /// </summary>
    private static IEnumerable<(ExpeditionBuffType Type, float Value)> RollTowerBuffs() =>
        Tower.buffValues.Where(buff => RollPercent(buff.Value.accVal)).Select(buff => (buff.Key, (float)buff.Value.accVal));

    private void SimplifyBoard(ExpeditionBuffType buff)
    {
        switch (buff)
        {
            case ExpeditionBuffType.REMOVE_QUESTION_MARK_BLOCK:
                TurnBlockToNormalBlock(IsLive<Block_Question>, EffectType.Tower);
                break;
            case ExpeditionBuffType.REMOVE_BLINKER_BLOCK:
                TurnBlockToNormalBlock(IsLive<Block_Blink>, EffectType.Tower);
                break;
            case ExpeditionBuffType.REMOVE_DESTINY_BLOCK:
                TurnBlockToNormalBlock(IsLive<Block_Destiny>, EffectType.Tower);
                break;
            case ExpeditionBuffType.REMOVE_OCTOPUS_BLOCK:
                TurnBlockToNormalBlock(IsLive<Block_Octopus>, EffectType.Tower);
                break;
            case ExpeditionBuffType.REMOVE_GREY_BLOCK:
                RemoveBlockEffect(Block_Normal.NormalBlockEffect.Grayscale);
                break;
            case ExpeditionBuffType.REMOVE_REVERSE_BLOCK:
                RemoveBlockEffect(Block_Normal.NormalBlockEffect.FlipVertical);
                break;
        }
    }

    /// <summary>
    /// True says that the buff belongs to this pass; whether a fitting tile was found is not
    /// checked.
    /// </summary>
    private bool GiveTowerHelp(ExpeditionBuffType buff, float value)
    {
        switch (buff)
        {
            case ExpeditionBuffType.CREATE_HAMMER_BLOCK:
                ReplacePair(new BlockTypeSkill(BlockType.ItemBlock, BlockSkillType.Hammer, value), EffectType.Tower);
                return true;
            case ExpeditionBuffType.CREATE_HINT_BLOCK:
                ReplacePair(new BlockTypeSkill(BlockType.ItemBlock, BlockSkillType.Hint, value), EffectType.Tower);
                return true;
            case ExpeditionBuffType.REMOVE_BOMB_BLOCK:
                DeleteBlockPairWithEffect(IsLive<Block_MineBomb>, pair: false, EffectType.Tower);
                return true;
            case ExpeditionBuffType.REMOVE_NORMAL_BLOCK:
                DeleteBlockPairWithEffect(IsLivePlainTile, pair: true, EffectType.Tower);
                return true;
            default:
                return false;
        }
    }
}
