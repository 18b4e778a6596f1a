namespace Pimbel.Engine.Tests;

public sealed class SpareMemoryTests
{
    [Fact]
    public void SettlingTakesWhatWasJustBuiltIntoTheOldestGeneration()
    {
        var older = new List<object> { new() };
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        var built = new List<object> { new(), new byte[1024] };
        Assert.Equal((1, 0), (GC.GetGeneration(older), GC.GetGeneration(built)));

        SpareMemory.Settle();

        Assert.Equal((2, 2, 2), (GC.GetGeneration(older), GC.GetGeneration(built), GC.GetGeneration(built[1])));
    }
}
