namespace Pimbel;

/// <summary>The coin world's own tiles: the glow that brightens the pouches, and now and then the water jet that takes one.</summary>
internal static class CoinWorldBoard
{
    public static bool CreateCoinWorldItems(this BlockManager board)
    {
        bool added = board.ReplacePair(new BlockTypeSkill(BlockType.ItemBlock, BlockSkillType.QuibworldMakeGlow));
        if (MapData.instance.CoinStageInfo is { waterJetRate: > 0 } info && info.waterJetRate >= Rng.Range(0, 101))
            added |= board.ReplacePair(new BlockTypeSkill(BlockType.ItemBlock, BlockSkillType.QuibworldWaterJet));
        return added;
    }
}
