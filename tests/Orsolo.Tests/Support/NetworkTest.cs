/*
 * Steps the game loop on the test's own thread until a condition holds, and fails after sixty
 * seconds so that no test hangs.
 */
using System.Diagnostics;

namespace Orsolo.Tests;

public abstract class NetworkTest : FreshGame
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    protected static void RunUntil(Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < Patience, "The awaited state never came.");
            GameLoop.Step();
            Thread.Sleep(1);
        }
    }
}
