/*
 * Brings the whale once the tiles left fall under a threshold, and keeps the list of blocks that
 * its bubbles cover. PhaseStart loads the phase's bombs and first threshold, and CheckWhale, given
 * the tiles left, decides whether a visit is due and sets the next threshold. Show starts the
 * Spray routine, which plays the whale and calls Pump to choose windows, record their live blocks
 * and make the bubbles. The playing flag spans the whole routine and keeps a second visit from
 * starting meanwhile.
 */
namespace Pimbel;

/// <summary>
/// The whale that comes beside the board when few tiles are left, and sprays water bombs over square windows of it. The bubbles
/// only hide what is under them; the tiles stay and can still be matched.
/// </summary>
public partial class WhaleBubble : Component
{
    private const int FewestTiles = 4;
    private const int UsualSize = 2;
    private const int UsualBombs = 2;
    private const float SprayDuration = 2;
    private const float SpraySeconds = 1.7f;
    private const float PumpSeconds = 0.5f;
    private const float LeaveSeconds = 3;
    private const int UsualOpacity = 90;
    private const int LeastOpacity = 30;

    // Each size of bomb has its whale, which sprays and then floats.
    private static readonly string[] Sprays = ["action_black", "action_blue", "action_violet"];
    private static readonly string[] Floats = ["idle_black", "idle_blue", "idle_violet"];

    public bool playing;
    /// <summary>
    /// The next visit is due when fewer tiles than this are left; 0 means that none is due.
    /// </summary>
    public int whaleBlocks;
    public List<int> whaleCurrentCount = [];
    public List<WaterBombType> bombTypes = [];
    public int whaleCount;
    public List<IBlock> targetBlocks = [];

    private static BlockManager Board => BlockManager.instance;

    private static PlayMapPhase? Floor => MapData.instance.GetCurrentPhaseData();

    /// <summary>
    /// Half a unit of scale for each tile of the window's width; a size outside 1 to 3 gets the
    /// scale of size 2.
    /// </summary>
    public static float SizeToScale(int size) => size switch
    {
        1 => 0.5f,
        2 => 1.0f,
        3 => 1.5f,
        _ => 1,
    };

    /// <summary>The bubbles' opacity: 90 % when the floor says 0, never under 30 %.</summary>
    public static float OpacityOf(int percent) => Math.Clamp(Math.Max(percent == 0 ? UsualOpacity : percent, LeastOpacity) / 100f, 0, 1);

    public void PhaseStart()
    {
        whaleBlocks = 0;
        // A new list and not Clear, because the old one may be the very list that the start's
        // reply holds.
        whaleCurrentCount = [];
        bombTypes.Clear();
        var floor = Floor;
        whaleCount = floor?.whaleTrickMaxCount ?? 0;
        var counts = SharedData.instance.gameStartResult?.waterBombCounts;
        if (counts == null || floor is not { whaleTrickRatio: > 0, whaleTrickMaxCount: > 0 })
            return;

        bombTypes = [.. floor.waterBombTypes ?? []];
        int index = MapData.instance.CurrentPhase;
        // Without bombs for this phase whaleBlocks stays 0, which keeps CheckWhale from sending a
        // whale.
        if (index >= counts.Count || counts[index] is not { } bombs)
            return;

        whaleCurrentCount = bombs;
        whaleBlocks = Threshold(Board.RemainBlocks, floor.whaleTrickRatio);
        DebugLogger.LogError(string.Format("Whale is ready. {0}", whaleBlocks));
    }

