/*
 * Checks the dealing of pieces to slots and the counting of pairs that can be matched. Table plays
 * the board for the Shuffler: it numbers pieces in twos, keeps the latest deal it was asked to
 * count, and counts with a MatchTable and the routes of a PathGrid. The tests read that last deal
 * as the shuffler's final choice.
 */
namespace Pimbel.Client.Tests.Board;

public class ShuffleTests
{
    private readonly Shuffler shuffler = new();

    [Fact]
    public void KeepsEveryPieceAndLeavesAMoveOnRandomBoards()
    {
        Rng.Seed(2);
        for (int board = 0; board < 1500; board++)
        {
            var cells = BoardGrid.Interior.ToList().Shuffle();
            // An even number of tiles gives each piece a partner of its face.
            int tiles = 2 * Rng.Range(1, 46);
            var table = new Table([.. cells[..tiles]], faces: Rng.Range(1, 30), walls: cells.GetRange(tiles, Rng.Range(0, 20)));

            int matchables = shuffler.Shuffle(table, table.Paths, table.Slots, table.Kinds, wanted: Rng.Range(0, 12), retries: 10);

            // Sorted, the deal must be 0 up to tiles - 1, so no piece is lost or used twice.
            Assert.Equal(Enumerable.Range(0, tiles), table.Deal.Order());
            Assert.Equal(table.CountMatchables(table.Deal), matchables);
            // Faces are ignored here. If two slots can be joined at all, a matching pair could lie
            // on them, so zero pairs is accepted only where no slots join.
            bool anyJoined = table.Slots.Any(a => table.Slots.Any(b => a != b && table.Paths.Joins(a, b)));
            Assert.True(anyJoined == matchables > 0, $"Board {board} was left with {matchables} pairs.");
        }
    }

    /// <summary>
    /// Asking for 0 still has to leave at least two pairs. The average may lie at most half a pair
    /// above the expected count, so overshooting has to be rare.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(4, 4)]
    [InlineData(9, 9)]
    public void OpensAFullBoardAboutAsFarAsItIsAskedTo(int wanted, int expected)
    {
        Rng.Seed(3);
        var counts = Enumerable.Range(0, 60).Select(_ =>
        {
            var table = new Table([.. BoardGrid.Interior], faces: 55, walls: []);
            return shuffler.Shuffle(table, table.Paths, table.Slots, table.Kinds, wanted, retries: 10);
        }).ToList();

        Assert.InRange(counts.Min(), expected, expected + 1);
        Assert.InRange(counts.Average(), expected, expected + 0.5);
    }

    [Theory]
    [InlineData("0-1 0-2 1-2", 1)]
    [InlineData("0-1 0-2 0-3 1-2 1-3 2-3", 2)]
    [InlineData("0-1 0-2 1-3", 1)] // First come, first served: the best choice would give two.
    public void PairsThatShareABlockCountOnce(string links, int expected)
    {
        var table = new MatchTable();
        // Block numbers are read as single characters, so a link can name only 0 to 9.
        foreach (string link in links.Split(' '))
            table.Link(link[0] - '0', link[2] - '0');
        Assert.Equal(expected, table.CountDisjointPairs());
    }

    private sealed class Table(Cell[] slots, int faces, List<Cell> walls) : IShuffleTable
    {
        private readonly MatchTable matches = new();

        public Cell[] Slots => slots;

        /// <summary>
        /// Pieces 0 and 1 share a face, as do 2 and 3. With fewer faces than pairs the remainder
        /// starts over, so a face can have four tiles or more.
        /// </summary>
        public int[] Kinds { get; } = [.. Enumerable.Range(0, slots.Length).Select(piece => piece / 2 % faces)];

        /// <summary>
        /// Dealing moves pieces between the same slots, so the closed cells and the routes stay
        /// valid for every deal.
        /// </summary>
        public PathGrid Paths { get; } = PathRuleTests.GridOf([.. slots, .. walls]);

        public int[] Deal { get; private set; } = [];

        public int CountMatchables(ReadOnlySpan<int> pieceInSlot)
        {
            Deal = pieceInSlot.ToArray();
            // The table is counted again for each deal, and links of the deal before would add
            // false pairs.
            matches.Clear();
            for (int a = 0; a < slots.Length; a++)
            {
                for (int b = a + 1; b < slots.Length; b++)
                {
                    if (Kinds[Deal[a]] == Kinds[Deal[b]] && Paths.Joins(slots[a], slots[b]))
                        matches.Link(a, b);
                }
            }

            return matches.CountDisjointPairs();
        }
    }
}
