namespace Pimbel;

/// <summary>One run of the hidden land.</summary>
public class AlbaLandInfo
{
    public long id { get; set; }

    /// <summary>The draws a player may make; below 1 there is no limit.</summary>
    public int limitedCount { get; set; }

    public long remainSeconds { get; set; }
    public bool available { get; set; }
    public AlbaLandRewardInfo? albaLandRewardInfo { get; set; }
    public List<AlbaLand>? albaLandStageTypeInfoList { get; set; }
    public long begin { get; set; }
    public long end { get; set; }
    public string? albaLandLevelType { get; set; }
    public GoodsType addLimitCountGoodsType { get; set; }
    public int addLimitCountAmount { get; set; }
    public int addLimitCount { get; set; }
}

/// <summary>One land, and the resume tickets that a play costs.</summary>
public class AlbaLand
{
    public string? id { get; set; }
    public int resumeAmount { get; set; }
    public bool cleared { get; set; }

    /// <summary>
    /// Takes a land's stage-detail reply into the session, as the land's button and a retry both do. False, with nothing taken, for a
    /// reply whose map cannot be played.
    /// </summary>
    public static bool SetAlbaLandStageDetail(Result result)
    {
        if (!StageDetails.TakeMap(result.playMap))
            return false;

        var shared = SharedData.instance;
        var map = MapData.instance;
        LittleWorldState.Session.LeaveGimmick();
        shared.outplayProducts = result.Shop().productsMap;
        shared.stage = result.stageNum;
        var gift = shared.stageSpecialEventGiftDic?.GetValueOrDefault(map.StageInfo.stageNum)?.goodsType;
        map.HasStarPouch = gift is GoodsType.RANDOMBOX_STAR or GoodsType.RBOX_STAR_B;
        map.BigStarPouch = gift is GoodsType.RBOX_STAR_B;

        BonusGameState.Session.TakeBonusStage(result.bonusStage, result.userBonusStage);

        if (result.Modes().albaLandStageTypeInfo is { } land)
            HiddenLandState.Session.currentAlbaLand = land;

        return true;
    }

    /// <summary>The two-digit number of the land's pictures.</summary>
    public static string ArtNumber(AlbaLand? land) => land?.id switch
    {
        "ZELAN_FARM" => "01",
        "GONNO_LAND" => "02",
        _ => "03",
    };

    /// <summary>A hidden piece's picture: the land's set, and the shape or picture set within it.</summary>
    public static string PieceSprite(AlbaLand? land, string shape) => string.Format("ingame_trigger_{0}_{1}", ArtNumber(land), shape);
}

/// <summary>The capsule machine.</summary>
public class AlbaLandRewardInfo
{
    public int totalCapsuleAmount { get; set; }
    public int totalCapsuleRemainAmount { get; set; }
    public int normalCapsuleAmount { get; set; }
    public int normalCapsuleRemainAmount { get; set; }
    public List<AlbaLandReward>? albaLandNormalRewardList { get; set; }
    public List<AlbaLandReward>? albaLandNormalTreasureRewardList { get; set; }
    public int specialCapsuleAmount { get; set; }
    public List<AlbaLandReward>? albaLandSpecialRewardInfoList { get; set; }
    public int normalMinAmount { get; set; }
    public int normalMaxAmount { get; set; }
}

/// <summary>A prize in the machine.</summary>
public partial class AlbaLandReward
{
    public string? moppleId { get; set; }

    /// <summary>A treasure's id.</summary>
    public string? id { get; set; }

    public GoodsType goodsType { get; set; }
    public SpecialShopPackageMopplePackProduct? moppleShopPackage { get; set; }
    public string? moppleShopPackageId { get; set; }
    public int minAmount { get; set; }
    public int maxAmount { get; set; }
    public int goodsAmount { get; set; }
    public int remainAmount { get; set; }
    public List<GameFriend>? winners { get; set; }
}

/// <summary>A prize won.</summary>
public partial class AlbaLandRewardResult
{
    public Goods? goods { get; set; }
    public TreasurePieceResult? treasurePieceResult { get; set; }
    public string? moppleId { get; set; }
    public UserPet? userMopple { get; set; }
    public SpecialShopPackageMopplePackProduct? moppleShopPackage { get; set; }
}
