namespace Pimbel.Engine;

/// <summary>The one source of chance, so that a seed replays a run.</summary>
public static class Rng
{
    public static Random Source { get; private set; } = new();

    /// <summary>For looks alone, such as particles: drawing from it never changes how a game goes.</summary>
    public static Random Cosmetic { get; private set; } = new();

    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value => Source.NextSingle();

    public static void Seed(int seed)
    {
        Source = new Random(seed);
        Cosmetic = new Random(~seed);
    }

    /// <summary>An empty range gives <paramref name="min"/>.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive > min ? Source.Next(min, maxExclusive) : min;

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static float CosmeticRange(float min, float max) => min + (max - min) * Cosmetic.NextSingle();

    public static T Pick<T>(IReadOnlyList<T> items) => items[Source.Next(items.Count)];

    public static Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var point = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (point.LengthSquared() <= 1)
                return point;
        }
    }
}
