namespace Pimbel.LittleWorldEvent;

/// <summary>The little world's calendar, in the device's local time: its days turn at local midnight.</summary>
public static class LittleWorldDays
{
    public const int CautionSeconds = 180;
    private const int DaysAWeek = 7;

    /// <summary>The local midnight that begins the day of the event's start.</summary>
    public static DateTime StartDay(long beginDtm) => PimbelUtils.JavaTimeStampToDateTime(beginDtm).Date;

    public static int DaysSince(DateTime startDay, DateTime now) => (int)Math.Floor((now - startDay).TotalDays);

    public static int SpanWeeks(DateTime startDay, DateTime now) => Math.Max(0, DaysSince(startDay, now)) / DaysAWeek;

    /// <summary>The day on which attraction n runs in the given week of the event.</summary>
    public static DateTime RunDate(DateTime startDay, int stage, int weeks) => startDay.AddDays(stage + (DaysAWeek * weeks) - 1);

    /// <summary>Now is later than the loaded day: a midnight has passed since.</summary>
    public static bool HasDayChanged(DateTime startDay, int day, DateTime now) => DaysSince(startDay, now) >= day;

    public static TimeSpan UntilMidnight(DateTime now) => now.Date.AddDays(1) - now;

    public static bool IsCloseToMidnight(DateTime now) => UntilMidnight(now).TotalSeconds < CautionSeconds;
}
