namespace Pimbel.Engine.Tests;

// What a collection promotes is the process's to decide: a test on another thread that allocates or collects meanwhile moves the
// generations under it, so it runs on its own.
[CollectionDefinition(nameof(SpareMemoryTests), DisableParallelization = true)]
[Collection(nameof(SpareMemoryTests))]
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
