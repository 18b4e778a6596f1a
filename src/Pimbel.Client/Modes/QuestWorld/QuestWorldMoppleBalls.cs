namespace Pimbel;

/// <summary>The steps of a quest world's Mopple-ball reward, which grow with the stars collected over all its gates.</summary>
public static class QuestWorldMoppleBalls
{
    /// <summary>Where the last step ends: three stars on each of fifteen gates.</summary>
    public const int MostStars = 45;

    /// <summary>Numbers the steps, starts the first at no stars, and gives each the stars at which the next one begins.</summary>
    public static List<QuestWorldMoppleBallReward> Normalise(List<QuestWorldMoppleBallReward> steps)
    {
        foreach (var (i, step) in steps.Index())
        {
            step.index = i;
            if (i == 0)
                step.requireStarAmount = 0;
            step.nextLevelStarAmount = i + 1 < steps.Count ? steps[i + 1].requireStarAmount : MostStars;
        }

        return steps;
    }

    /// <summary>Whether the stars lie in this step; past the last step's end they still count as the last step.</summary>
    public static bool Holds(QuestWorldMoppleBallReward step, int stars, bool isLast) =>
        stars >= step.requireStarAmount && (stars < step.nextLevelStarAmount || isLast);
}
