/*
 * Checks that ObjectSnapshot puts a changed object graph back without replacing the objects in it.
 * The snapshot is taken of World.Instance before the loop spoils it, and the checks go through the
 * same reference after Restore.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Pimbel.Engine.Tests;

public class ObjectSnapshotTests
{
    [Fact]
    public void EverythingReachableIsPutBackInPlaceButCaches()
    {
        var snapshot = new ObjectSnapshot(type => type.DeclaringType == typeof(ObjectSnapshotTests));
        snapshot.AddStatic(typeof(World).GetField(nameof(World.Instance), BindingFlags.Public | BindingFlags.Static)!);
        var world = World.Instance;
        var firstRoll = new Random(1).Next();

        // The second round shows that a restored graph can be changed and restored again, so the
        // first Restore must not hand out the snapshot's own copies.
        for (var round = 0; round < 2; round++)
        {
            world.Score = 9;
            world.Changed += () => { };
            world.Rows["first"].Add(2);
            // A hundred additions make the collections outgrow their first storage, which Restore
            // must undo too.
            for (var i = 0; i < 100; i++)
            {
                world.Rows[$"row {i}"] = [];
                world.Mail.Enqueue(i);
            }

            world.Cache.Add(round);
            // A generator seeded alike gives this number first, so in round two it shows that the
            // generator's inner state went back.
            Assert.Equal(firstRoll, world.Dice.Next());

            snapshot.Restore();

            Assert.Equal(1, world.Score);
            Assert.Null(world.Changed);
            Assert.Equal([1], Assert.Single(world.Rows).Value);
            Assert.Empty(world.Mail);
        }

        Assert.Equal([0, 1], world.Cache);
    }

    private sealed class World
    {
        public static readonly World Instance = new();

        public int Score { get; set; } = 1;

        public Action? Changed { get; set; }

        public Dictionary<string, List<int>> Rows { get; } = new() { ["first"] = [1] };

        public ConcurrentQueue<int> Mail { get; } = [];

        public Random Dice { get; } = new(1);

        /// <summary>
        /// The attribute sits on the backing field and exempts the list, which therefore keeps both
        /// rounds' entries.
        /// </summary>
        [field: ProcessWide]
        public List<int> Cache { get; } = [];
    }
}
