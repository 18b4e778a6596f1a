namespace Pimbel.Headless;

// Fingers on the board, and a player who knows what to do with them.
public sealed partial class Game
{
    /// <summary>Seconds for a pair: quick enough for a combo.</summary>
    public const float BriskPace = 0.5f;

    /// <summary>The part of a pair's time that passes between its two taps.</summary>
    private const float ReachShare = 0.3f;

    /// <summary>The game has had several chances to notice a dead board by then.</summary>
    private const float LongestWithoutMove = 30;

    private const int MostMoves = 5000;

    public BlockManager Board => BlockManager.IsInstanceExists ? BlockManager.instance : throw Failure("There is no board.");

    /// <summary>The stage has ended, or waits for the player to answer a window.</summary>
    private bool IsPlayOver => !BoardController.IsInstanceExists || TopLayer != null || Stage.CurrentBoardStatus
        is BoardController.BoardStatus.ClearAll or BoardController.BoardStatus.GameClear or BoardController.BoardStatus.GameOver;

    public IBlock BlockAt(int x, int y) => Board.Blocks[x, y] ?? throw Failure($"The cell {x},{y} is empty.");

    public Vector2 PointOfCell(int x, int y) => ToUnits(Board.ScreenPointOf(BlockManager.LocalPositionOf(x, y)));

    /// <summary>Where a block is seen, which is not its cell while it glides.</summary>
    public static Vector2 PointOf(IBlock block) => ToUnits(Camera.ScreenPointOf(block.Position.XY()));

    public Game TapCell(int x, int y) => TapAt(PointOfCell(x, y));

    public Game TapBlock(IBlock block) => TapAt(PointOf(block));

    /// <summary>Only a partner that is near when the finger starts to move is matched this way.</summary>
    public Game DragBlock(IBlock from, IBlock to) => Drag(PointOf(from), PointOf(to), seconds: 0.1f);

    /// <summary>The pairs that two taps would match right now.</summary>
    public List<(IBlock First, IBlock Second)> OpenPairs() =>
    [
        .. from first in Board.All(block => block.IsPressable && !block.IsDead)
           from second in first.MatchableBlocks ?? []
           where first.Depth < second.Depth && second is { IsPressable: true, IsDead: false } && Board.CheckMatch(first, second, false)
           select (first, second),
    ];

    /// <summary>Waits for a pair whose first block suits, and matches it. In hammer mode it strikes that block.</summary>
    public Game MatchPair(Predicate<IBlock>? suits = null, float pace = BriskPace)
    {
        int before = Board.NumberOfMatch;
        for (int tries = 0; Board.NumberOfMatch == before; tries++)
        {
            if (tries > Patience || !TryMove(suits, pace))
                throw Failure($"No pair could be matched.\n{DescribeBoard()}");
        }

        return this;
    }

    /// <summary>Goes for a pair if there is one right now.</summary>
    public bool TryMatchAtOnce(float pace = BriskPace) => ChooseTaps(suits: null) != null && TryMove(suits: null, pace);

    /// <summary>
    /// Plays by taps, through every phase, until the stage ends or a window asks something (the time is over, no move is left).
    /// It uses no item but the hammers that it is handed.
    /// </summary>
    /// <param name="pace">Seconds for each pair.</param>
    /// <param name="until">Stops it sooner; asked before each move.</param>
    public Game SolveBoard(float pace = BriskPace, Func<bool>? until = null)
    {
        WaitUntil(() => BoardController.IsInstanceExists, what: "a stage");
        for (int moves = 0; !IsPlayOver && until?.Invoke() != true; moves++)
        {
            if (moves > MostMoves || !(TryMove(suits: null, pace, until) || IsPlayOver || until?.Invoke() == true))
                throw Failure($"The board is stuck in {Stage.CurrentBoardStatus} after {moves} moves.\n{DescribeBoard()}");
        }

        return this;
    }

    /// <summary>The grid as text: a tile's face, any other block's kind.</summary>
    public string DescribeBoard()
    {
        static string Describe(IBlock? block) => block switch
        {
            null => ".",
            { BlockType: BlockType.Normal, Shape: { } face } => $"{(int)face.type}{face.index}",
            _ => block.BlockType.ToString()[..3],
        };

        var rows = BoardGrid.ReadingOrder.Select(cell => Describe(Board.Blocks[cell.X, cell.Y]).PadLeft(4)).Chunk(BoardGrid.Columns);
        return string.Join('\n', rows.Select(row => string.Concat(row)));
    }

    /// <summary>False when no move turned up. A move may still miss, as a person's does when the board changes under it.</summary>
    private bool TryMove(Predicate<IBlock>? suits, float pace, Func<bool>? until = null)
    {
        IBlock[]? taps = null;
        TryWaitUntil(() => IsPlayOver || until?.Invoke() == true || (taps = ChooseTaps(suits)) != null, LongestWithoutMove);
        if (taps == null)
            return false;

        var began = GameTime.RealNow;
        int before = Board.NumberOfMatch;
        if (!taps[0].IsSelected)
            TapBlock(taps[0]);

        // One tap is enough for a hinted pair, or with a hammer.
        if (taps is [var first, var second] && Board.NumberOfMatch == before)
        {
            Wait(pace * ReachShare);
            if (first.IsSelected && !second.IsDead)
                TapBlock(second);
        }

        TryWaitUntil(() => IsPlayOver, began + pace - GameTime.RealNow);
        return true;
    }

    private IBlock[]? ChooseTaps(Predicate<IBlock>? suits)
    {
        if (!Stage.IsPlaying || Board.IsEventPending)
            return null;

        if (Board.HammerMode)
            return ChooseStrike(suits) is { } target ? [target] : null;

        return OpenPairs()
            .Where(pair => suits?.Invoke(pair.First) != false)
            .OrderByDescending(pair => Math.Max(UrgencyOf(pair.First), UrgencyOf(pair.Second)))
            .ThenBy(pair => ((Cell)pair.First.BlockPosition).SquaredDistanceTo(pair.Second.BlockPosition))
            .Select(pair => new[] { pair.First, pair.Second })
            .FirstOrDefault();
    }

    private IBlock? ChooseStrike(Predicate<IBlock>? suits)
    {
        static bool SuitsHammer(IBlock block) => block is IBlockHammer target && target.CanDestroyByHammer();

        bool anythingGoes = Board.Any(SuitsHammer) == null;
        return Board.All(block => block.IsPressable && (anythingGoes || SuitsHammer(block)) && Board.GetAllSameBlocks(block).Count > 0)
            .Where(block => suits?.Invoke(block) != false)
            .OrderBy(block => block.BlockSelectionBox != null) // A tap on a boxed block is not a strike.
            .ThenByDescending(UrgencyOf)
            .FirstOrDefault();
    }

    /// <summary>What ticks comes first, then what the stage is about, then what opens the board up, and the gamble last.</summary>
    private static int UrgencyOf(IBlock block) => block switch
    {
        Block_Octopus => 4,
        IBlockMission or Block_Spider => 3,
        Block_Key or Block_Number or Block_Cover_Zipper => 2,
        Block_Destiny => -1,
        Block_Normal { Skill: BlockSkillType.None } => 0,
        _ => 1,
    };
}
