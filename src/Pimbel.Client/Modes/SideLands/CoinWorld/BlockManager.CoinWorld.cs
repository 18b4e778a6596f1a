namespace Pimbel;

// The coin world's own tiles: the glow that brightens the pouches, and now and then the water jet that takes one.
public sealed partial class BlockManager
{
    internal bool CreateCoinWorldItems()
    {
        bool added = ReplacePair(new BlockTypeSkill(BlockType.ItemBlock, BlockSkillType.QuibworldMakeGlow));
        if (Map.CoinStageInfo is { waterJetRate: > 0 } info && info.waterJetRate >= Rng.Range(0, 101))
            added |= ReplacePair(new BlockTypeSkill(BlockType.ItemBlock, BlockSkillType.QuibworldWaterJet));
        return added;
    }
}
