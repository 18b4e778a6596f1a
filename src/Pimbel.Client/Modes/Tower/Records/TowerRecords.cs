namespace Pimbel;

/// <summary>One player's season in the tower: their own, or a row of a ranking.</summary>
public class UserTowerRecordInfo
{
    public int seasonNum { get; set; }
    public TowerLeagueType towerLeagueType { get; set; }

    /// <summary>0 or less: unranked.</summary>
    public int rank { get; set; }

    /// <summary>0 or less: no record yet.</summary>
    public int finalScore { get; set; }

    public int finalFloor { get; set; }
    public int level { get; set; }
    public int exp { get; set; }
    public int nextExp { get; set; }
    public int expeditionTotalGrade { get; set; }
    public int maxExpeditionGrade { get; set; }
    public int todayJoinCount { get; set; }
    public GameFriend? gameProfile { get; set; }
    public bool allCleared { get; set; }
    public bool confirmed { get; set; }
    public List<UserTowerExpedition>? userTowerExpeditions { get; set; }

    /// <summary>A copy that shares its lists and profile with this one.</summary>
    public UserTowerRecordInfo Clone() => (UserTowerRecordInfo)MemberwiseClone();
}

/// <summary>One buff that a group gives at a grade.</summary>
public partial class TowerExpeditionBuff
{
    public string? moppleGroup { get; set; }
    public ExpeditionBuffGradeType expeditionBuffGradeType { get; set; }
    public ExpeditionBuffType expeditionBuffType { get; set; }
    public double expeditionBuffVal { get; set; }
    public ValueType expeditionBuffValType { get; set; }

    /// <summary>The party's sum of this buff's kind, written on the first record of the kind as the party is summed.</summary>
    public double accVal { get; set; }
}

/// <summary>A row of the refill's prices.</summary>
public class TowerEnergyConsume
{
    public int moppleGrade { get; set; }
    public int consumeDrinkAmount { get; set; }
    public int recoveryMinutes { get; set; }
}

/// <summary>The points of the tower's score.</summary>
public class TowerExtraScore
{
    public int combo1 { get; set; }
    public int combo2 { get; set; }
    public int combo3 { get; set; }
    public int combo4 { get; set; }
    public int combo5 { get; set; }
    public int combo6 { get; set; }
    public int combo7 { get; set; }
    public int combo8 { get; set; }
    public int combo9 { get; set; }
    public int combo10 { get; set; }
    public int useComboHammer { get; set; }
    public int killMonster { get; set; }
    public int remainSeconds { get; set; }
    public int totalScore { get; set; }
    public int userBombBlockLevelScore { get; set; }

    /// <summary>The points of a match at a combo's step; 0 past the tenth.</summary>
    public int ForCombo(int combo) => combo switch
    {
        1 => combo1,
        2 => combo2,
        3 => combo3,
        4 => combo4,
        5 => combo5,
        6 => combo6,
        7 => combo7,
        8 => combo8,
        9 => combo9,
        10 => combo10,
        _ => 0,
    };
}

/// <summary>A band of ranks and the season's reward for it.</summary>
public class TowerRewardInfo
{
    public int seq { get; set; }
    public int minRank { get; set; }
    public int maxRank { get; set; }
    public List<CommonRewardView>? rewardViews { get; set; }
}

public class TowerLevelRewardInfo
{
    /// <summary>The level.</summary>
    public int seq { get; set; }

    public int exp { get; set; }
    public List<CommonRewardView>? rewardViews { get; set; }
    public bool received { get; set; }
}

public class TowerMiddleRewardInfo
{
    public int floor { get; set; }
    public List<CommonRewardView>? rewardViews { get; set; }
    public bool isReceived { get; set; }
}

/// <summary>One season of the hall of fame.</summary>
public class TowerLastSeasonRanking
{
    public TowerSeason? towerSeason { get; set; }
    public List<UserTowerRecordInfo>? rankings { get; set; }
}
