using System.Reflection;
using Pimbel.Engine;
using Xunit.Sdk;

/// <summary>The base of a strict test: a fault that it has not taken with <see cref="Faults.Take"/> fails it.</summary>
[FailOnFaults]
public abstract class FreshGame
{
    protected FreshGame() => Faults.Strict = true;

    /// <summary>The fewest bytes that the thread allocated in one of up to five runs of <paramref name="work"/>.</summary>
    /// <remarks>On a loaded machine the runtime now and then counts the unused end of the thread's allocation block as allocated (2 to 8 KB,
    /// as much around a lone sleep), so the count of a single run can be off while nothing was made. Work that allocates does so every time.</remarks>
    protected static long FewestAllocated(Action work)
    {
        var fewest = long.MaxValue;
        for (var run = 0; run < 5 && fewest > 0; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }

    private sealed class FailOnFaultsAttribute : BeforeAfterTestAttribute
    {
        public override void After(MethodInfo methodUnderTest) => Faults.ThrowIfAny();
    }
}
