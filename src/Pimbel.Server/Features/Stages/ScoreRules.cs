/*
 * Weighs a play's counts into points with numbers loaded from JSON, while the caller applies the
 * percentage and coin amounts itself.
 */
namespace Pimbel.Server;

/// <summary>What a clear is worth.</summary>
public sealed record ScoreRules(
    int PointsPerPair,
    int PointsPerSecond,
    int PointsPerCombo,
    int ScoreBallPercent,
    int FirstClearCoins,
    int RepeatClearCoins,
    int CoinsPerNewGrade)
{
    public static ScoreRules Current => DataFiles.Load<ScoreRules>("Stages/scoring.json");

    /// <summary>
    /// With weights of 10, 5 and 2, 30 pairs, 12 seconds and 4 combos give 300 + 60 + 8 = 368.
    /// </summary>
    public int ScoreOf(int pairs, int secondsLeft, int combos) =>
        (pairs * PointsPerPair) + (secondsLeft * PointsPerSecond) + (combos * PointsPerCombo);
}
