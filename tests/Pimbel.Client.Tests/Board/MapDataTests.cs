/*
 * Checks what MapData tells about a loaded map: its phases, face count, mission totals and boss
 * position. Each test builds its phases with Phase and puts them through Load into the shared
 * MapData.instance, which it then questions. A later load replaces what the earlier one left
 * there.
 */
using Pimbel.Game;

namespace Pimbel.Client.Tests.Board;

public class MapDataTests : FreshGame
{
    private static MapData Map => MapData.instance;

    [Theory]
    [InlineData(StageDetailType.NORMAL, new[] { 1, 1, 0, 1 })]
    [InlineData(StageDetailType.BOSS, new[] { 1, 1, 1, 1 })]
    public void PhasesRunOutExceptOnBossStagesAndThenStartOver(StageDetailType type, int[] expected)
    {
        Load(Phase(), Phase(), Phase()).stageDetailType = type;
        foreach (var (entered, remaining) in expected.Index())
        {
            // With three phases RemainPhases reads 1, 1, 0 and then 1 again as phase 0 returns,
            // while AmountPhases keeps counting up.
            Assert.Equal((entered % 3, entered, remaining), (Map.CurrentPhase, Map.AmountPhases, Map.RemainPhases));
            Map.IncreasePhase();
        }
    }

    /// <summary>
    /// The cells 7, 1001 and 2001 come to 52. Two pairs to a face take four tiles, so 52 / 4 gives
    /// 13 faces; at 30 pairs 52 / 60 is below one and the answer is held at 1.
    /// </summary>
    [Theory]
    [InlineData(2, 13)]
    [InlineData(30, 1)]
    public void FacesAreCountedFromTheTilesThatNeedOne(int pairs, int faces)
    {
        Load(Phase(pairs, [.. Enumerable.Repeat(7, 40), .. Enumerable.Repeat(1001, 8), .. Enumerable.Repeat(2001, 4), 9001, 5001, 150]));
        Assert.Equal(faces, Map.GetPairs());
    }

    [Fact]
    public void AMapWithoutPairsIsRefusedAndTheOldOneIsNotPlayedInItsPlace()
    {
        // A good map goes in first, so that the null Current shows that a refusal drops it too.
        Load(Phase());
        Assert.False(Map.LoadMapData(new PlayMap { phaseCount = 1, phases = [Phase(pairs: 0, 1, 1)] }));
        Assert.Null(Map.Current);
        Assert.Single(Faults.Take());
    }

    [Fact]
    public void TotalsBelongToTheMapThatWasLoadedLast()
    {
        Load(Phase(1, 1, 1, 6603, 6101, 6101), Phase(1, 6601, 6605));
        // 6603 counts as three of 6601 and the second phase adds one, which makes 4, while 6605
        // keeps an entry of its own.
        Assert.Equal(new() { [6601] = 4, [6101] = 2, [6605] = 1 }, Map.CalculateMissionBlocks(total: true));
        // This count equals the second phase alone, although the first is the current one after a
        // load.
        Assert.Equal(new() { [6601] = 1, [6605] = 1 }, Map.CalculateMissionBlocks(total: false));
        Assert.Equal(2, Map.TotalMatchablePairs);

        Load(Phase(1, 1, 1));
        Assert.Equal(1, Map.TotalMatchablePairs);
    }

    /// <summary>
    /// In the first row columns 5 to 8 are the run of four, with 9002 taken as free. The second has
    /// no run above three, so the boss is centred at (12 - 4) / 2 = 4.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { 1, 0, 0, 0, 1, 0, 9002, 0, 0, 1, 1, 1 })]
    [InlineData(4, new[] { 1, 0, 0, 0, 1, 0, 0, 0, 1, 0, 0, 0 })]
    public void TheBossGetsTheFirstFourFreeColumnsOrTheMiddle(int expected, int[] row)
    {
        Load(Phase(1, row));
        Assert.Equal(expected, Map.CalculateBossSpace(4));
    }

    [Theory]
    [InlineData(new[] { 7 }, 40, false, 10)]
    [InlineData(new[] { 0, 3, 5 }, 20, false, 20)]
    [InlineData(new int[0], 20, true, 12)]
    [InlineData(new int[0], 6, true, 5)]
    public void FacesAreAllDifferentAndSpreadOverTheirGroups(int[] groups, int pairs, bool easyItem, int expected)
    {
        Load(Phase(1, [.. Enumerable.Repeat(1, 2 * pairs)])).phases![0].blocks = groups;
        SharedData.instance.gameStart_EasyItemEquipped = easyItem;
        SharedData.instance.gameStartResult = new GameStartResult { usedEasyItem = easyItem };

        var faces = BlockGroupData.GetNormalBlockShapeList();

        Assert.Equal((expected, expected), (faces.Count, faces.Distinct().Count()));
        Assert.All(faces, face => Assert.True(groups.Length == 0 || groups.Contains((int)face.type - 1)));
        var perGroup = faces.CountBy(face => face.type).Select(group => group.Value).ToList();
        Assert.InRange(perGroup.Max() - perGroup.Min(), 0, 1);
    }

    /// <summary>
    /// The first number is the pair count and not a cell; the rest is cut into rows, and no cells
    /// give an empty map.
    /// </summary>
    private static PlayMapPhase Phase(int pairs = 1, params int[] cells) =>
        new() { pairs = pairs, map = [.. cells.Chunk(BoardGrid.Columns)] };

    /// <summary>
    /// Asserts that the map is accepted, so a test of a refusal has to call LoadMapData itself.
    /// </summary>
    private static PlayMap Load(params PlayMapPhase[] phases)
    {
        Assert.True(Map.LoadMapData(new PlayMap { phaseCount = phases.Length, phases = [.. phases] }));
        return Map.StageInfo;
    }
}