    public void CheckWhale(int remainBlocks)
    {
        // Both bounds are strict, so the whale needs at least five tiles. With a ratio of 50 and
        // 80 tiles at the start the threshold is 40: it comes at 39, then under 20, then under 10
        // if each visit falls just below the mark, as long as whaleCount lasts.
        bool due = remainBlocks > FewestTiles && BoardController.instance.IsPlaying && whaleCount > 0 && whaleBlocks > 0
            && remainBlocks < whaleBlocks && !playing;
        if (!due)
            return;

        int size = TakeFirst(bombTypes) switch
        {
            null => UsualSize,
            WaterBombType.Type1x1 => 1,
            WaterBombType.Type2x2 => 2,
            _ => 3,
        };
        int amount = TakeFirst(whaleCurrentCount) ?? UsualBombs;
        // Taken from the tiles left now, not from the phase's first count, so each visit needs a
        // further drop.
        whaleBlocks = Threshold(remainBlocks, Floor?.whaleTrickRatio ?? 0);
        whaleCount--;
        Show(size, amount, SprayDuration);
    }

    /// <summary>
    /// Answers false while a visit runs. True means only that the routine was started; it may still
    /// find no whale or no window. The size is clamped because it indexes Sprays and Floats.
    /// </summary>
    public bool Show(int size, int amount, float duration)
    {
        if (playing)
            return false;

        StartRoutine(Spray(Math.Clamp(size, 1, 3), amount, duration));
        return true;
    }

    public bool IsContains(IBlock block) => targetBlocks.Contains(block);

    public void ClearTargets() => targetBlocks.Clear();

    /// <summary>
    /// Up to <paramref name="amount"/> windows of a size (at least one is tried), none overlapping another, each among the free windows
    /// that cover the most live tiles. Each is its first column and row.
    /// </summary>
    public static List<(int Column, int Row)> FindWindows(Func<int, int, bool> isLive, int size, int amount, Func<int, int> pick)
    {
        List<(int Column, int Row)> chosen = [];
        for (int i = 0; i < Math.Max(1, amount); i++)
        {
            // Each window found is reserved for the following searches; when no free place is
            // left, fewer than the amount are returned.
            if (FindPosition(isLive, size, chosen, pick) is not { } window)
                break;
            chosen.Add(window);
        }

        return chosen;
    }

    private static (int Column, int Row)? FindPosition(Func<int, int, bool> isLive, int size, List<(int Column, int Row)> reserved, Func<int, int> pick)
    {
        List<(int Column, int Row)> best = [];
        // Below any real count, so that a window without live tiles still qualifies when there is
        // nothing better.
        int most = -1;
        // The outermost columns and rows are left out: with 10 columns and size 3, column runs
        // from 1 to 6, and the last window covers 6 to 8 of 0 to 9.
        for (int column = 1; column < BoardGrid.Columns - size; column++)
        {
            for (int row = 1; row < BoardGrid.Rows - size; row++)
            {
                if (reserved.Exists(other => Overlaps(other, (column, row), size)))
                    continue;

                int live = 0;
                for (int x = column; x < column + size; x++)
                {
                    for (int y = row; y < row + size; y++)
                        live += isLive(x, y) ? 1 : 0;
                }

                // A better window empties the list, and the next test then adds it; equals join
                // it, and pick must answer an index below their count.
                if (live > most)
                    (most, best) = (live, []);
                if (live == most)
                    best.Add((column, row));
            }
        }

        return best.Count == 0 ? null : best[pick(best.Count)];
    }

    /// <summary>
    /// Windows that only touch do not overlap: at size 2 in the same row, columns 1 and 3 are free
    /// of each other, 1 and 2 are not.
    /// </summary>
    private static bool Overlaps((int Column, int Row) a, (int Column, int Row) b, int size) =>
        a.Column < b.Column + size && b.Column < a.Column + size && a.Row < b.Row + size && b.Row < a.Row + size;

    /// <summary>
    /// Rounds up: 45 tiles at 30 % give 13.5 and so 14, which makes the whale due at 13.
    /// </summary>
    private static int Threshold(int blocks, int ratio) => (int)Math.Ceiling(blocks * ratio / 100.0);

    private static T? TakeFirst<T>(List<T> list) where T : struct
    {
        if (list.Count == 0)
            return null;

        var first = list[0];
        list.RemoveAt(0);
        return first;
    }

