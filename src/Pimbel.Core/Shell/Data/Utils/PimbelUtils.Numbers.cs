using System.Globalization;

namespace Pimbel;

// Counts, the server's time stamps, and chance.
public static partial class PimbelUtils
{
    /// <summary>A count of goods, points, stars or players, written the one way the game writes counts: with thousands separators.</summary>
    public static string CountText(long amount) => amount.ToString("N0", CultureInfo.InvariantCulture);

    public static DateTime JavaTimeStampToDateTime(long milliseconds)
    {
        var local = TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch.AddMilliseconds(milliseconds), Clock.Zone);
        return DateTime.SpecifyKind(local, DateTimeKind.Local);
    }

    // With the offset of that very day: in summer time it is not the one of 1970.
    public static long DateTimeToJavaTimestamp(DateTime dateTime)
    {
        var reading = DateTime.SpecifyKind(dateTime, DateTimeKind.Unspecified);
        var offset = dateTime.Kind == DateTimeKind.Utc ? TimeSpan.Zero : Clock.Zone.GetUtcOffset(reading);
        return (long)(reading - offset - DateTime.UnixEpoch).TotalMilliseconds;
    }

    /// <summary>Picks a value by its weight. The weights should add up to 1; what they leave over goes to the first value.</summary>
    public static T? GetProbability<T>(IReadOnlyList<(float Weight, T Value)>? choices)
    {
        if (choices is not { Count: > 0 })
            return default;

        var draw = Rng.Value;
        var sum = 0f;
        foreach (var (weight, value) in choices)
        {
            sum += weight;
            if (sum >= draw)
                return value;
        }

        return choices[0].Value;
    }
}
