/*
 * Describes one reward through optional members, of which the creator fills those that fit its
 * kind and leaves the others at their defaults.
 */
namespace Pimbel.Model;

/// <summary>One reward as popups, shop cells and mission lists show it.</summary>
public partial class CommonRewardView
{
    public GoodsType goodsType { get; set; }
    public string? moppleId { get; set; }
    public string? frameId { get; set; }
    public string? profilePictureId { get; set; }
    public SpecialShopPackageMopplePackProduct? moppleShopPackage { get; set; }
    public PetShopPackage? petShopPackage { get; set; }
    public string? tresureId { get; set; }
    public string? petId { get; set; }
    public int amount { get; set; }
    public int min { get; set; }
    public int max { get; set; }
    /// <summary>
    /// Set explicitly so that a view without this buff reads None, whatever number None has.
    /// </summary>
    public MagicJuiceType magicJuiceBuffId { get; set; } = MagicJuiceType.None;
    public TowerBuffType towerBuffType { get; set; }
}

/// <summary>
/// Numbers match CommonRewardResultType only up to FRAME: 7 is TowerBuff here but MOPPLE_REPLACED
/// there, so map by name and never cast.
/// </summary>
public enum CommonRewardType
{
    NONE = 0,
    GOODS = 1,
    MOPPLE_BALL = 2,
    MOPPLE = 3,
    MOPPLE_PACK = 4,
    TREASURE = 5,
    FRAME = 6,
    TowerBuff = 7,
    MagicJuice = 8,
    Title = 9,
    PROFILE_PICTURE = 10,
    TOLMO = 11,
    TOLMO_PACK = 12,
}