    /// <summary>
    /// Lasts 1.7 + 0.5 + 3 = 5.2 seconds, with the bubbles made at 2.2. At the usual duration of 2
    /// the targets are cleared at 4.2 and the bubbles destroyed at 5.2, as the whale goes.
    /// </summary>
    private IEnumerator Spray(int size, int amount, float duration)
    {
        playing = true;
        if (Find(string.Format("a/whale/{0}", size)) is not { } whale)
        {
            playing = false;
            yield break;
        }

        Get("a").SetActive(true);
        whale.SetActive(true);
        SoundManager.instance.PlaySound("se_whalewater");
        yield return Wait.Seconds(SpraySeconds);

        if (whale.FindComponent<Skeleton>() is { } figure)
        {
            figure.Play(Sprays[size - 1]);
            figure.Queue(Floats[size - 1], loop: true);
        }

        yield return Wait.Seconds(PumpSeconds);
        Pump(size, amount, duration);
        yield return Wait.Seconds(LeaveSeconds);
        whale.SetActive(false);
        Get("a").SetActive(false);
        playing = false;
    }

    private void Pump(int size, int amount, float duration)
    {
        ClearTargets();
        var blocks = Board.Blocks;
        var windows = FindWindows((x, y) => blocks[x, y] is { IsDead: false }, size, amount, count => Rng.Range(0, count));
        if (windows.Count == 0)
            return;

        foreach (var (column, row) in windows)
        {
            for (int x = column; x < column + size; x++)
            {
                for (int y = row; y < row + size; y++)
                {
                    if (blocks[x, y] is { IsDead: false } block)
                        targetBlocks.Add(block);
                }
            }

            MakeBubble(column, row, size, duration);
        }

        SoundManager.instance.PlaySound("se_octopus_burst");
        // A clearing still pending from an earlier spray would empty the new targets too soon.
        CancelCall(nameof(ClearTargets));
        CallLater(nameof(ClearTargets), duration);
    }

    private void MakeBubble(int column, int row, int size, float duration)
    {
        if (Find("bubble/0") is not { } template || template.Parent is not { } parent)
            return;

        var bubble = template.Clone(parent);
        bubble.Name = "bubble";
        var scale = SizeToScale(size);
        // Moves from the window's first tile to its middle: size 2 at column 3, row 4 is centred
        // on 3.5, 4.5. The next line turns that into a position by the step between two
        // neighbouring tiles.
        var offset = Math.Max(0, size - 1) * 0.5f;
        var centre = BlockManager.LocalPositionOf(0, 0) + (new Vector2(column + offset, row + offset) * (BlockManager.LocalPositionOf(1, 1) - BlockManager.LocalPositionOf(0, 0)));
        bubble.Position = Board.Floor?.ToWorld(centre).WithZ() ?? centre.WithZ();
        bubble.FindComponent<Visual>()?.Alpha = OpacityOf(Floor?.waterBombOpaque ?? 0);
        // Group 1 grows the bubble from nothing to its scale in the template's own time; group 2
        // swells it by a further 0.5 over the spray's duration.
        foreach (var tween in bubble.FindComponents<Tween>())
        {
            if (tween.Group == 2)
                tween.Duration = duration;
            if (tween is ScaleTween grows && tween.Group == 1)
                (grows.From, grows.To) = (Vector3.Zero, new Vector3(scale, scale, 1));
            else if (tween is ScaleTween swells && tween.Group == 2)
                (swells.From, swells.To) = (new Vector3(scale, scale, 1), new Vector3(scale + 0.5f, scale + 0.5f, 1));
        }

        bubble.LocalScale = Vector3.Zero;
        bubble.SetActive(true);
        // Restarted only now, so that the tweens run with the ends and durations set above.
        foreach (var tween in bubble.FindComponents<Tween>())
        {
            tween.ResetToBeginning();
            tween.PlayForward();
        }

        bubble.Destroy(duration + 1);
    }
}
