/*
 * Checks where one turn of a cog sends the tiles around it. The first test writes each ring as a
 * picture of eight marks and turns it with no cog linked; the other two put a second cog's centre
 * in the tile's way. A tile that Turn leaves out of its answer stays where it is.
 */
namespace Pimbel.Client.Tests.Blocks;

public class CogRingTests
{
    // Eight cells clockwise from the upper left: a letter is a carried tile, '#' something that stays and '.' is empty.
    [Theory]
    [InlineData(5, 5, true, true, "abcdefgh", "habcdefg")]
    [InlineData(5, 5, true, false, "abcdefgh", "bcdefgha")]
    [InlineData(5, 5, false, true, "#a#b#c#d", "#d#a#b#c")]
    [InlineData(5, 5, false, false, ".a.b....", ".b.....a")]
    [InlineData(5, 5, true, true, ".a#b....", "..#ab...")]
    [InlineData(5, 5, true, true, "#a######", "#a######")]
    [InlineData(1, 1, true, true, "...abc..", "...cab..")]
    [InlineData(0, 0, false, true, "...a....", "...a....")]
    public void ATurnCarriesEachTileToTheNextCellThatItMayTake(int x, int y, bool corners, bool clockwise, string before, string after)
    {
        var ring = new CogRing(new BlockPosition(x, y), corners, clockwise);
        var cells = Enumerable.Range(0, CogRing.Size).Select(ring.CellAt).ToList();
        var carried = ring.Places.Where(place => char.IsLetter(before[place])).ToList();

        // Only '.' answers as free, yet a ring full of letters still turns, so a cell that a
        // carried tile leaves is open to the tile behind it.
        var moves = ring.Turn(carried, cell => before[cells.IndexOf(cell)] == '.', _ => null);

        // Letters come off before any is set down, since blanking old places one by one could wipe
        // a tile that has just arrived.
        char[] result = [.. before.Select(mark => char.IsLetter(mark) ? '.' : mark)];
        foreach (int place in carried)
            result[moves.TryGetValue(place, out var target) ? cells.IndexOf(target) : place] = before[place];
        Assert.Equal(after, new string(result));
    }

    [Fact]
    public void ALinkedCogTakesTheTileOn()
    {
        var first = new CogRing(new BlockPosition(5, 5), HasCorners: false, Clockwise: true);
        var second = first with { Centre = new BlockPosition(6, 5) };

        // Without corners place 1 leads to place 3, here (6, 5), which is the second cog's centre,
        // so the tile ends on that cog's far side.
        var moves = first.Turn([1], cell => cell != second.Centre, cell => cell == second.Centre ? second : null);

        Assert.Equal(new BlockPosition(7, 5), moves[1]);
    }

    [Fact]
    public void CogsThatHandATileToEachOtherLeaveItWhereItIs()
    {
        var first = new CogRing(new BlockPosition(5, 5), HasCorners: false, Clockwise: true);
        var second = new CogRing(new BlockPosition(6, 5), HasCorners: false, Clockwise: false);
        CogRing? CogAt(BlockPosition cell) => cell == first.Centre ? first : cell == second.Centre ? second : null;

        // The hand-over between the two has to end without a target, and the tile then gets no
        // entry.
        Assert.Empty(first.Turn([1], cell => CogAt(cell) is null, CogAt));
    }
}
