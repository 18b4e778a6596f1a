using System.Text.Json.Nodes;

namespace Pimbel.Server;

public enum StageKind
{
    NORMAL,
    BOSS,
    MISSION_BLOCK,
    MISSION_MONSTER,
    BONUS,
    COIN,
    ALBA,
    TOWER,
    RESCUE,
    FLY_LANTERNS,
    MOVE_BLOCKS,
    TurnMode,
}

/// <summary>A stage as its file describes it. It has no number: the same map can stand in several places.</summary>
public sealed class StageMap
{
    // Kept as text: maps are shared between servers, and a JSON tree is not safe to read from several threads.
    private readonly string playMap;
    private readonly Reward?[] bossRewards;

    internal StageMap(string name, string? tutorial, JsonObject fields, int pairCount)
    {
        Name = name;
        Tutorial = tutorial;
        PairCount = pairCount;
        playMap = fields.ToJsonString();
        Kind = Enum.Parse<StageKind>((string?)fields["stageDetailType"] ?? nameof(StageKind.NORMAL));
        Time = (int)fields["time"]!;
        CrownTime = (int?)fields["crownTime"] ?? Time;
        TimeGrade = [.. fields["timeGrade"]!.AsArray().Select(seconds => (int)seconds!)];

        var boss = Kind == StageKind.BOSS ? fields["bossStageInfo"] : null;
        Boss = (string?)boss?["bossType"];
        BossHealth = Math.Max(1, (int?)boss?["bossHp"] ?? 0);
        BossBlow = Math.Max(1, (int?)boss?["bossBasicAttack"] ?? 0);
        bossRewards = [.. Enumerable.Range(1, StageOutcome.Crown).Select(grade => BossReward(boss, grade))];
    }

    public string Name { get; }

    public StageKind Kind { get; }

    public int Time { get; }

    /// <summary>The seconds on the clock at the start of a crown play.</summary>
    public int CrownTime { get; }

    /// <summary>The seconds that must be left for one, two and three stars.</summary>
    public IReadOnlyList<int> TimeGrade { get; }

    /// <summary>The pairs on all its boards together.</summary>
    public int PairCount { get; }

    /// <summary>The most pairs that can fall onto its boards during a play, besides those that it lays.</summary>
    public int DroppedPairs { get; init; }

    /// <summary>
    /// The matches that its boards can take as they are laid: a pair for each pair of blocks, more for a creature that takes
    /// several hits, and one for each pair of zippers. The extras of a play take the place of pairs, so they add nothing.
    /// </summary>
    public int LaidMatches { get; init; }

    /// <summary>The matches that each of its boards takes as it is laid, in the order of its phases.</summary>
    public IReadOnlyList<int> PhaseMatches { get; init; } = [];

    /// <summary>What clears it, by its kind.</summary>
    public ClearGoal Goal => ClearGoals.Of(Kind);

    /// <summary>
    /// The matches that a clear cannot do without, from what its boards hold (<see cref="BoardWork"/>): every one of its tiles but the
    /// last pair, or what its mission or its hidden pieces need, or on a board that its clock clears, the pair of a pouch. They may be
    /// made by taps, or taken by rockets, Quib or a companion.
    /// </summary>
    public int ClearMatches { get; internal set; }

    /// <summary>The seconds after the start before a clear can come: its matches as fast as boards empty, and each Quib's escape.</summary>
    public double LeastSecondsToClear { get; internal set; }

    /// <summary>The monsters on all its boards.</summary>
    public int Monsters { get; init; }

    /// <summary>The octopus pairs on all its boards, which can burst away unmatched.</summary>
    public int BurstingPairs { get; init; }

    /// <summary>The mine bombs on all its boards, those that are drawn and those that are laid at random as each begins.</summary>
    public int Mines { get; init; }

    /// <summary>The most pairs that one round of its boards can be matched of.</summary>
    public int MostPairs => LaidMatches + DroppedPairs;

    /// <summary>Whether its first board comes again after the last, until the play ends some other way.</summary>
    public bool Repeats => Kind is StageKind.BOSS or StageKind.COIN or StageKind.TOWER;

    /// <summary>The boss's name, on a boss stage.</summary>
    public string? Boss { get; }

    /// <summary>The boss's health on a boss stage; a boss has 1 at the least.</summary>
    public int BossHealth { get; }

    /// <summary>What a plain acorn takes of the boss's health before the cast adds to it; 1 at the least.</summary>
    public int BossBlow { get; }

    /// <summary>The tutorial for what this stage is the first to show.</summary>
    public string? Tutorial { get; }

    /// <summary>The stars for a clear, which is always worth one.</summary>
    public int GradeFor(int secondsLeft) => Math.Max(1, TimeGrade.Count(needed => secondsLeft >= needed));

    public Reward? BossRewardFor(int grade) => bossRewards[grade - 1];

    /// <summary>The client's play map; a fresh copy, which the caller may change.</summary>
    public JsonObject ToPlayMap(int stage, bool isLastInWorld = false)
    {
        var map = JsonNode.Parse(playMap)!.AsObject();
        map["stageNum"] = stage;
        map["lastStageInWorld"] = isLastInWorld;
        return map;
    }

    private static Reward? BossReward(JsonNode? boss, int grade) =>
        boss?[$"star{grade}Reward"] is { } kind ? Reward.Of((GoodsKind)(int)kind, (int?)boss[$"star{grade}RewardAmount"] ?? 1) : null;
}
