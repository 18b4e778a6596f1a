namespace Pimbel.Server;

/// <summary>
/// The least that one board takes to clear, from what it holds: each kind of block says how it leaves, and so what its leaving
/// takes. Only what a match or a helper of the play must do is counted, so nothing here can ask more of an honest player.
/// </summary>
internal sealed class BoardWork
{
    /// <summary>A caged Quib escapes a second after its last lock opens, and the cage counts until then.</summary>
    public const double EscapeSeconds = 1;

    private static readonly (int X, int Y)[] Sides = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    private readonly int[][] cells;
    private readonly int monsterEnergy;
    private readonly bool movesBlocks;

    /// <param name="movesBlocks">Whether cogs or shifting rows may carry blocks from one cell to another with no match.</param>
    public BoardWork(int[][] cells, int monsterEnergy, bool movesBlocks)
    {
        this.cells = cells;
        this.monsterEnergy = monsterEnergy;
        this.movesBlocks = movesBlocks;
        Blocks = [.. cells.SelectMany((row, y) => row.Select((number, x) => new Block(x, y, number, BlockKinds.Of(number))))];
    }

    /// <summary>Every block that leaves by matches, but for the last pair, which may be left when it cannot be joined.</summary>
    public LeastWork EveryBlock => LeastWork.OfMatches(Math.Max(0, BoardDrawing.CountMatches(cells, monsterEnergy) - 1));

    /// <summary>
    /// Every block that the mission counts, or else every block, since a board with no more than two blocks left and no pair to join
    /// is cleared too. Blocks that leave in different ways may go with the same matches, so the way that takes most bounds them.
    /// </summary>
    public LeastWork Mission => Blocks.Where(block => block.Kind.IsMissionBlock)
        .GroupBy(block => block.Kind.Leaves)
        .Aggregate(LeastWork.None, (work, blocks) => work.And(WorkOf(blocks.Key, [.. blocks])))
        .Or(EveryBlock);

    private List<Block> Blocks { get; }

    // Each board update follows a removal, and a removal takes a match or a helper, which the play accounts for, unless a mine is blown.
    private int FirstRemoval => Blocks.Any(block => block.Kind.Leaves == Leaving.Exploded) ? 0 : 1;

    // With no fallback, the compiler names a way of leaving that is added and forgotten here.
#pragma warning disable CS8524 // An enum holds unnamed values too, but each kind names its way.
    private LeastWork WorkOf(Leaving leaving, List<Block> blocks) => leaving switch
    {
        Leaving.Matched => LeastWork.OfMatches((blocks.Sum(block => block.Kind.HitsWith(monsterEnergy)) + 1) / 2),
        Leaving.Escaping => Opening(blocks).After(EscapeSeconds),
        Leaving.Rising => Freeing(blocks),
        Leaving.Never or Leaving.WithItsKeys or Leaving.Exploded => LeastWork.None,
    };
#pragma warning restore CS8524

    // A cage loses a lock for each block beside it that goes. A lock, a mine or a lantern beside it can go with no match of its own,
    // one match takes two blocks, and each of those stands beside as many cages as any one cell does at the most. Where blocks are
    // carried about, or a lantern may pass, a board update may open it with hardly a match.
    private LeastWork Opening(List<Block> cages)
    {
        if (movesBlocks || Blocks.Any(block => block.Kind.Leaves == Leaving.Rising))
            return LeastWork.OfMatches(FirstRemoval);

        var locks = cages.Sum(cage => Math.Max(0, Lock(cage) - Neighbours(cage).Count(LeavesUnmatched)));
        var share = Math.Max(1, Blocks.Max(block => Neighbours(block).Count(beside => beside.Kind.Leaves == Leaving.Escaping)));
        var gone = (locks + share - 1) / share;
        return LeastWork.OfMatches(Math.Max(FirstRemoval, (gone + 1) / 2));
    }

    // A lantern rises as far as the cells above it are free, and flies off once it reaches the top, so every block above it has to
    // go first; a lock, a mine or a cage goes with no match of its own. A lantern with nothing above it still waits for the board
    // to change.
    private LeastWork Freeing(List<Block> lanterns)
    {
        if (movesBlocks)
            return LeastWork.OfMatches(FirstRemoval);

        var above = Blocks.Where(block => block.Kind.Leaves == Leaving.Matched
            && lanterns.Any(lantern => lantern.X == block.X && block.Y < lantern.Y)).Count();
        return LeastWork.OfMatches(Math.Max(FirstRemoval, (above + 1) / 2));
    }

    private static int Lock(Block cage) => cage.Number - cage.Kind.First + 1;

    private static bool LeavesUnmatched(Block block) => block.Kind.Leaves is Leaving.WithItsKeys or Leaving.Exploded or Leaving.Rising;

    private IEnumerable<Block> Neighbours(Block block) => Sides
        .Select(side => (X: block.X + side.X, Y: block.Y + side.Y))
        .Where(cell => cell.Y >= 0 && cell.Y < cells.Length && cell.X >= 0 && cell.X < cells[cell.Y].Length)
        .Select(cell => Blocks[(cell.Y * cells[0].Length) + cell.X]);

    private readonly record struct Block(int X, int Y, int Number, BlockKind Kind);
}
