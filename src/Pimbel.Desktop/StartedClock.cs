using System.Diagnostics;
using System.Globalization;

namespace Pimbel.Desktop;

/// <summary>
/// A calendar that begins at a given moment and runs on at the pace of the machine's steady clock, in UTC, whatever the machine's
/// date. A run in the window then meets the same day and hour whenever it is played; the game and its own server share it.
/// </summary>
internal sealed class StartedClock(DateTimeOffset start) : TimeProvider
{
    public const string Setting = "debug.date";

    private readonly long startedAt = Stopwatch.GetTimestamp();

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => start.ToUniversalTime() + Stopwatch.GetElapsedTime(startedAt);

    /// <summary>The calendar that the setting asks for, beginning now; null when the setting is not given.</summary>
    public static StartedClock? FromSettings()
    {
        if (AppSettings.Find(Setting) is not { } text)
            return null;
        return DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var date)
            ? new StartedClock(date)
            : throw new StartupException($"{Setting} needs a date and time such as 2026-03-11T10:00Z, not '{text}'.");
    }

    /// <summary>The setting's value that starts another program's calendar where this one stands now.</summary>
    public string ForAProgramStartingNow() => GetUtcNow().ToString("O", CultureInfo.InvariantCulture);
}
