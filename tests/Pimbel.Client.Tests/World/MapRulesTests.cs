/*
 * Checks the map's rules: how a layout is repeated and numbered over the worlds, what an unusable
 * one gives, and how crown rewards and minimap block types are looked up. No game is started here,
 * but Faults and CrownStaticData are shared, so a test first clears or fills what it reads.
 */
using Pimbel.Model;
using Pimbel.World;
using static Pimbel.StageMinimapCreator;

namespace Pimbel.Client.Tests;

public class MapRulesTests
{
    private const string Slot = """{ "position": { "x": 1, "y": 2 } }""";
    /// <summary>
    /// The entry without a position is dropped and its number 9 ignored, which leaves three stages
    /// to a world.
    /// </summary>
    private const string Layout = $$"""[{ "maxWorld": 3, "stages": [{{Slot}}, { "num": 9 }, {{Slot}}] }, { "stages": [{{Slot}}] }]""";

    [Theory]
    [InlineData(0, 3)]
    [InlineData(5, 5)]
    public void TheLayoutRepeatsForEveryWorldThatEitherSideKnows(int serverWorlds, int worlds)
    {
        // The larger count wins: 0 from the server leaves the layout's 3, and 5 goes beyond it.
        var halves = WorldLayout.Read(Layout, serverWorlds);

        Assert.Equal(Enumerable.Range(1, worlds * 3), halves.SelectMany(half => half.stages!).Select(stage => stage.num));
        // Every world but the last has a gate, so 3 worlds have gates 1 and 2.
        Assert.Equal(Enumerable.Range(1, worlds - 1), halves.Where(half => half.HasGate()).Select(half => half.num));
        Assert.Same(halves[^1], Assert.Single(halves, half => half.IsLastWorld()));
    }

    // Play goes on with an empty map; a shipped text of no use fails the test that reads it. A missing one is its loading's to report.
    [Theory]
    [InlineData(null, 0)]
    [InlineData(" ", 1)]
    [InlineData("[{", 1)]
    [InlineData("""[{ "maxWorld": 3 }]""", 1)]
    [InlineData("""[{ "maxWorld": 0 }, {}]""", 1)]
    public void ALayoutOfNoUseGivesNoWorldsAndIsAFault(string? text, int faults)
    {
        // Empties what earlier reads left, so that only this read's faults are counted.
        Faults.Take();
        Assert.Empty(WorldLayout.Read(text, leastWorlds: 12));
        Assert.Equal(faults, Faults.Take().Length);
    }

    [Fact]
    public void AWorldWithoutACrownRewardHasZeroGoods()
    {
        var crowns = CrownStaticData.instance;
        // The list's first entry is for world 1. World 2 lies beyond it, and the other kind of
        // reward is not filled here.
        crowns.UpdateNormalRewardList([new() { goodsType = GoodsType.COIN, amount = 5 }]);

        Assert.Equal(5, crowns.GetCrownReward(true, 1).amount);
        Assert.Equal(new Goods(), crowns.GetCrownReward(true, 2));
        Assert.Equal(new Goods(), crowns.GetCrownReward(false, 1));
    }

    /// <summary>
    /// A number above zero may have no type, as 9002 shows, while -1 counts as a basic block.
    /// </summary>
    [Theory]
    [InlineData(0, MINIMAP_BLOCK_TYPE.NONE)]
    [InlineData(9002, MINIMAP_BLOCK_TYPE.NONE)]
    [InlineData(-1, MINIMAP_BLOCK_TYPE.BASIC)]
    [InlineData(1500, MINIMAP_BLOCK_TYPE.BASIC)]
    [InlineData(5302, MINIMAP_BLOCK_TYPE.NUMBER)]
    [InlineData(6304, MINIMAP_BLOCK_TYPE.ACOG2)]
    [InlineData(6601, MINIMAP_BLOCK_TYPE.JailQuib)]
    public void TheMinimapKnowsABlockByItsKindOrItsNumber(int blockNo, MINIMAP_BLOCK_TYPE type) =>
        Assert.Equal(type, GetBlockType(blockNo));
}
