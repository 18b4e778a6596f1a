namespace Pimbel.Server;

/// <summary>Benefits that last for a time.</summary>
public enum TimedPass
{
    FreeHearts,
    FreeQuestHearts,
    FreeSpades,
    FastHearts,
}

public sealed class HeartTimers : IPlayerSection
{
    /// <summary>When the next heart or spade arrives; no entry while the stock is full.</summary>
    public Dictionary<GoodsKind, DateTimeOffset> NextAt { get; init; } = [];

    public Dictionary<TimedPass, DateTimeOffset> PassEnds { get; init; } = [];

    public DateTimeOffset EndOf(TimedPass pass) => PassEnds.GetValueOrDefault(pass);

    public bool IsRunning(TimedPass pass, DateTimeOffset moment) => moment < EndOf(pass);

    /// <summary>Starts a pass, or lengthens the one that is running.</summary>
    public void Extend(TimedPass pass, TimeSpan length, DateTimeOffset now) =>
        PassEnds[pass] = (IsRunning(pass, now) ? EndOf(pass) : now) + length;
}
