namespace Pimbel.Server.Mopples;

/// <summary>What the player's Mopples are busy with: out exploring, resting after it, or making goods.</summary>
public sealed class MoppleDuties : IPlayerSection
{
    /// <summary>When each resting Mopple is fit again.</summary>
    public Dictionary<string, DateTimeOffset> RestsUntil { get; init; } = [];

    public Dictionary<string, Expedition> Expeditions { get; init; } = [];

    /// <summary>When each producer began its current batch; one that has never made anything has its first batch ready.</summary>
    public Dictionary<string, DateTimeOffset> ProducingSince { get; init; } = [];

    public bool IsResting(string id, DateTimeOffset now) => RestsUntil.GetValueOrDefault(id) > now;

    public bool IsExploring(string id) => Expeditions.ContainsKey(id);

    public int SecondsOfRest(string id, DateTimeOffset now) => SecondsBetween(now, RestsUntil.GetValueOrDefault(id));

    /// <summary>Seconds until the current batch is ready, 0 once it is.</summary>
    public int SecondsOfProduction(MoppleSheet sheet, int level, DateTimeOffset now) =>
        sheet.Produces is { } produces && ProducingSince.TryGetValue(sheet.Id, out var since)
            ? SecondsBetween(now, since + produces.PeriodAt(level))
            : 0;

    private static int SecondsBetween(DateTimeOffset now, DateTimeOffset end) => (int)Math.Max(0, Math.Ceiling((end - now).TotalSeconds));
}

/// <param name="Slot">1 for the gold place, 2 silver and 3 bronze.</param>
public sealed record Expedition(int Slot, DateTimeOffset Began, DateTimeOffset Ends);

/// <summary>The numbers are the client's.</summary>
public enum ProductSkill
{
    HEART = 1,
    COIN = 2,
    STAR = 3,
    HINT_ITEM = 7,
    SHUFFLE_ITEM = 8,
    HAMMER_ITEM = 9,
}

/// <param name="Minutes">The period at level 1, and what each level takes off it.</param>
public sealed record Production(ProductSkill Skill, int Amount, double[] Minutes)
{
    public GoodsKind Goods => Enum.Parse<GoodsKind>(Skill.ToString());

    public TimeSpan PeriodAt(int level) => TimeSpan.FromMinutes(Minutes[0] - (Minutes[1] * (Math.Max(1, level) - 1)));

    internal object ToMeta() => new { productSkillType = Skill, Amount, baseFactor = Minutes[0], levelFactor = Minutes[1] };
}
