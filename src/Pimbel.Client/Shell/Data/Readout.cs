namespace Pimbel;

/// <summary>Times and amounts as counters show them.</summary>
public static class Readout
{
    private const long SecondsInHour = 3600;
    private const long SecondsInDay = 24 * SecondsInHour;

    /// <summary>"04:59". The minutes may pass 59.</summary>
    public static string MinutesSeconds(long seconds) => $"{seconds / 60:D2}:{seconds % 60:D2}";

    /// <summary>"27:04:59" under a day; from a day on, <see cref="DaysHours"/>. A time that is over shows as zero.</summary>
    public static string HoursMinutesSeconds(double seconds)
    {
        long whole = (long)Math.Max(0, seconds);
        return IsDays(whole) ? DaysHours(whole) : $"{whole / SecondsInHour:D2}:{MinutesSeconds(whole % SecondsInHour)}";
    }

    /// <summary>Whether a time is long enough to be read in days: "541:59:42" says less at a glance than "22d 13h".</summary>
    public static bool IsDays(double seconds) => seconds >= SecondsInDay;

    /// <summary>"4d 13h", "4일 13시간": the whole days and hours of a time, in the player's language.</summary>
    public static string DaysHours(double seconds)
    {
        long whole = (long)Math.Max(0, seconds);
        return $"{whole / SecondsInDay}{Localization.Get("Text.Common.Day")} {whole % SecondsInDay / SecondsInHour}{Localization.Get("Text.Common.Hour")}";
    }

    /// <summary>"1,250", or "99,999+" for more than there is room for.</summary>
    public static string Capped(long amount, int cap) => amount > cap ? $"{cap:N0}+" : $"{amount:N0}";
}
