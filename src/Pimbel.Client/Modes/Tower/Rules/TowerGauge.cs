namespace Pimbel;

/// <summary>
/// How the level gauge replays the progress since the player last looked: one fill a level, from what was shown to the level's full
/// experience, and on the current level up to its experience.
/// </summary>
public static class TowerGauge
{
    /// <summary>One fill of the bar. <see cref="LevelsUp"/> when the bar fills to the end of its level.</summary>
    public readonly record struct Fill(int Level, float From, int To, int Full, bool LevelsUp);

    /// <summary>
    /// The remembered values are bounded by the current ones: a level above the current starts over at the current level, and
    /// experience is compared only within one level.
    /// </summary>
    public static (int Level, float Exp) Start(int shownLevel, float shownExp, int level, int exp, int nextExp)
    {
        var target = Math.Min(exp, nextExp);
        if (shownLevel > level)
            return (level, Math.Min(shownExp, target));
        return (Math.Max(0, shownLevel), Math.Max(0, shownExp));
    }

    /// <summary>The fills from the start to the current level and experience. <paramref name="levelExp"/> gives each level's full bar, or null past the last.</summary>
    public static List<Fill> Fills(int shownLevel, float shownExp, int level, int exp, int nextExp, Func<int, int?> levelExp)
    {
        var fills = new List<Fill>();
        var target = Math.Min(exp, nextExp);
        (shownLevel, shownExp) = Start(shownLevel, shownExp, level, exp, nextExp);

        // A lower level always fills; on the current level only experience above what was shown does.
        while (shownLevel < level || (shownLevel == level && shownExp <= target))
        {
            if (levelExp(shownLevel + 1) is not { } full)
                break;

            var to = shownLevel == level ? exp : full;
            var levelsUp = shownLevel < level;
            fills.Add(new(shownLevel, shownExp, to, full, levelsUp));
            if (!levelsUp)
                break;

            (shownLevel, shownExp) = (shownLevel + 1, 0);
        }

        return fills;
    }
}
