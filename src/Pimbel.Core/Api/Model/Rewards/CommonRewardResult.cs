using Outcome = Pimbel.Model.CommonRewardResultType;

namespace Pimbel.Model;

/// <summary>
/// The outcome of one grant: what was offered, and what came of it. The base reads the goods and Mopples; a feature that grants
/// something of its own reads its field from its section of the grant, and registers a <see cref="RewardGrant"/>.
/// </summary>
public partial class CommonRewardResult : SectionedRecord
{
    public CommonRewardView? commonRewardView { get; set; }
    public List<Goods>? goodsList { get; set; }
    public List<UserPet>? userMopples { get; set; }

    private const int GoodsOrder = 200;
    private const int MopplesOrder = 300;

    /// <summary>A view of each thing that was given, in the order of the grants (the goods at 200, the Mopples at 300).</summary>
    public List<CommonRewardView> ToViews
    {
        get
        {
            var grants = ClientFeatures.Game.Grants;
            List<(int Order, CommonRewardView? View)> views = [.. grants.Select(grant => (grant.Order, grant.View(this)))];
            views.AddRange((goodsList ?? []).Select(goods => (GoodsOrder, (CommonRewardView?)CommonRewardView.Of(goods.goodsType, goods.amount))));
            views.AddRange((userMopples ?? []).Select(mopple =>
                (MopplesOrder, (CommonRewardView?)new CommonRewardView { moppleId = mopple.moppleId, amount = 1 })));
            return [.. views.OrderBy(view => view.Order).Select(view => view.View).OfType<CommonRewardView>()];
        }
    }

    /// <summary>Whether what was offered came back, or something else in its place.</summary>
    public CommonRewardResultType rewardResultType => commonRewardView?.rewardType switch
    {
        CommonRewardType.MOPPLE_PACK => userMopples?.Count > 0 ? Outcome.MOPPLE_PACK : Outcome.MOPPLE_PACK_REPLACED,
        CommonRewardType.MOPPLE => userMopples?.Count > 0 ? Outcome.MOPPLE : Outcome.MOPPLE_REPLACED,
        CommonRewardType.MOPPLE_BALL => GaveOnlyBalls ? Outcome.MOPPLE_BALL : Outcome.MOPPLE_BALL_REPLACED,
        CommonRewardType.GOODS => goodsList?.Count > 0 ? Outcome.GOODS : Outcome.NONE,
        { } kind => ClientFeatures.Game.Grants.FirstOrDefault(grant => grant.Kind == kind)?.Outcome(this) ?? Outcome.NONE,
        null => Outcome.NONE,
    };

    private bool GaveOnlyBalls => goodsList?.TrueForAll(goods => PimbelUtils.IsMoppleBall(goods.goodsType)) == true;
}

/// <summary>
/// A kind of thing that a feature grants: the view of what a grant gave of it (null when it gave none or has nothing to show), placed
/// by its order among the grant's views, and the outcome when the offer was of its kind.
/// </summary>
public sealed record RewardGrant(
    CommonRewardType Kind,
    int Order,
    Func<CommonRewardResult, CommonRewardView?> View,
    Func<CommonRewardResult, CommonRewardResultType> Outcome);

/// <summary>A replaced kind means that the player owned the thing already and got something else.</summary>
public enum CommonRewardResultType
{
    NONE = 0,
    GOODS = 1,
    MOPPLE_BALL = 2,
    MOPPLE = 3,
    MOPPLE_PACK = 4,
    TREASURE = 5,
    FRAME = 6,
    MOPPLE_REPLACED = 7,
    MOPPLE_PACK_REPLACED = 8,
    TREASURE_REPLACED = 9,
    FRAME_REPLACED = 10,
    MOPPLE_BALL_REPLACED = 11,
    PROFILE_PICTURE_REPLACED = 12,
    TowerBuff = 13,
    MagicJuice = 14,
    MagicJuiceReplaced = 15,
    Title = 16,
    PROFILE_PICTURE = 17,
}
