namespace Pimbel.Server.Tower;

/// <summary>The counts that a tower play reports, in place of a score.</summary>
public sealed record TowerCounts(int[] Combos, int Hammers, int Monsters, int Bombs, int FinalFloor);

/// <summary>A tower play's score, in the parts that the result shows.</summary>
/// <param name="Counted">What the client counted on the board: its matches, hammers, monsters, bombs and cleared floors.</param>
public sealed record TowerScore(int Counted, int RemainSecondsScore, int BuffScore)
{
    public int Total => Counted + RemainSecondsScore + BuffScore;

    /// <summary>
    /// Counts as the client does: each event at its points, each cleared floor's score, then the bonus percent of that as the
    /// client rounds it, in single precision. Seconds left count only for a clear.
    /// </summary>
    public static TowerScore Of(ExtraScore points, TowerCounts counts, IReadOnlyList<int> floorScores, bool cleared, int secondsLeft, double bonusPercent)
    {
        long counted = 0;
        foreach (var (index, count) in counts.Combos.Take(points.Combos.Length).Index())
        {
            counted += (long)points.Combos[index] * count;
        }

        counted += (long)points.UseComboHammer * counts.Hammers;
        counted += (long)points.KillMonster * counts.Monsters;
        counted += (long)points.UserBombBlockLevelScore * counts.Bombs;
        counted += floorScores.Take(Math.Clamp(counts.FinalFloor, 0, floorScores.Count)).Where(score => score > 0).Sum(score => (long)score);

        var current = (int)Math.Clamp(counted, int.MinValue, int.MaxValue);
        var buff = (int)MathF.Floor((float)(bonusPercent * 0.01 * current));
        var remain = cleared ? secondsLeft * points.RemainSeconds : 0;
        return new TowerScore(current, remain, buff);
    }
}
