/*
 * Plays a short skeleton animation where a block appears. GetInstance makes the effect from the
 * board's template, and Initialize leaves it hidden at the block's position, so nothing is seen
 * until Show runs. Show reveals the block, activates the child that Flourish names from the block
 * and the effect type, plays it, and has the object destroyed 1.5 seconds later.
 */
namespace Pimbel;

/// <summary>The flourish with which a special block appears.</summary>
public sealed class BlockMoppleCreateEffect : Component, IBlockCreateEffect
{
    private const float Seconds = 1.5f;

    private IBlock? block;
    private EffectType effectType;

    public enum EffectType
    {
        None = 0,
        Treasure = 1,
        StarPouch = 2,
        ByTreasure = 3,
        ByPet = 4,
        MoppleBallClam = 5,
        PuzzleEvent = 6,
        AlphabetEvent = 7,
        SpecialDay = 8,
        MagicJuice = 9,
        Exclamation = 10,
        MineBomb = 11,
        Tower = 12,
        FortuneCookie = 13,
    }

    /// <summary>The child that plays. Each is a skeleton that starts when it is shown.</summary>
    private string Flourish => block is Block_Energy ? "energy" : effectType switch
    {
        EffectType.MoppleBallClam => "moppleBallClam",
        EffectType.MagicJuice => "magicJuiceDeleteBlock",
        EffectType.Exclamation => "exclamation",
        EffectType.MineBomb => "minebomb",
        EffectType.Tower => "tower",
        EffectType.FortuneCookie => "fortuneCookie",
        EffectType.StarPouch => "starpouch",
        EffectType.PuzzleEvent => "puzzleSpine",
        EffectType.AlphabetEvent => "alphabetSpine",
        EffectType.SpecialDay => "specialSpine",
        _ => "oldSpine",
    };

    /// <summary>
    /// Gives null when the board has no template for this effect.
    /// </summary>
    public static IBlockCreateEffect? GetInstance(IBlock block, EffectType type)
    {
        var board = BlockManager.instance;
        var effect = board.GetEffectTemplate(BlockEffectTypes.BlockMoppleCreateEffect)?.Instantiate<BlockMoppleCreateEffect>(board.Floor);
        effect?.Initialize(block, type);
        return effect;
    }

    public void Initialize(IBlock block, EffectType type)
    {
        SetActive(false);
        (this.block, effectType) = (block, type);
        Object.Position = block.Position;
    }

    public bool Show()
    {
        // An effect that was kept for later follows its block, which a shuffle may have moved since.
        if (block?.SceneObject is { } shown)
        {
            shown.SetActive(true);
            Object.Position = block.Position;
        }

        SetActive(true);
        var flourish = Get<Skeleton>(Flourish);
        flourish.SetActive(true);
        // For ByTreasure, Flourish falls through to "oldSpine", and that skeleton plays
        // "skill_treasure". An energy block takes the "energy" child whatever the type is, so it
        // plays "animation" even with ByTreasure.
        flourish.Play(effectType == EffectType.ByTreasure && block is not Block_Energy ? "skill_treasure" : "animation");
        Object.Destroy(Seconds);
        return true;
    }
}
