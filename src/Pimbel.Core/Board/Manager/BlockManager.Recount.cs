namespace Pimbel;

// Counting the board after each change, and telling the stage.
public sealed partial class BlockManager
{
    private float sinceCalculate;

    private int remainMatches;

    private const float ReservedRecountDelay = 1;

    private readonly Recount recount = new();
    private int eventPendingCount;

    // Raised in this order after a published recount. The maps are the board's own, and the next recount clears them.
    public event Action<Dictionary<int, int>>? OnRecalculatedMissionBlocksEvent;
    public event Action<Dictionary<Type, int>>? OnRecalculatedAttachedEvent;

    /// <summary>The remaining blocks and the matchable pairs.</summary>
    public event Action<int, int>? OnRecalculatedBlocksEvent;

    /// <summary>As last published.</summary>
    public int RemainBlocks { get; private set; }

    /// <summary>As last published.</summary>
    public int RemainMatches => remainMatches;

    /// <summary>The real time of the last recount.</summary>
    public float RealtimeSinceCalculate => sinceCalculate;

    public bool IsEventPending => eventPendingCount > 0;

    /// <summary>Returns the matchable pairs. A simulated recount refreshes the blocks all the same, but publishes nothing.</summary>
    public int RecalculateMatchable(bool simulated)
    {
        CancelCall(nameof(_RecalculateMatchable));
        RecalculateMatchable(out int remains, out int matchables);
        if (!simulated)
        {
            OnRecalculatedBlocks(remains, matchables);
            RecoverAutoHint();
        }

        sinceCalculate = GameTime.RealNow;
        return matchables;
    }

    public void RecalculateMatchable(out int remains, out int matchables, Predicate<IBlock>? condition = null)
    {
        recount.Take(blockMap, condition);
        (remains, matchables) = (recount.Remains, recount.Matchables);
        InitializeBlocks();
        PartsRecounted();
    }

    /// <summary>Recounts in a second, unless something else has by then.</summary>
    public void ReserveRecalculate() => CallLater(_RecalculateMatchable, ReservedRecountDelay);

    public void OnRecalculatedBlocks(int remains, int matchables)
    {
        RemainBlocks = remains;
        remainMatches = matchables;
        if (Map.GetCurrentPhaseData() is { matchRemovableBlocks: < 1 } phase)
            phase.matchRemovableBlocks = remains;

        if (IsEventPending)
        {
            DebugLogger.LogWarning("EventPending");
            return;
        }

        OnRecalculatedMissionBlocksEvent?.Invoke(recount.MissionBlocks);
        OnRecalculatedAttachedEvent?.Invoke(recount.Attachments);
        OnRecalculatedBlocksEvent?.Invoke(remains, matchables);
    }

    /// <summary>Holds the recount's events back while blocks are in mid-air, or lets go. The last to let go gets a fresh count.</summary>
    public void PendingEvent(bool pending)
    {
        eventPendingCount = Math.Max(0, eventPendingCount + (pending ? 1 : -1));
        if (IsEventPending)
            return;

        if (Stage.IsPlaying)
            RecalculateMatchable(simulated: false);
        InitializeBlocks();
    }

    /// <summary>Lets the cogs look at their neighbours again.</summary>
    public void InitializeBlocks()
    {
        foreach (var block in blockMap)
            (block as Block_Cogs)?.Refresh();
    }

    private void _RecalculateMatchable() => RecalculateMatchable(simulated: false);
}
