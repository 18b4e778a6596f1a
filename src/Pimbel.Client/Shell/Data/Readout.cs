namespace Pimbel;

/// <summary>Times and amounts as counters show them, the same in every language.</summary>
public static class Readout
{
    /// <summary>"04:59". The minutes may pass 59.</summary>
    public static string MinutesSeconds(long seconds) => $"{seconds / 60:D2}:{seconds % 60:D2}";

    /// <summary>"27:04:59". The hours may pass 23, and a time that is over shows as zero.</summary>
    public static string HoursMinutesSeconds(double seconds)
    {
        long whole = (long)Math.Max(0, seconds);
        return $"{whole / 3600:D2}:{MinutesSeconds(whole % 3600)}";
    }

    /// <summary>"1,250", or "99,999+" for more than there is room for.</summary>
    public static string Capped(long amount, int cap) => amount > cap ? $"{Amount(cap)}+" : Amount(amount);

    /// <summary>"1,500": a price or an amount of goods, its thousands marked the same way on every screen and in every language.</summary>
    public static string Amount(long amount) => PimbelUtils.CountText(amount);

    /// <summary>Prices travel as fractions; they are asked for whole.</summary>
    public static string Amount(double amount) => Amount((long)Math.Truncate(amount));
}
