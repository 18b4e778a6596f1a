namespace Pimbel;

// The board's places and the ways between them. The server says only where the piece ends; the screen finds the road there.
public sealed partial class DiceGameLayer
{
    /// <summary>One place on the board, with the ways forward and back, and the marker that stands on it.</summary>
    public sealed class Board
    {
        /// <summary>The places of the screen built last, by id.</summary>
        public static readonly Dictionary<int, Board> Boards = [];

        public Board? prev;
        public Board? prevShortcut;
        public int id;
        public Board? next;
        public Board? shortcut;
        public Vector2 pos;
        public SceneObject? attached;

        /// <summary>Joins the place after <paramref name="prev"/>, or, when <paramref name="from"/> is given, as the start of its shortcut.</summary>
        public Board(int id, Board? prev, Board? next, Board? from, float x, float y)
        {
            (this.id, this.prev, this.next, pos) = (id, prev, next, new Vector2(x, y));
            if (from != null)
                from.shortcut = this;
            else if (prev != null)
                prev.next = this;

            Boards[id] = this;
        }

        public override string ToString() => id.ToString();

        /// <summary>Lays out the whole board and gives its start.</summary>
        public static Board Build()
        {
            var start = new Board(0, null, null, null, 250, -138);
            var at = start;
            foreach (var (id, x, y) in RingPlaces)
                at = new Board(id, at, null, null, x, y);

            (start.prev, at.next) = (at, start);
            var corner = Boards[100];
            var right = new Board(101, corner, null, corner, 169, 200);
            right = new Board(102, right, null, null, 86, 130);
            var farCorner = Boards[200];
            var left = new Board(201, farCorner, null, farCorner, -156, 199);
            left = new Board(202, left, null, null, -73, 133);
            var centre = new Board(203, right, null, null, 3, 62);
            left.next = centre;
            centre.prev = right;
            centre.prevShortcut = left;
            var exit = new Board(204, centre, null, null, 84, -4);
            exit = new Board(205, exit, start, null, 172, -73);
            start.prevShortcut = exit;
            var back = new Board(104, centre, null, null, -78, -2);
            back = new Board(105, back, Boards[15], null, -159, -68);
            Boards[15].prevShortcut = back;
            return start;
        }

        private static readonly (int Id, float X, float Y)[] RingPlaces =
        [
            (1, 278, -55), (2, 287, 22), (3, 289, 105), (4, 277, 184), (100, 249, 263), (6, 152, 305), (7, 53.5f, 323), (8, -43, 323),
            (9, -143, 306), (200, -242, 265), (11, -273, 181), (12, -282, 107), (13, -282, 27), (14, -272, -55), (15, -243, -136),
            (16, -143, -179), (17, -44, -197), (18, 57, -197), (19, 152, -178),
        ];
    }

    public static Board? GetBoardByID(int id) => Board.Boards.GetValueOrDefault(id);

    /// <summary>The next place on the way forward from <paramref name="current"/> to <paramref name="target"/>, never through the start.</summary>
    public static Board? GetNextBoardRecursive(Board target, Board current, bool firstMove)
    {
        // A move that starts on a corner takes the shortcut whenever the target lies that way.
        if (firstMove && current.shortcut is { } shortcut && shortcut != target && GetNextBoardRecursive(target, shortcut, false) != null)
            return shortcut;

        return Walk(target, current, place => place.prev, place => place.prevShortcut);
    }

    /// <summary>The next place on the way back from <paramref name="current"/> to <paramref name="target"/>, never through the start.</summary>
    public static Board? GetNextBoard(Board target, Board current) => Walk(target, current, place => place.next, place => place.shortcut);

    // Walks from the target towards the current place, along the main way first and then along the first branch met on it.
    private static Board? Walk(Board target, Board current, Func<Board, Board?> main, Func<Board, Board?> branch)
    {
        for (Board? from = target; from != null;)
        {
            Board? alt = null;
            for (var t = from; ;)
            {
                if (t == current)
                    return current;
                if (main(t) == current || branch(t) == current)
                    return t;

                alt ??= branch(t);
                if (main(t) is not { } further || further.id == 0)
                {
                    DebugLogger.LogError("-");
                    break;
                }

                t = further;
            }

            from = alt;
        }

        return null;
    }
}
