/*
 * Checks that the mat under the tiles has the outline of the map. MatOf turns the mat's picture
 * into a function from a cell to the opacity at its middle, and AssertMatFollowsMap applies it to
 * the tiles and the holes of the current phase. The half second waited before a mat is read lets
 * it fade in, which MatOf requires.
 */
namespace Pimbel.Headless.Journeys;

public class BoardMatJourneys
{
    /// <summary>The heart of stage 3 is not the same upside down, and stage 10 has two boards of different outlines.</summary>
    [Theory]
    [InlineData(3)]
    [InlineData(10)]
    public async Task TheMatFollowsEachBoardsOutlineAndLeavesItsHolesOpen(int stage)
    {
        var game = await Game.StartBare(Preset.AtStage(stage));
        game.PlayStage(stage).Wait(0.5f);
        AssertMatFollowsMap(game);

        // Starts at the second phase, so a stage with a single phase skips the loop.
        for (int phase = 1; phase < MapData.instance.TotalPhaseCount; phase++)
        {
            game.SolveBoard(until: () => MapData.instance.CurrentPhase == phase).WaitForPlay().Wait(0.5f);
            AssertMatFollowsMap(game);
        }
    }

    [Fact]
    public async Task RowsThatPackStayOnTheMat()
    {
        var game = await Game.PlayShowcase("rows-left");
        // Taken once, before any match, so the tiles are held against the mat as it was at the
        // start.
        var mat = MatOf(game.Wait(0.5f));
        for (int match = 0; match < 3; match++)
        {
            game.MatchPair().Wait(1);
            Assert.All(game.Board.All(block => !block.IsDead), block => Assert.True(mat(block.BlockPosition) > 0.5f, $"{block} has left the mat."));
        }
    }

    private static void AssertMatFollowsMap(Game game)
    {
        var alphaAt = MatOf(game);
        // A cell with a block number of zero is a hole. A lookup gives an empty list for a missing
        // key, so a map without holes passes too.
        var byTile = BoardGrid.ReadingOrder.ToLookup(cell => MapData.instance.GetBlockNo(cell.X, cell.Y) != 0);
        var (tiles, holes) = (byTile[true].ToList(), byTile[false].ToList());
        Assert.NotEmpty(tiles);
        Assert.All(tiles, cell => Assert.True(alphaAt(cell) > 0.5f, $"No mat under {cell}."));
        Assert.All(holes, cell => Assert.True(alphaAt(cell) == 0, $"The mat covers the empty cell {cell}."));
    }

    /// <summary>How opaque the mat is at the middle of a cell, once it has faded in.</summary>
    private static Func<Cell, float> MatOf(Game game)
    {
        var mat = game.Board.Floor!.Find(BoardMat.ObjectName)!.GetComponent<SpriteRenderer>();
        var texture = Assert.IsType<Texture>(mat.Picture);
        // The mat is placed by its middle, so half its size leads to the corner. A picture 200
        // wide at 0 begins at -100, and a point at 30 falls on pixel 130.
        var corner = mat.Object.LocalXY - texture.Size / 2;
        Assert.Equal(1, mat.Alpha);

        // Past the mat's picture there is no mat.
        return cell =>
        {
            var point = BlockManager.LocalPositionOf(cell.X, cell.Y) - corner;
            bool inside = point.X >= 0 && point.Y >= 0 && point.X < texture.Size.X && point.Y < texture.Size.Y;
            return inside ? texture.GetPixel((int)point.X, (int)point.Y).A : 0;
        };
    }
}
