namespace Pimbel;

/// <summary>Times, dates and amounts as the screens show them: every countdown and every sale or season period is written here.</summary>
public static class Readout
{
    private const string DayUnit = "Text.Common.Day";
    private const string HourUnit = "Text.Common.Hour";
    private const string MinuteUnit = "Text.Common.Min";
    private const string SecondUnit = "초";

    /// <summary>"04:59". The minutes may pass 59.</summary>
    public static string MinutesSeconds(long seconds) => $"{seconds / 60:D2}:{seconds % 60:D2}";

    /// <summary>"2 : 05": a stage's own time, as the stage's windows write it before play, a space either side of the colon.</summary>
    public static string StageTime(long seconds) => $"{seconds / 60:D} : {seconds % 60:D2}";

    /// <summary>"5:04:59", its hours unpadded and passing 23 where need be; a time that is over shows as zero.</summary>
    public static string Clock(double seconds)
    {
        long whole = (long)Math.Max(0, seconds);
        return $"{whole / 3600}:{MinutesSeconds(whole % 3600)}";
    }

    /// <summary>"1:01:01" of whole seconds rounded up, leaving out whole days: the time of an errand that never lasts a day.</summary>
    public static string ClockWithinADay(double seconds)
    {
        var left = TimeSpan.FromSeconds(Math.Ceiling(Math.Max(seconds, 0)));
        return $"{left.Hours}:{left.Minutes:D2}:{left.Seconds:D2}";
    }

    /// <summary>"27:04:59". The hours may pass 23, and a time that is over shows as zero.</summary>
    public static string HoursMinutesSeconds(double seconds)
    {
        long whole = (long)Math.Max(0, seconds);
        return $"{whole / 3600:D2}:{MinutesSeconds(whole % 3600)}";
    }

    /// <inheritdoc cref="HoursMinutesSeconds(double)"/>
    public static string HoursMinutesSeconds(TimeSpan left) => HoursMinutesSeconds(left.TotalSeconds);

    /// <summary>"4d 13h" past a day, and the clock's "13:04:59" within one: the countdown of a screen whose format is its own to choose.</summary>
    public static string Countdown(double seconds)
    {
        var left = TimeSpan.FromSeconds(Math.Max(0, Math.Floor(seconds)));
        return left.TotalDays >= 1 ? DaysHours(left) : HoursMinutesSeconds(left);
    }

    /// <summary>
    /// A span in words, in its two leading units with a unit that is zero left out: "2d 3h", "3h 10m", "10m", "45s", or "2일 3시간",
    /// "3시간 10분", "10분", "45초". Past a day it never counts in hours alone.
    /// </summary>
    public static string Span(TimeSpan span)
    {
        if (span.TotalMinutes < 1)
            return $"{Amount((long)Math.Max(0, span.TotalSeconds))}{Localization.Get(SecondUnit)}";

        (int Count, string Unit)[] parts = span.TotalDays >= 1
            ? [((int)span.TotalDays, DayUnit), (span.Hours, HourUnit)]
            : [(span.Hours, HourUnit), (span.Minutes, MinuteUnit)];
        return string.Join(' ', parts.Where(part => part.Count > 0).Select(part => $"{part.Count}{Localization.Get(part.Unit)}"));
    }

    /// <inheritdoc cref="Span(TimeSpan)"/>
    public static string Span(double seconds) => Span(TimeSpan.FromSeconds(Math.Max(0, Math.Floor(seconds))));

    /// <summary>"4d 13h", or "4일 13시간": whole days and the hours beyond them.</summary>
    public static string DaysHours(TimeSpan left) => Localization.Format("Text.Time.DaysHours", (int)left.TotalDays, left.Hours);

    /// <summary>
    /// A period written with <paramref name="format"/>, which takes the month and day of its start and the month, day, hour and minute
    /// of its end, in that order: "3월 16일 ~ 4월 13일 00:00 까지", "3/16 to 4/13 00:00".
    /// </summary>
    public static string Period(string format, DateTime begin, DateTime end) =>
        Localization.Format(format, begin.Month, begin.Day, end.Month, end.Day, end.Hour, end.Minute);

    /// <summary>"1,250", or "99,999+" for more than there is room for.</summary>
    public static string Capped(long amount, int cap) => amount > cap ? $"{Amount(cap)}+" : Amount(amount);

    /// <summary>"1,500": a price or an amount of goods, its thousands marked the same way on every screen and in every language.</summary>
    public static string Amount(long amount) => PimbelUtils.CountText(amount);

    /// <summary>Prices travel as fractions; they are asked for whole.</summary>
    public static string Amount(double amount) => Amount((long)Math.Truncate(amount));
}
