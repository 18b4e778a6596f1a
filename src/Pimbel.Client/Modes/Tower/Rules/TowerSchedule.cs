namespace Pimbel;

/// <summary>One appearance due on a floor: a monster, or the boss's trick (<see cref="sliceType"/> None).</summary>
public sealed class MonsterAppears
{
    /// <summary>Seconds of play after which it comes.</summary>
    public float time { get; set; }

    public int hp { get; set; }
    public MonsterTowerMonster.MonsterType sliceType { get; set; }

    /// <summary>The boss's trick.</summary>
    public string? blockType { get; set; }

    /// <summary>How many times the trick acts.</summary>
    public int blockPairs { get; set; }
}

/// <summary>What comes on a floor, and when.</summary>
public static class TowerSchedule
{
    // The split and balloon monsters always start with this health.
    private const int SturdyHealth = 3;

    /// <summary>A chance of 0 never brings a monster; 100 always does. <paramref name="draw"/> gives 0 to 100, both included.</summary>
    public static List<MonsterAppears> Build(PlayMapPhase? phase, Func<float> draw)
    {
        List<MonsterAppears> due = [];
        if (phase == null)
            return due;

        (int Seconds, double Chance, int Health)[] monsters =
        [
            (phase.monster1AppearanceSeconds, phase.monster1AppearanceProb, phase.monster1HealthPoint),
            (phase.monster2AppearanceSeconds, phase.monster2AppearanceProb, phase.monster2HealthPoint),
            (phase.monster3AppearanceSeconds, phase.monster3AppearanceProb, SturdyHealth),
            (phase.monster4AppearanceSeconds, phase.monster4AppearanceProb, SturdyHealth),
        ];
        foreach (var (index, (seconds, chance, health)) in monsters.Index())
        {
            if (chance > 0 && draw() <= (float)chance)
                due.Add(new() { time = seconds, sliceType = (MonsterTowerMonster.MonsterType)(index + 1), hp = health });
        }

        if (!phase.towerBossUseYn || phase.towerBossAppearanceSeconds is not { Length: > 0 } times)
            return due;

        var tricks = phase.towerBossChangeTrickType ?? [];
        var counts = phase.towerBossChangeBlockPairCount ?? [];
        for (int i = 0; i < times.Length; i++)
        {
            if (times[i] > 0 && i < tricks.Length && i < counts.Length && counts[i] > 0)
            {
                due.Add(new() { time = times[i], sliceType = MonsterTowerMonster.MonsterType.None, blockType = tricks[i], blockPairs = counts[i] });
                DebugLogger.LogError(string.Format("{0} : {1}", times[i], tricks[i]));
            }
        }

        return due;
    }

    /// <summary>0 to 100, both ends included.</summary>
    public static float DrawPercent() => Rng.Range(0, 10001) / 100f;
}
