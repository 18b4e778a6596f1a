namespace Pimbel;

/// <summary>A remaining time from the server that keeps running on our clock. It goes negative once it has run out.</summary>
public readonly struct Countdown(long seconds)
{
    public DateTime StoredAt { get; } = Clock.Now;

    public long StoredSeconds { get; } = seconds;

    public long Seconds => StoredSeconds - (long)Elapsed;

    public double ExactSeconds => StoredSeconds - Elapsed;

    /// <summary>True through the last whole second. A countdown that was given no time never runs.</summary>
    public bool IsRunning => StoredSeconds > 0 && Seconds >= 0;

    private double Elapsed => (Clock.Now - StoredAt).TotalSeconds;
}
