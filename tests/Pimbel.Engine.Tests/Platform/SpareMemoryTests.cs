namespace Pimbel.Engine.Tests;

public sealed class SpareMemoryTests
{
    [Fact]
    public void SettlingTakesWhatWasJustBuiltIntoTheOldestGeneration()
    {
        // As much as a scene holds. When only a little survives a collection, the collector leaves it in its generation, so a handful of
        // objects would not show what settling a real scene does.
        var built = new List<object>();
        for (var i = 0; i < 16 * 1024; i++)
            built.Add(i % 2 == 0 ? new object() : new byte[2048]);
        Assert.NotEqual(GC.MaxGeneration, GC.GetGeneration(built[^1]));

        SpareMemory.Settle();

        Assert.All(built, piece => Assert.Equal(GC.MaxGeneration, GC.GetGeneration(piece)));
    }
}
