namespace Pimbel.Server.Explore;

/// <summary>One kind of expedition for one player: its open places, and the expedition under way or waiting for its reward.</summary>
public sealed class ExploreSlot
{
    /// <summary>How many places are open, from place 1; the first is open from the start.</summary>
    public int Opened { get; set; } = 1;

    /// <summary>The Mopples sent, in place order; empty while the slot is idle.</summary>
    public List<string> Sent { get; init; } = [];

    public int Luck { get; set; }

    public DateTimeOffset? Ends { get; set; }

    public bool IsIdle => Ends is null;

    /// <summary>Seconds left: above 0 under way, 0 when the reward waits, -1 when idle.</summary>
    public long RemainAt(DateTimeOffset now) =>
        Ends is not { } ends ? -1 : Math.Max(0, (long)Math.Ceiling((ends - now).TotalSeconds));

    public void Clear()
    {
        Sent.Clear();
        Luck = 0;
        Ends = null;
    }
}

/// <summary>The player's three expeditions, by kind.</summary>
public sealed class ExploreSlots : IPlayerSection
{
    public Dictionary<ExploreKind, ExploreSlot> Slots { get; init; } = [];

    public ExploreSlot this[ExploreKind kind] => Slots.TryGetValue(kind, out var slot) ? slot : Slots[kind] = new();
}
