namespace Pimbel.Engine;

/// <summary>A point on a <see cref="Curve"/>, with the slopes at which the curve reaches and leaves it.</summary>
public readonly record struct CurveKey(float Time, float Value, float InSlope = 0, float OutSlope = 0);

/// <summary>A smooth line through keys. It holds its first value before them and its last after them.</summary>
public sealed class Curve
{
    private readonly CurveKey[] keys;

    public Curve(params CurveKey[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A curve needs a key.", nameof(keys));

        this.keys = [.. keys.OrderBy(key => key.Time)];
    }

    public IReadOnlyList<CurveKey> Keys => keys;

    /// <summary>Reads keys written as <c>time:value</c> or <c>time:value:inSlope:outSlope</c>, such as "0:0 0.5:1 1:0".</summary>
    public static Curve Parse(string text)
    {
        CurveKey[] keys = [.. Notation.Words(text).Select(ParseKey)];
        return keys.Length > 0 ? new Curve(keys) : throw new FormatException("Expected keys such as \"0:0 0.5:1 1:0\".");
    }

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;

        for (int i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
                return Between(keys[i - 1], keys[i], time);
        }

        return keys[^1].Value;
    }

    private static float Between(CurveKey from, CurveKey to, float time)
    {
        float span = to.Time - from.Time;
        float t = (time - from.Time) / span;
        float rest = 1 - t;
        return float.Lerp(from.Value, to.Value, t * t * (3 - 2 * t)) + span * t * rest * (from.OutSlope * rest - to.InSlope * t);
    }

    private static CurveKey ParseKey(string word) => word.Split(':').Select(Notation.Number).ToArray() switch
    {
        [var time, var value] => new CurveKey(time, value),
        [var time, var value, var inSlope, var outSlope] => new CurveKey(time, value, inSlope, outSlope),
        _ => throw new FormatException($"Expected time:value or time:value:inSlope:outSlope, not \"{word}\"."),
    };
}
