namespace Pimbel.Desktop.Tests;

/// <summary>
/// The date on which every game here begins, as the journeys' do: a Wednesday morning in UTC, so that what the calendar brings (a race's
/// week, a greeting due at an hour) is the same whenever the tests run.
/// </summary>
internal static class Calendar
{
    public static readonly DateTimeOffset Start = new(2026, 3, 11, 10, 0, 0, TimeSpan.Zero);

    /// <summary>The options that start a game with its own server on that date.</summary>
    public static string[] Options => ["--set", $"{StartedClock.Setting}={new StartedClock(Start).ForAProgramStartingNow()}"];
}
