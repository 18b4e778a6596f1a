namespace Pimbel;

/// <summary>The road of the expedition rush: twenty pieces, four to each step, the fourth of them the step's spot.</summary>
public static class ExploreBurningRoad
{
    public const int Pieces = 20;
    public const int PiecesPerStep = 4;

    /// <summary>
    /// The road piece that the points reach, or -1 before the first. Points at a goal stand on its step's spot; points past the last
    /// goal stay on the last spot.
    /// </summary>
    public static int GetStep(IReadOnlyList<int> goals, int score)
    {
        if (goals.Count == 0)
            return -1;

        var a = 0;
        while (a < goals.Count && goals[a] <= score)
            a++;
        if (a == goals.Count)
            a = goals.Count - 1;

        float span = goals[a], points = score;
        if (a > 0)
        {
            span -= goals[a - 1];
            points -= goals[a - 1];
        }

        var x = span > 0 ? points / span : 1;
        var quarter = x < 0.25f ? 0 : x < 0.5f ? 1 : x < 0.75f ? 2 : x < 1 ? 3 : 4;
        return Math.Min((PiecesPerStep * a) + quarter - 1, (PiecesPerStep * goals.Count) - 1);
    }
}
