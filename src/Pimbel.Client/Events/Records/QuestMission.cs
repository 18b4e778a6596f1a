/*
 * Carries the quest mission season: its dates, the player's slots with the mission in each, the
 * point track and what a claimed box gave. The types hold data only and are linked by nesting, a
 * slot to its QuestMission and a claim to its QuestMissionSubRewardResult. The nested records and
 * lists are nullable, so a reader has to allow for a slot without a mission or a track without
 * boxes.
 */
namespace Pimbel;

/// <summary>The season's dates, and the price of changing a mission.</summary>
public class QuestMissionSeason
{
    public long beginDtm { get; set; }
    public long endDtm { get; set; }
    public GoodsType replaceGoodsType { get; set; }
    public int replacePrice { get; set; }
}

/// <summary>One of the player's mission slots.</summary>
public class QuestMissionInfo
{
    public int id { get; set; }
    public int currentValue { get; set; }
    public bool achieved { get; set; }
    public bool confirmed { get; set; }
    public QuestMission? mission { get; set; }
}

public class QuestMission
{
    public int orderNum { get; set; }
    public string? missionType { get; set; }
    public int point { get; set; }
    public int achieveValue { get; set; }
}

/// <summary>The point track, its boxes and, index by index, whether each was claimed.</summary>
public class QuestMissionRewardInfo
{
    public int userPoint { get; set; }
    public int totalPoint { get; set; }
    /// <summary>
    /// Position i here answers for position i of questMissionRewards, so sorting or filtering one
    /// list alone would pin the claims to the wrong boxes.
    /// </summary>
    public List<bool>? isRewardReceives { get; set; }
    public List<QuestMissionReward>? questMissionRewards { get; set; }
}

public class QuestMissionReward
{
    public int orderNum { get; set; }
    public string? boxType { get; set; }
    public int point { get; set; }
    public string? frameId { get; set; }
    public SpecialShopPackageMopplePackProduct? moppleShopPackage { get; set; }
    public List<string>? moppleIdList { get; set; }
    public List<Goods>? goodsList { get; set; }
}

public class QuestMissionRewardResult
{
    public Goods? goods { get; set; }
    public string? moppleId { get; set; }
    public string? moppleShopPackageId { get; set; }
    public string? frameId { get; set; }
    public QuestMissionSubRewardResult? subRewardResult { get; set; }
}

/// <summary>What was given instead or as well.</summary>
public class QuestMissionSubRewardResult
{
    public List<Goods>? goodsList { get; set; }
    public SpecialShopPackageMopplePackProduct? moppleShopPackage { get; set; }
    public UserPet? userMopple { get; set; }
}
