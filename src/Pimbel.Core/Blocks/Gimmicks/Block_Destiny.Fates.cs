/*
 * Holds the table of fates and the draw from it. GetChildBlockSet first decides between bad and
 * good, then picks a fate of that side by its rate and returns the tiles it drops, counted in
 * pairs. The bad fates bring three pairs, the good ones a single pair of item blocks.
 */
namespace Pimbel;

public sealed partial class Block_Destiny
{
    private const float BadShare = 0.7f;

    // The rates of the bad fates add up to 1, and so do those of the good ones.
    [ProcessWide]
    private static readonly DestinyBlockInfo[] destinyBlockInfo =
    [
        new("b1", isGoodBlock: false, 0.3f, [Pairs(3, BlockType.Normal)]),
        new("b2", isGoodBlock: false, 0.2f, [Pairs(2, BlockType.Normal), Pairs(1, BlockType.Blink)]),
        new("b3", isGoodBlock: false, 0.2f, [Pairs(2, BlockType.Normal), Pairs(1, BlockType.Question)]),
        new("b4", isGoodBlock: false, 0.15f, [Pairs(1, BlockType.Normal), Pairs(2, BlockType.Blink)]),
        new("b5", isGoodBlock: false, 0.15f, [Pairs(1, BlockType.Normal), Pairs(2, BlockType.Question)]),
        new("g1", isGoodBlock: true, 0.5f, [new(new BlockTypeSkill(BlockType.ItemBlock, BlockSkillType.TimeExpand, 1), 1)]),
        new("g2", isGoodBlock: true, 0.5f, [new(new BlockTypeSkill(BlockType.ItemBlock, BlockSkillType.Hint), 1)]),
    ];

    private static DestinyChildBlockSet Pairs(int pairs, BlockType type) => new(new BlockTypeSkill(type), pairs);

    public sealed record DestinyChildBlockSet(BlockTypeSkill blockTypeSkill, int pairs);

    private sealed record DestinyBlockInfo(string name, bool isGoodBlock, float rate, DestinyChildBlockSet[] childBlockInfo);

    /// <summary>Draws the fates of a stage.</summary>
    public sealed class IngameDestinyBlockManager
    {
        public Template? DestroyEffect => field ??= EffectTemplate("BlockDestinyDestroyEffect");

        public IReadOnlyList<DestinyChildBlockSet> GetChildBlockSet(out bool isGood)
        {
            // Bad comes up in 70 of 100 draws. The local copy is needed because a lambda cannot
            // capture an out parameter.
            bool good = isGood = Rng.Value >= BadShare;
            var fates = Array.FindAll(destinyBlockInfo, fate => fate.isGoodBlock == good);
            float draw = Rng.Value;
            // Subtracts the rates in table order until nothing is left. A bad draw of 0.6 goes to
            // 0.3, 0.1 and -0.1, which gives b3. If rounding leaves a remainder after the last
            // rate, the last fate is taken.
            var drawn = Array.Find(fates, fate => (draw -= fate.rate) <= 0) ?? fates[^1];
            DebugLogger.LogWarning(drawn.name);
            return drawn.childBlockInfo;
        }
    }
}
