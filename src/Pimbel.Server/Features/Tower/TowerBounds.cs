namespace Pimbel.Server.Tower;

/// <summary>
/// The most that an honest tower play can count: the client sends its counts in place of a score, and the server scores them, so
/// each is bounded by what the floors schedule, what their boards hold and the matches and time that the play took.
/// </summary>
internal static class TowerBounds
{
    /// <param name="counts">The counts that the play reports.</param>
    /// <param name="pairs">The matches that it reports, which the stage's own bounds have taken already.</param>
    /// <param name="taken">What besides the player's matches can have emptied its boards.</param>
    /// <param name="played">The server's seconds since its start.</param>
    public static bool Allow(StageMap map, IReadOnlyList<TowerStageMode.Floor> floors, TowerCounts counts, int pairs, Taken taken, double played)
    {
        // A play that ends before the top ends on the floor after those that it cleared.
        var cleared = counts.FinalFloor == floors.Count;
        var reached = floors.Take(cleared ? floors.Count : counts.FinalFloor + 1).ToList();
        var climbed = floors.Take(counts.FinalFloor).ToList();
        var needed = climbed.Sum(floor => (long)MatchesToClear(floor));
        return CombosAreSteps(map, counts.Combos, pairs)
            && counts.Hammers <= counts.Combos.ElementAtOrDefault(counts.Combos.Length - 1)
            && counts.Monsters <= reached.Sum(floor => floor.Monsters)
            && counts.Bombs <= map.Mines
            && (long)pairs + taken.Pairs + ((long)taken.PerFloor * climbed.Count) >= needed
            && played >= PlayBounds.LeastSecondsToEmpty(climbed.Sum(MatchesToClear));
    }

    // A floor is cleared once all of its tiles but the last pair are gone, as any board.
    private static int MatchesToClear(TowerStageMode.Floor floor) => Math.Max(0, floor.Matches - 1);

    // Each match of the player scores the step that the combo has reached, so a step is reached no more often than the one
    // before it, and the steps after the first come from matches alone; the first also from a rocket's tile or a blinking pair.
    private static bool CombosAreSteps(StageMap map, int[] combos, int pairs) =>
        combos.Skip(1).Sum() <= pairs
        && combos.FirstOrDefault() <= pairs + (2L * map.MostPairs)
        && combos.Skip(1).Zip(combos).All(step => step.First <= step.Second);

    /// <summary>The pairs that a tower play's items and helpers can take off its boards unmatched, in all and on each floor.</summary>
    public readonly record struct Taken(long Pairs, int PerFloor);
}
