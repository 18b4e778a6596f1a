/*
 * Puts one lock around each draw, because a seeded Random keeps state that threads would corrupt
 * by drawing at once. GameService uses it when a seed is set, and Random.Shared otherwise. The
 * lock covers a single draw, so calls running side by side may interleave theirs, and which of
 * them gets which number depends on timing.
 */
namespace Pimbel.Server;

/// <summary>A seeded source that requests may draw from at the same time. The seed replays a run only where they take turns.</summary>
internal sealed class SharedRandom(int seed) : Random(seed)
{
    private readonly Lock drawing = new();

    public override int Next()
    {
        lock (drawing)
            return base.Next();
    }

    public override int Next(int maxValue)
    {
        lock (drawing)
            return base.Next(maxValue);
    }

    public override int Next(int minValue, int maxValue)
    {
        lock (drawing)
            return base.Next(minValue, maxValue);
    }

    public override long NextInt64()
    {
        lock (drawing)
            return base.NextInt64();
    }

    public override long NextInt64(long maxValue)
    {
        lock (drawing)
            return base.NextInt64(maxValue);
    }

    public override long NextInt64(long minValue, long maxValue)
    {
        lock (drawing)
            return base.NextInt64(minValue, maxValue);
    }

    public override double NextDouble()
    {
        lock (drawing)
            return base.NextDouble();
    }

    public override float NextSingle()
    {
        lock (drawing)
            return base.NextSingle();
    }

    public override void NextBytes(byte[] buffer)
    {
        lock (drawing)
            base.NextBytes(buffer);
    }

    public override void NextBytes(Span<byte> buffer)
    {
        lock (drawing)
            base.NextBytes(buffer);
    }

    /// <summary>
    /// Base methods may draw through this one while their override already holds the lock. That
    /// works because a Lock lets the thread that holds it enter again.
    /// </summary>
    protected override double Sample()
    {
        lock (drawing)
            return base.Sample();
    }
}
