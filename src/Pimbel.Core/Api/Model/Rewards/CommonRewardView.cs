/*
 * Brings goods, purchases and products into one display shape, whose kind is worked out from the
 * filled fields at each read and never stored. The static factories fill the fields: a purchase
 * gives one view or null, while a product or a list of goods gives a list that may be empty.
 * Features join in at two points through ClientFeatures.Game, with an IPurchaseView while a
 * purchase is turned into a view, and with a RewardViewKind when none of the base's kinds fits.
 */
namespace Pimbel.Model;

/// <summary>One reward as popups, shop cells and mission lists show it.</summary>
public partial class CommonRewardView : SectionedRecord
{
    public GoodsType goodsType { get; set; }
    public string? moppleId { get; set; }
    public string? frameId { get; set; }
    public string? profilePictureId { get; set; }
    public SpecialShopPackageMopplePackProduct? moppleShopPackage { get; set; }
    public string? tresureId { get; set; }
    public string? petId { get; set; }
    public int amount { get; set; }
    public int min { get; set; }
    public int max { get; set; }

    public bool IsTitle => PimbelUtils.IsKingContestTitle(goodsType);
    public bool IsFrame => !string.IsNullOrEmpty(frameId);
    public bool IsTreasure => !string.IsNullOrEmpty(tresureId);
    public bool IsMopplePackage => moppleShopPackage is not null;
    public bool IsMopple => !string.IsNullOrEmpty(moppleId);
    public bool IsMoppleBall => PimbelUtils.IsMoppleBall(goodsType) || PimbelUtils.IsMoppleBallRandomGoods(goodsType);
    /// <summary>
    /// True for titles and Mopple balls too, since they are goods types themselves. The kind must
    /// therefore be tested for both of those before this one, or each would show as GOODS.
    /// </summary>
    public bool IsGoods => goodsType != GoodsType.NONE;
    public bool IsProfilePicture => !string.IsNullOrEmpty(profilePictureId);
    public bool IsTolmo => !string.IsNullOrEmpty(petId);

    /// <summary>
    /// A view may carry several things; the first in this order is the one it shows. The kinds that features mark, in fields of their own,
    /// come after the base's.
    /// </summary>
    public CommonRewardType rewardType => this switch
    {
        { IsTitle: true } => CommonRewardType.Title,
        { IsFrame: true } => CommonRewardType.FRAME,
        { IsTreasure: true } => CommonRewardType.TREASURE,
        { IsMopplePackage: true } => CommonRewardType.MOPPLE_PACK,
        { IsMopple: true } => CommonRewardType.MOPPLE,
        { IsMoppleBall: true } => CommonRewardType.MOPPLE_BALL,
        { IsGoods: true } => CommonRewardType.GOODS,
        { IsProfilePicture: true } => CommonRewardType.PROFILE_PICTURE,
        { IsTolmo: true } => CommonRewardType.TOLMO,
        _ => ClientFeatures.Game.ViewKinds.FirstOrDefault(kind => kind.Shows(this))?.Kind ?? CommonRewardType.NONE,
    };

    /// <summary>
    /// The first arm that fits wins, so a purchase with both a Mopple and goods shows only the
    /// Mopple. Features are asked after the goods but before userPet. The Mopple and userPet views
    /// leave amount at 0, unlike the Mopple views of a grant, which set 1. A null result matches no
    /// pattern and gives null.
    /// </summary>
    public static CommonRewardView? FromPurchaseresult(PurchaseResult result) => result switch
    {
        { userMopple: { } mopple } => new() { moppleId = mopple.moppleId },
        { goodsType: not GoodsType.NONE } => Of(result.goodsType, result.amount),
        { } when FeatureViewOf(result) is { } featured => featured,
        { userPet: { } tolmo } => new() { petId = tolmo.petId },
        _ => null,
    };

    /// <summary>
    /// Asks the features in turn and stops at the first that returns a view; null means that none
    /// of them knows the purchase, which lets the caller's switch go on to its next arm.
    /// </summary>
    private static CommonRewardView? FeatureViewOf(PurchaseResult result)
    {
        foreach (var view in ClientFeatures.Game.All<IPurchaseView>())
        {
            if (view.ViewOf(result) is { } shown)
                return shown;
        }

        return null;
    }

    /// <summary>Everything that the product gives, its main goods first.</summary>
    public static List<CommonRewardView> FromProduct(Product? product)
    {
        if (product is null)
            return [];

        List<CommonRewardView> views = [];
        // The main goods are filtered by type only, not by amount, whereas the bundle goods below
        // need an amount above 0 but no icon.
        if (CanBeShown(product.goodsType))
            views.Add(Of(product.goodsType, product.totalGoodsAmount));

        if (product.bundleGoodsType != GoodsType.NONE && product.bundleGoodsAmount > 0)
            views.Add(Of(product.bundleGoodsType, product.bundleGoodsAmount));

        // Either list may be null and then adds nothing. With BUNDLE as the main type, no
        // bundleGoodsType, and bundleGoods of amounts 5 and 0, the result is a single view of 5.
        return [.. views, .. FromGoods(product.bundleGoods), .. FromGoods(product.additionalGoods)];
    }

    /// <summary>A view of each of the goods that amounts to something.</summary>
    public static List<CommonRewardView> FromGoods(IEnumerable<Goods>? goodsList) =>
        [.. (goodsList ?? []).Where(goods => goods && goods.amount > 0).Select(goods => Of(goods.goodsType, goods.amount))];

    public static CommonRewardView Of(GoodsType goodsType, int amount) => new() { goodsType = goodsType, amount = amount };

    /// <summary>
    /// NONE and BUNDLE are ruled out first, then a type without an icon name, then one that is not
    /// real goods. A type refused here is left out of the product's views without any error.
    /// </summary>
    private static bool CanBeShown(GoodsType type) =>
        type is not (GoodsType.NONE or GoodsType.BUNDLE)
        && !string.IsNullOrEmpty(PimbelUtils.GetGoodsNormalIconName(type))
        && PimbelUtils.IsRealGoods(type);
}

/// <summary>A kind of view that a feature's field of <see cref="CommonRewardView"/> marks, and how to tell it.</summary>
public sealed record RewardViewKind(CommonRewardType Kind, int Order, Func<CommonRewardView, bool> Shows);

/// <summary>
/// Values 0 to 6 match CommonRewardResultType but later ones do not: 7 is TowerBuff here and
/// MOPPLE_REPLACED there, so never cast one to the other. TowerBuff, MagicJuice and TOLMO_PACK come
/// out of rewardType only if a feature registers a kind for them.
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
