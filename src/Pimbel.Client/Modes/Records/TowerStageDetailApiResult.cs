/*
 * Carries the tower stage's details as one reply: the player's record, the season, and expeditions
 * given as mopple ids with their energy.
 */
namespace Pimbel;

// TODO(modes): the rest of these records, and keeping the last reply
public class TowerStageDetailApiResult : ApiResult
{
    /// <summary>
    /// Static, so one reply is shared by the whole program; null until something sets it.
    /// </summary>
    public static TowerStageDetailApiResult? Last { get; set; }

    public List<UserTowerExpedition>? userTowerExpedition { get; set; }
    public UserTowerRecordInfo? userTowerRecordInfo { get; set; }
    public bool isTowerFreeJoin { get; set; }
    public TowerSeason? towerSeason { get; set; }
    public List<string>? towerEmptyEnergyMopples { get; set; }
}

public class UserTowerExpedition
{
    public string? moppleId { get; set; }
    public int energy { get; set; }
}

public class UserTowerRecordInfo
{
    public int finalScore { get; set; }
    public int finalFloor { get; set; }
    public int rank { get; set; }
    public int level { get; set; }
    public int todayJoinCount { get; set; }
    public int expeditionTotalGrade { get; set; }
    public int maxExpeditionGrade { get; set; }
    /// <summary>
    /// A list apart from the reply's own userTowerExpedition, though both hold the same type.
    /// </summary>
    public List<UserTowerExpedition>? userTowerExpeditions { get; set; }
}
