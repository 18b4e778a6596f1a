namespace Pimbel.Server.Tower;

/// <summary>The leagues of a season, as the client numbers them.</summary>
public enum TowerLeague
{
    None = 0,
    BEGINNER = 1,
    TRAVELER = 2,
    EXPLORER = 3,
    ADVENTURER = 4,
    CONQUEROR = 5,
}

/// <summary>What a party buff does on the board, as the client numbers it.</summary>
public enum ExpeditionBuffKind
{
    None = -1,
    REMOVE_QUESTION_MARK_BLOCK = 0,
    REMOVE_BLINKER_BLOCK = 1,
    INCREASE_STAGE_TIME = 2,
    INCREASE_BONUS_SCORE = 3,
    REMOVE_GREY_BLOCK = 4,
    REMOVE_REVERSE_BLOCK = 5,
    REMOVE_DESTINY_BLOCK = 6,
    REMOVE_OCTOPUS_BLOCK = 7,
    REMOVE_BOMB_BLOCK = 8,
    REMOVE_NORMAL_BLOCK = 9,
    CREATE_HAMMER_BLOCK = 10,
    CREATE_HINT_BLOCK = 11,
}

/// <summary>The unit shown beside a buff's value.</summary>
public enum BuffUnit
{
    PERCENT = 0,
    POINT = 1,
    TIMES = 2,
    SECONDS = 3,
    LEVEL = 4,
}

/// <summary>The buffs that tower levels give.</summary>
public enum TowerBuffKind
{
    None = 0,
    TIME_PLUS = 1,
    SCORE_PLUS = 2,
}

/// <summary>What a league allows and asks in a stage.</summary>
public sealed record LeagueRules(int Hint, int ExtraSeconds, int Admission);

/// <summary>The points of the tower score. The client is sent them and counts with them; the server counts the same.</summary>
public sealed record ExtraScore(
    int[] Combos,
    int UseComboHammer,
    int KillMonster,
    int RemainSeconds,
    int UserBombBlockLevelScore)
{
    public object ToWire()
    {
        var fields = new Dictionary<string, object>();
        foreach (var (index, points) in Combos.Index())
        {
            fields[$"combo{index + 1}"] = points;
        }

        fields["useComboHammer"] = UseComboHammer;
        fields["killMonster"] = KillMonster;
        fields["remainSeconds"] = RemainSeconds;
        fields["totalScore"] = 0;
        fields["userBombBlockLevelScore"] = UserBombBlockLevelScore;
        return fields;
    }
}

/// <summary>A level of the season: the experience that fills it (counted within the level), and what reaching it gives.</summary>
public sealed record TowerLevel(int Exp, Reward[] Rewards);

/// <summary>A reward placed on a floor, for the first time it is passed in a season.</summary>
public sealed record FloorReward(int Floor, Reward[] Rewards);

/// <summary>The season's reward for a band of ranks. The band 0 to 0 is for taking part.</summary>
public sealed record RankBand(int MinRank, int MaxRank, Reward[] Rewards)
{
    public bool IsTakingPart => MinRank == 0 && MaxRank == 0;

    public bool Covers(int rank) => !IsTakingPart && rank >= MinRank && rank <= MaxRank;
}

/// <summary>How many drinks refill a Mopple of a grade (1 is five stars), and how long it rests otherwise.</summary>
public sealed record DrinkCost(int Grade, int Drinks, int RestMinutes);

/// <summary>One buff of the party table.</summary>
public sealed record PartyBuff(char Group, int Grade, ExpeditionBuffKind Kind, double Value, BuffUnit Unit)
{
    public const int Exclusive = 0;

    public object ToWire() => new
    {
        moppleGroup = $"{Group}",
        expeditionBuffGradeType = Grade,
        expeditionBuffType = Kind,
        expeditionBuffVal = Value,
        expeditionBuffValType = Unit,
        accVal = 0.0,
    };
}

/// <summary>The tower's season, its leagues, its stage and what it pays.</summary>
public sealed record TowerRules(
    DateOnly From,
    int EveryDays,
    int ForDays,
    int MinStage,
    int Stage,
    int DayFreeJoinCount,
    int MaxEnergy,
    int MaxEnergyDrinkCount,
    int KeepTitleDay,
    int PromotedRanks,
    int RivalsPerLeague,
    Dictionary<TowerLeague, LeagueRules> Leagues,
    ExtraScore ExtraScore,
    TowerLevel[] Levels,
    FloorReward[] FloorRewards,
    RankBand[] RankRewards,
    Reward[] AllClearRewards,
    DrinkCost[] Drinks)
{
    public const int FirstStage = 60000;
    public const int LastStage = 89999;

    public static TowerRules Current => DataFiles.Load<TowerRules>("Tower/tower.json");

    public static IReadOnlyList<PartyBuff> PartyBuffs => DataFiles.Load<PartyBuff[]>("Tower/buffs.json");

    public LeagueRules Of(TowerLeague league) => Leagues.GetValueOrDefault(league) ?? Leagues[TowerLeague.BEGINNER];

    /// <summary>The experience that fills a level; the last level's repeats.</summary>
    public int ExpOf(int level) => Levels[Math.Clamp(level, 1, Levels.Length) - 1].Exp;

    public int DrinksFor(int grade) => Drinks.FirstOrDefault(cost => cost.Grade == grade)?.Drinks ?? Drinks[^1].Drinks;

    public int RestMinutesFor(int grade) => Drinks.FirstOrDefault(cost => cost.Grade == grade)?.RestMinutes ?? Drinks[^1].RestMinutes;
}
