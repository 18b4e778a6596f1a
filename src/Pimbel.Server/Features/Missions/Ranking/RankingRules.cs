namespace Pimbel.Server.Missions;

public enum MissionDifficulty
{
    UNKNOWN = 0,
    EASY = 1,
    NORMAL = 2,
    HARD = 3,
}

/// <summary>A mission that may be drawn. <paramref name="Extras"/> are the details that it may ask for, one of which is drawn with it.</summary>
public sealed record MissionTemplate(MissionDeed Deed, MissionDifficulty Difficulty, int Achieve, int Trophy, GoodsAmount Goods, string[]? Extras = null);

/// <summary>The reward of the ranks from <paramref name="From"/> to <paramref name="To"/>; the key names the tier to the client.</summary>
public sealed record RankTier(string Key, int From, int To, Reward[] Rewards);

/// <summary>What ranking.json explains.</summary>
public sealed record RankingRules(
    int SettleHours,
    int GroupSize,
    int MinTrophyLimit,
    int MissionCount,
    double[] MemberTrophiesPerHour,
    int FreeShufflesPerOffer,
    double GoldChance,
    int GoldShuffleGolds,
    RankTier[] RankRewards,
    MissionTemplate[] Missions)
{
    public const string SeasonEvent = "mission-ranking";
    public const string FreeShuffleEvent = "mission-shuffle-free";

    /// <summary>A gold mission is worth this many times the trophies of its kind.</summary>
    public const int GoldTrophyFactor = 2;

    public static RankingRules Current => DataFiles.Load<RankingRules>("Missions/Ranking/ranking.json");

    /// <summary>The normal shuffle first, then the gold one.</summary>
    public static Offer[] Shuffles => DataFiles.Load<Offer[]>("Missions/Ranking/shuffles.json");

    public RankTier? TierOf(int rank) => Array.Find(RankRewards, tier => rank >= tier.From && rank <= tier.To);
}
