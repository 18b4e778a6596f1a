namespace Pimbel;

/// <summary>The details of the tower's stage, kept for the stage that follows and its result.</summary>
public class TowerStageDetailApiResult : ApiResult
{
    public TowerSeason? towerSeason { get; set; }
    public List<UserTowerExpedition>? userTowerExpedition { get; set; }
    public Dictionary<string, List<Product>>? productsMap { get; set; }
    public bool isTowerFreeJoin { get; set; }
    public TowerExtraScore? towerExtraScore { get; set; }
    public UserTowerRecordInfo? userTowerRecordInfo { get; set; }
    public List<TowerBuff>? userTowerBuffs { get; set; }
    public List<string>? towerEmptyEnergyMopples { get; set; }
    public PlayMap? playMap { get; set; }
}

/// <summary>The tower screen's reply: the season, the player's record and party, and the rewards on the way.</summary>
public class TowerApiResult : ApiResult
{
    public TowerSeason? towerSeason { get; set; }
    public UserTowerRecordInfo? userTowerRecordInfo { get; set; }
    public bool isNewLevelReward { get; set; }
    public List<UserTowerExpedition>? userTowerExpedition { get; set; }
    public List<string>? towerEmptyEnergyMopples { get; set; }
    public List<UserTowerRecordInfo>? towerTopRankings { get; set; }
    public List<TowerLevelRewardInfo>? towerLevelRewardInfos { get; set; }
    public List<TowerRewardInfo>? towerRewardInfos { get; set; }
    public List<TowerMiddleRewardInfo>? towerMiddleRewardInfos { get; set; }
    public int towerMaxFloor { get; set; }
}

/// <summary>The party and every group's buffs.</summary>
public class TowerExpApiResult : ApiResult
{
    public List<UserTowerExpedition>? userTowerExpedition { get; set; }
    public List<TowerExpeditionBuff>? towerExpeditionBuffs { get; set; }
}

/// <summary>The party after a Mopple took or left its seat.</summary>
public class TowerRemoveMoppleApiResult : ApiResult
{
    public List<UserTowerExpedition>? userTowerExpedition { get; set; }
}

/// <summary>What a refill costs for each grade, and the drinks on sale.</summary>
public class TowerRecoveryMainApiResult : ApiResult
{
    public int maxEnergyDrinkAmount { get; set; }
    public List<TowerEnergyConsume>? towerEnergyConsumes { get; set; }
    public List<Product>? products { get; set; }
}

public class TowerRecoveryPriceApiResult : ApiResult
{
    /// <summary>The drinks that the refill needs in all.</summary>
    public int totalDrinkAmount { get; set; }

    /// <summary>Diamonds for the drinks that the player lacks.</summary>
    public int needDrinkPrice { get; set; }

    public int needDrinkAmount { get; set; }
}

public class TowerRecoveryApiResult : ApiResult
{
    public int useDiamondAmount { get; set; }
}

public class TowerRankApiResult : ApiResult
{
    public List<UserTowerRecordInfo>? towerRankings { get; set; }
}

public class TowerHallOfFameApiResult : ApiResult
{
    public TowerLeagueType towerLeagueType { get; set; }
    public List<TowerLastSeasonRanking>? towerSeasonTopRankings { get; set; }
}

public class TowerLastSeasonRewardApiResult : ApiResult
{
    public TowerSeason? towerSeason { get; set; }
    public Dictionary<string, List<UserTowerRecordInfo>>? towerTopRankingsByLeague { get; set; }
    public UserTowerRecordInfo? userTowerRecordInfo { get; set; }
    public TowerRewardInfo? towerFinalRewardInfo { get; set; }
    public TowerRewardInfo? towerAllClearRewardInfo { get; set; }
    public TowerRewardInfo? towerParticipationRewardInfo { get; set; }
}

public class TowerRequestRewardApiResult : ApiResult
{
    public List<CommonRewardResult>? towerFinalRewardResult { get; set; }
}

public class TowerRequestLevelRewardApiResult : ApiResult
{
    public List<TowerLevelRewardInfo>? towerLevelRewardInfos { get; set; }
    public List<CommonRewardResult>? towerLevelRewardResult { get; set; }
    public List<TowerBuff>? userTowerBuffs { get; set; }
}

public class TowerFloorRewardApiResult : ApiResult
{
    public List<CommonRewardResult>? towerMiddleRewardResults { get; set; }
    public List<TowerMiddleRewardInfo>? towerMiddleRewardInfos { get; set; }
}
