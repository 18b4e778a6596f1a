namespace Pimbel;

// The path rule on the live board, and where a path and a finger lie on the screen.
public sealed partial class BlockManager
{
    // As shares of the layout's width.
    private const float PickRadius = 0.13f;
    private const float PartnerPickRadius = 0.2f;

    /// <summary>The screen points of the last path that was built.</summary>
    private readonly List<Vector2> foldingPoints = [];

    private float selectDistance;
    private float selectDistanceSameBlock;

    /// <summary>The screen's width in pixels, without the bars that a wide window has at its sides.</summary>
    public static float LayoutWidth => Math.Min(Screen.Width, Screen.Height * Constant.SCREEN_WIDTH / Constant.SCREEN_HEIGHT);

    /// <summary>Whether the two may be matched now. Whether they live and can be pressed is the caller's business.</summary>
    public bool CheckMatch(IBlock? b1, IBlock? b2, bool buildFoldingPoints)
    {
        if (b1 == null || b2 == null || !Recount.AreSame(b1, b2) || b1.IsWeb || b2.IsWeb || IsBubbleOn(b1, b2))
            return false;

        ClearFoldingPoints();
        return CheckMatchPosition(b1.BlockPosition, b2.BlockPosition, buildFoldingPoints);
    }

    /// <summary>Whether a path joins the cells. Excluded cells count as empty.</summary>
    public bool CheckMatchPosition(BlockPosition p1, BlockPosition p2, bool buildFoldingPoints, IEnumerable<BlockPosition>? exclude = null)
    {
        if (!PathsWithout(exclude).TryFindRoute(p1, p2, out var route))
            return false;

        if (buildFoldingPoints)
            SetFoldingPoints(route.ToPoints());
        return true;
    }

    public static bool IsBubbleOn(IBlock b1, IBlock b2) => Recount.IsSealed(b1) || Recount.IsSealed(b2);

    /// <summary>Whether the cells would stay apart even if every tile between them were cleared.</summary>
    public bool IsPathBlockedByObstacle(BlockPosition p1, BlockPosition p2) => !PathGrid.OfObstacles(blockMap).Joins(p1, p2);

    /// <summary>Whether the cell holds something that no match can clear.</summary>
    public bool IsObstacle(BlockPosition p) => this[p] is { IsPressable: false };

    /// <summary>Whether an obstacle stands between two cells of one row or column.</summary>
    public bool IsBlockedByObstacle(BlockPosition p1, BlockPosition p2) =>
        (p1.x == p2.x || p1.y == p2.y) && !PathGrid.OfObstacles(blockMap).IsEmptyBetween(p1, p2);

    /// <summary>Whether an obstacle stands on a corner or a leg of a route. Its two ends do not count.</summary>
    public bool IsBlockedByObstacle(IReadOnlyList<BlockPosition> positions) =>
        positions.Skip(1).SkipLast(1).Any(IsObstacle)
        || positions.Zip(positions.Skip(1)).Any(leg => IsBlockedByObstacle(leg.First, leg.Second));

    public void ClearFoldingPoints() => foldingPoints.Clear();

    /// <summary>The line runs from edge to edge of its tiles, so tiles that touch have none.</summary>
    public void SetFoldingPoints(ReadOnlySpan<Cell> route)
    {
        ClearFoldingPoints();
        if (route.Length < 2 || (route is [var a, var b] && a.SquaredDistanceTo(b) <= 1))
            return;

        float reach = LayoutWidth * (0.5f - LineDraw.WidthShare);
        for (int i = 0; i < route.Length; i++)
        {
            var cell = route[i];
            var towards = i == 0 ? route[1] : i == route.Length - 1 ? route[i - 1] : cell;
            var inwards = new Vector2(Math.Sign(towards.X - cell.X), Math.Sign(towards.Y - cell.Y)) * blockSize / 2;
            var point = ScreenPointOf(LocalPositionOf(cell.X, cell.Y) + inwards);

            // The ring's columns lie at the very edge, where half the line would be lost.
            foldingPoints.Add(point with { X = Math.Clamp(point.X, Screen.Width / 2f - reach, Screen.Width / 2f + reach) });
        }
    }

    /// <summary>Where a point of the floor is on the screen.</summary>
    public Vector2 ScreenPointOf(Vector2 floorPoint) => Camera.ScreenPointOf(Floor?.ToWorld(floorPoint) ?? floorPoint);

    public void CalculateScreenSize()
    {
        selectDistance = PickRadius * LayoutWidth;
        selectDistanceSameBlock = PartnerPickRadius * LayoutWidth;
    }

    /// <summary>The block that a touch means. A partner of the selection wins from farther away, and over any nearer block.</summary>
    public IBlock? FindNearestBlockFrom(Vector2 screenPoint, IBlock? selected, Predicate<IBlock> condition)
    {
        // The window may have been resized since the last touch.
        CalculateScreenSize();

        IBlock? partner = null, nearest = null;
        float partnerWithin = selectDistanceSameBlock, nearestWithin = selectDistance;
        foreach (var block in blockMap)
        {
            if (block == null || !condition(block))
                continue;

            float distance = block.DistanceFrom(screenPoint);
            if (distance <= nearestWithin)
                (nearest, nearestWithin) = (block, distance);
            if (distance <= partnerWithin && selected != null && Recount.AreSame(block, selected) && selected.IsDrawable(block))
                (partner, partnerWithin) = (block, distance);
        }

        return partner ?? nearest;
    }

    /// <summary>Fills <paramref name="found"/>, which this clears first. A touch asks this on every release, so it makes no list of its own.</summary>
    public void FindBlocksSelectedBy(int finger, List<IBlock> found)
    {
        found.Clear();
        foreach (var block in blockMap)
        {
            if (block != null && block.IsSelectedBy(finger))
                found.Add(block);
        }
    }

    private PathGrid PathsWithout(IEnumerable<BlockPosition>? exclude)
    {
        var paths = PathGrid.OfBlocks(blockMap);
        foreach (var position in exclude ?? [])
            paths.Open(position);
        return paths;
    }
}
