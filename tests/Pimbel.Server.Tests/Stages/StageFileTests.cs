/*
 * Checks how stage drawings written as text become playable boards. StageFile.Parse takes a source
 * name and the text and returns the stages in it, and ToPlayMap turns a stage into JSON whose
 * phases each hold a grid of cell numbers. The first tests feed it small drawings, good and
 * faulty, while the last one walks the real main map from StageLibrary.
 */
using System.Text.Json;

namespace Pimbel.Server.Tests;

public class StageFileTests
{
    [Fact]
    public void ADrawingBecomesACentredGrid()
    {
        var stage = Assert.Single(StageFile.Parse("test", """
            legend z=6304
            stage demo time=50 stageDetailType=RESCUE // A note
            phase blocks=[1,2] zipperBlockType=ATYPE moveBlockRow=true
            | o z ? P
            | # a a S
            | . q X B
            """));

        var phase = stage.ToPlayMap(7)["phases"]![0]!;
        var cells = phase["map"].Deserialize<int[][]>()!;
        Assert.Equal((13, 12), (cells.Length, cells[0].Length));
        // The drawing's 3 rows and 4 columns are centred in a grid of 13 by 12: (13 - 3) / 2 = 5
        // rows above and (12 - 4) / 2 = 4 columns to the left, hence the slices. The legend's z
        // arrives as 6304, and a dot as 0.
        Assert.Equal([[1, 6304, 1001, -1000], [9001, 5001, 5001, -1001], [0, 6601, 9002, 5102]], cells[5..8].Select(row => row[4..8]));
        Assert.Equal(("ATYPE", true, 2), ((string)phase["zipperBlockType"]!, (bool)phase["moveBlockRow"]!, (int)phase["blocks"]![1]!));
        Assert.Equal((StageKind.RESCUE, 2), (stage.Kind, stage.PairCount));
    }

    // What a play's matches may come to: a pair for each pair of blocks, a creature for each of its hits, a pair of zippers
    // for each, and what a fortune machine can drop.
    [Theory]
    [InlineData("", "", "o o o o", 2)]
    [InlineData("", "", "o o m m", 1 + 3)]
    [InlineData(" missionMonsterEnergy=5", "", "o o m m", 1 + 5)]
    [InlineData("", "", "S S P P", 3 + 4)]
    [InlineData("", "", "% % o o", 1 + 1 + (2 * 3))]
    [InlineData("", " zipperBlocks=2", "o o o o", 2 + 2)]
    public void AStageIsMatchedOnlyAsOftenAsItsBlocksAllow(string stage, string phase, string row, int mostPairs) =>
        Assert.Equal(mostPairs, Assert.Single(StageFile.Parse("test", $"stage a time=9{stage}\nphase{phase}\n| {row}")).MostPairs);

    /// <summary>
    /// Each row pairs a faulty text with a fragment of its complaint, so the rest of the message
    /// may be reworded freely. Three blocks in "|ooo" cannot be paired off, for example, and the
    /// misspelt "piars" must be reported with the source name, the line (2) and the stage.
    /// </summary>
    [Theory]
    [InlineData("stage a time=9\nphase\n|ooo", "even number")]
    [InlineData("stage a time=9\nphase\n|oo\n|oooo", "same length")]
    [InlineData("stage a time=9\nphase\n|oo~", "'~'")]
    [InlineData("stage a time=9\nphase piars=2\n|oo", "test(2), stage a: A phase line has no 'piars'")]
    [InlineData("stage a time=9\nphase pairs=0\n|oo", "at least 1")]
    [InlineData("stage a time=9 timeGrade=[5,3,1]\nphase\n|oo", "rising")]
    [InlineData("stage a time=9 stageDetailType=BOSS\nphase\n|oo", "bossType")]
    [InlineData("stage a\nphase\n|oo", "needs a time")]
    [InlineData("stage 1 time=9\nphase\n|oo@", "partner")]
    [InlineData("stage 1 time=9\nphase\n|mmmm", "one pair")]
    [InlineData("stage 1 time=9\nphase\n|1133", "gap")]
    [InlineData("stage 1 time=9\nphase\n|aaB", "its keys")]
    [InlineData("stage 1 time=9\nphase\n|#o\n|^o", "way up")]
    [InlineData("stage 1 time=9\nlegend Q=6602\nphase\n|ooQ#", "each of its levels")]
    [InlineData("stage 1 time=9 stageDetailType=MISSION_BLOCK\nphase\n|ss\nphase\n|oo", "mission's blocks")]
    [InlineData("stage 1 time=9 stageDetailType=BOSS\nphase\n|o..oo..o", "empty columns")]
    [InlineData("stage a time=9 stageDetailType=COIN\nphase\n|oo!", "no mines")]
    [InlineData("stage 1 time=9\nlegend x=1 y=2\nphase beginner=true\n|xy\n|yx", "without a shuffle")]
    public void AMistakeIsNamed(string text, string complaint) =>
        Assert.Contains(complaint, Assert.Throws<InvalidDataException>(() => StageFile.Parse("test", text)).Message);

    [Fact]
    public void EveryStageOfTheMapLeavesItsOuterRingFreeAndEachWorldEndsInABoss()
    {
        // The number that an X in a drawing becomes, as the first test shows. It has to be a
        // constant to be used in the pattern below.
        const int Wall = 9002;
        for (var stage = 1; stage <= Worlds.LastStage; stage++)
        {
            var map = StageLibrary.OnMainMap(stage);
            // This holds in both directions: a world's last stage must have a boss, and no other
            // stage may have one.
            Assert.Equal(Worlds.IsLastInWorld(stage), map.Boss is not null);
            foreach (var phase in map.ToPlayMap(stage)["phases"]!.AsArray())
            {
                var cells = phase!["map"].Deserialize<int[][]>()!;
                // Gathers the top row, the bottom row and both ends of each row. The corners are
                // taken twice, which does no harm because each cell is just checked for being
                // empty or a wall.
                int[] ring = [.. cells[0], .. cells[^1], .. cells.SelectMany(row => new[] { row[0], row[^1] })];
                Assert.True(ring.All(cell => cell is 0 or Wall), $"Stage {stage} reaches off the screen.");
            }
        }
    }
}
