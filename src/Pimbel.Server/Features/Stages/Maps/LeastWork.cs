namespace Pimbel.Server;

/// <summary>The least that a clear takes: the matches that must be made, and the seconds after the start before they can all be.</summary>
public readonly record struct LeastWork(int Matches, double Seconds)
{
    public static LeastWork None { get; } = new(0, 0);

    public bool IsNothing => Matches <= 0 && Seconds <= 0;

    /// <summary>That many matches, as fast as a board can be emptied.</summary>
    public static LeastWork OfMatches(int matches) => new(matches, PlayBounds.LeastSecondsToEmpty(matches));

    /// <summary>One board after the other.</summary>
    public static LeastWork operator +(LeastWork first, LeastWork second) =>
        new(first.Matches + second.Matches, first.Seconds + second.Seconds);

    /// <summary>What is needed whichever of two ways the clear comes: the lesser of each.</summary>
    public LeastWork Or(LeastWork other) => new(Math.Min(Matches, other.Matches), Math.Min(Seconds, other.Seconds));

    /// <summary>What is needed when both must be done, and may be done with the same matches: the greater of each.</summary>
    public LeastWork And(LeastWork other) => new(Math.Max(Matches, other.Matches), Math.Max(Seconds, other.Seconds));

    public LeastWork After(double seconds) => this with { Seconds = Seconds + seconds };
}
