namespace Pimbel;

/// <summary>Takes stock of a board, without allocating: what is left, and what can be matched with what.</summary>
public sealed class Recount
{
    private readonly IBlock[] living = new IBlock[BoardGrid.Cells];
    private readonly Cell[] cells = new Cell[BoardGrid.Cells];
    private readonly MatchTable table = new();
    private readonly List<IBlock> partners = [];
    private int livingCount;

    public int Remains { get; private set; }

    /// <summary>Pairs that can be matched now and share no block.</summary>
    public int Matchables { get; private set; }

    /// <summary>The mission's targets that still stand, by block number.</summary>
    public Dictionary<int, int> MissionBlocks { get; } = [];

    public Dictionary<Type, int> Attachments { get; } = [];

    /// <summary>Each kind may veto the other, so both are asked.</summary>
    public static bool AreSame(IBlock a, IBlock b) => a.IsSame(b) && b.IsSame(a);

    public static bool IsSealed(IBlock block) => block is Block_Bubble { isBubble: true };

    /// <summary>Counts, and tells every block its partners. A condition limits which blocks count and may open a pair.</summary>
    public void Take(IBlock?[,] blocks, Predicate<IBlock>? condition = null)
    {
        Remains = 0;
        MissionBlocks.Clear();
        Attachments.Clear();
        table.Clear();
        GatherLiving(blocks);

        var paths = PathGrid.OfBlocks(blocks);
        for (int i = 0; i < livingCount; i++)
        {
            if (living[i] is IBlockIgnoreCondition || condition?.Invoke(living[i]) == false)
                continue;

            Tally(living[i]);
            LinkToLater(i, paths);
        }

        HandOutPartners();
        Matchables = table.CountDisjointPairs();
    }

    // In reading order, which decides who opens a pair and how the pairs are counted.
    private void GatherLiving(IBlock?[,] blocks)
    {
        livingCount = 0;
        for (int y = 0; y < BoardGrid.Rows; y++)
        {
            for (int x = 0; x < BoardGrid.Columns; x++)
            {
                if (blocks[x, y] is not { } block)
                    continue;

                block.ClearMatchableBlocks();
                if (block.IsDead)
                    continue;

                cells[livingCount] = new Cell(x, y);
                living[livingCount++] = block;
            }
        }
    }

    private void Tally(IBlock block)
    {
        Remains++;
        if (block is IBlockMission { MissionCountable: true } target)
        {
            var (no, amount) = block is Block_JailedQuib jail ? (BlockRange.JailNo, jail.GetQuibCount()) : (target.BlockNo, 1);
            MissionBlocks[no] = MissionBlocks.GetValueOrDefault(no) + amount;
        }

        if (block.BlockAttachments is not { } attachments)
            return;

        foreach (var attachment in attachments)
            Attachments[attachment.GetType()] = Attachments.GetValueOrDefault(attachment.GetType()) + 1;
    }

    private void LinkToLater(int index, in PathGrid paths)
    {
        var first = living[index];

        // A creature that reels from a hit is a move in a moment. Without it, a quick player's board would pass for dead.
        bool opensPairs = first.IsPressable || first is Block_Moving { IsAnimating: true };
        if (!opensPairs || IsSealed(first))
            return;

        for (int later = index + 1; later < livingCount; later++)
        {
            var second = living[later];
            if (AreSame(first, second) && !second.IsWeb && !IsSealed(second) && paths.Joins(cells[index], cells[later]))
                table.Link(index, later);
        }
    }

    private void HandOutPartners()
    {
        foreach (int index in table.Linked)
        {
            partners.Clear();
            foreach (int partner in table.PartnersOf(index))
                partners.Add(living[partner]);
            living[index].AddMatchableBlocks(partners);
        }
    }
}
