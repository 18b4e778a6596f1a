namespace Pimbel.Headless;

/// <summary>
/// How far what the wall clock could still reach is pushed, read once from <c>PIMBEL_EXTREMES</c>. A journey plays the same game at
/// any of them, or it leans on the machine's speed:
/// <list type="bullet">
/// <item>unset or <c>off</c>: every drawn frame readies all that hidden windows hide, and the server answers at once;</item>
/// <item><c>least</c>: no drawn frame readies anything, so that each window waits unseen as long as it may;</item>
/// <item><c>most</c>: as unset, with the server's answers slowed;</item>
/// <item><c>on</c>: the frames swing between the two, by their number, and the server's answers are slowed.</item>
/// </list>
/// </summary>
internal static class Extremes
{
    public const string Variable = "PIMBEL_EXTREMES";

    /// <summary>The longest that a slowed answer is held back, in real time: far longer than the local server takes.</summary>
    private static readonly TimeSpan SlowestAnswer = TimeSpan.FromMilliseconds(5);

    [ProcessWide]
    private static readonly string mode = (Environment.GetEnvironmentVariable(Variable) ?? "").Trim().ToLowerInvariant() switch
    {
        "" or "0" or "off" => "off",
        "least" => "least",
        "most" => "most",
        "1" or "on" => "on",
        var other => throw new InvalidOperationException($"{Variable} is off, least, most or on, not \"{other}\"."),
    };

    public static bool AreOn => mode != "off";

    /// <summary>How much the driver's drawn frames ready: all or nothing, which the machine's speed cannot move.</summary>
    public static ReadyingBudget Readying => mode switch
    {
        "least" => ReadyingBudget.WholeOrNothing(_ => false),
        "on" => ReadyingBudget.WholeOrNothing(Swings),
        _ => ReadyingBudget.Whole,
    };

    public static TimeSpan AnswersSlowedBy => mode is "on" or "most" ? SlowestAnswer : TimeSpan.Zero;

    /// <summary>Half the frames, scattered, so that no journey is in step with them.</summary>
    private static bool Swings(long frame) => (uint)((ulong)frame * 0x9E3779B97F4A7C15UL >> 32) % 2 == 0;
}
