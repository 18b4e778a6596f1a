namespace Pimbel;

/// <summary>What a prize of the capsule machine is.</summary>
public enum AlbaLandRewardType
{
    NONE = 0,
    GOODS = 1,
    MOPPLE = 2,
    TREASURE = 3,
    MOPPLE_PACK = 4,
}

// A prize's kind, by the first of its fields that is filled.
public partial class AlbaLandReward
{
    public bool IsGoods => goodsType != GoodsType.NONE;

    public bool IsMopple => !string.IsNullOrEmpty(moppleId);

    public bool IsTreasure => !string.IsNullOrEmpty(id);

    public bool IsMopplePackage => moppleShopPackage != null || !string.IsNullOrEmpty(moppleShopPackageId);

    public AlbaLandRewardType rewardType =>
        IsGoods ? AlbaLandRewardType.GOODS
        : IsMopple ? AlbaLandRewardType.MOPPLE
        : IsTreasure ? AlbaLandRewardType.TREASURE
        : IsMopplePackage ? AlbaLandRewardType.MOPPLE_PACK
        : AlbaLandRewardType.NONE;
}

// A prize won: goods only when nothing else was named, since a Mopple already owned also comes as goods.
public partial class AlbaLandRewardResult
{
    public bool IsGoods => moppleShopPackage == null && string.IsNullOrEmpty(moppleId) && goods is { goodsType: not GoodsType.NONE };

    public bool IsMopple => !string.IsNullOrEmpty(moppleId);

    public bool IsTreasure => treasurePieceResult != null;

    public bool IsMopplePackage => moppleShopPackage != null;

    public AlbaLandRewardType rewardType =>
        IsGoods ? AlbaLandRewardType.GOODS
        : IsMopple ? AlbaLandRewardType.MOPPLE
        : IsTreasure ? AlbaLandRewardType.TREASURE
        : IsMopplePackage ? AlbaLandRewardType.MOPPLE_PACK
        : AlbaLandRewardType.NONE;
}

/// <summary>A capsule and its prizes, as a draw gives them.</summary>
public sealed class AlbaLandCapsuleRewardParam
{
    public string? capsuleType { get; set; }
    public List<AlbaLandRewardResult>? rewardList { get; set; }

    public bool IsSpecial => capsuleType == AlbaLandCapsule.Special;
}
