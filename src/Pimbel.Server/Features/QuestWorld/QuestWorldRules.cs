namespace Pimbel.Server.QuestWorld;

/// <summary>One difficulty of a season: its map, what clearing every gate gives, the gifts on its gates and the crown bonus.</summary>
/// <param name="Gifts">Goods for the first clear of a gate, by gate number.</param>
public sealed record QuestWorldRules(
    int Id, string QuestMapId, int RewardType, string[] ClearReward, Dictionary<int, string> Gifts, string? Crown,
    MoppleBallStep[]? MoppleBalls = null)
{
    public const int MoppleBallRandom = 16;

    public IEnumerable<Reward> ClearRewards => ClearReward.Select(Reward.Parse);

    /// <summary>What clearing the last gate pays: a Mopple-ball world pays the shell that its stars reached.</summary>
    public IEnumerable<Reward> ClearRewardsFor(int stars) => RewardType == MoppleBallRandom && MoppleBalls is [_, ..] steps
        ? steps.Last(step => step.Stars <= stars || step == steps[0]).Reward.Select(Reward.Parse)
        : ClearRewards;

    public Reward? CrownReward => Crown is null ? null : Reward.Parse(Crown);

    /// <summary>The free pass that clearing this world gives, when it gives one.</summary>
    public GoodsKind FreePass => ClearRewards.Select(reward => reward.Goods).FirstOrDefault(QuestSeasons.IsFreePass);
}

/// <summary>A step of a Mopple-ball world's shell: the stars from which it is reached, what it says and what it pays.</summary>
public sealed record MoppleBallStep(int Stars, SeasonText Desc, string[] Reward);

/// <summary>A text in each of the game's languages.</summary>
public sealed record SeasonText(string En, string Ko);

public sealed record QuestSeason(SeasonText Description, QuestWorldRules Normal, QuestWorldRules? Easy);

/// <param name="GoldDays">Days from the season's start in which a clear wins a gold ticket.</param>
/// <param name="SilverDays">Days from the start in which it wins a silver one; then the draw is made and its results shown.</param>
/// <param name="Rivals">How many other players take part.</param>
public sealed record LuckyRules(
    int GoldDays, int SilverDays, int WinnerCount, string LuckyReward, int RankingRewardLimit, string[] RankingRewards, int Rivals);

public sealed record QuestSeasonTable(int Gates, LuckyRules Lucky, QuestSeason[] Seasons);

public static class QuestSeasons
{
    public const int NormalBase = 10000;
    public const int EasyBase = 20000;
    public const int StarsEach = 3;

    public static QuestSeasonTable Table => DataFiles.Load<QuestSeasonTable>("QuestWorld/quest-world.json");

    public static int Gates => Table.Gates;

    /// <summary>The season of a run: they come in turn, one a run.</summary>
    public static QuestSeason Of(EventRun run) => Table.Seasons[(int)(run.Begin.ToUnixTimeSeconds() / 86400 / 14 % Table.Seasons.Length)];

    /// <summary>The gate of a quest stage, 1-based, and whether it is the EASY world's; none for any other stage.</summary>
    public static (int Gate, bool Easy)? GateOf(int stage) => stage switch
    {
        _ when stage > NormalBase && stage <= NormalBase + Gates => (stage - NormalBase, false),
        _ when stage > EasyBase && stage <= EasyBase + Gates => (stage - EasyBase, true),
        _ => null,
    };

    public static bool IsFreePass(GoodsKind goods) =>
        goods is GoodsKind.QWORLD_HEART_FREE_PASS or GoodsKind.QWORLD_HEART_FREE_PASS_15 or GoodsKind.QWORLD_HEART_FREE_PASS_30;
}

/// <summary>A player's part in the running season: the chosen difficulty and the grades of each world, gate by gate.</summary>
public sealed class QuestWorldVisit : IPlayerSection
{
    public string Run { get; set; } = "";

    /// <summary>"EASY", "NORMAL", or empty before the first choice.</summary>
    public string Difficulty { get; set; } = "";

    public List<int> NormalGrades { get; set; } = [];

    public List<int> EasyGrades { get; set; } = [];

    public bool NormalCrownPaid { get; set; }

    public bool EasyCrownPaid { get; set; }

    /// <summary>The lucky ticket held: 0 none, 1 silver, 2 gold.</summary>
    public int LuckyTicket { get; set; }

    public DateTimeOffset? LuckyTicketAt { get; set; }

    /// <summary>The draw's and the ranking's rewards were paid.</summary>
    public bool LuckyPaid { get; set; }

    /// <summary>The results were looked at.</summary>
    public bool LuckySeen { get; set; }

    public List<int> Grades(bool easy) => easy ? EasyGrades : NormalGrades;
}
