/*
 * Compares the offer in commonRewardView with the members that the server filled, and derives two
 * readings from them. ToViews lists what was given, whatever was offered, while rewardResultType
 * starts from the offered kind and checks whether the member for that kind arrived. Both are
 * computed anew on each read and store nothing.
 */
using Outcome = Pimbel.Model.CommonRewardResultType;

namespace Pimbel.Model;

/// <summary>The outcome of one grant: what was offered, and what came of it.</summary>
public class CommonRewardResult
{
    public CommonRewardView? commonRewardView { get; set; }
    public TreasurePieceResult? treasurePieceResult { get; set; }
    public List<Goods>? goodsList { get; set; }
    public List<UserPet>? userMopples { get; set; }
    public ProfileFrame? userFrame { get; set; }
    public UserProfilePicture? userProfilePicture { get; set; }
    public MagicJuiceBuff? magicJuiceBuff { get; set; }
    public TowerBuff? towerBuff { get; set; }

    /// <summary>A view of each thing that was given. A profile picture has none.</summary>
    public List<CommonRewardView> ToViews
    {
        get
        {
            // The order of the views is fixed by the steps below: treasure, goods, mopples, frame,
            // then the two buffs. A grant that filled none of these gives an empty list, not null.
            List<CommonRewardView> views = [];
            if (treasurePieceResult is not null)
                views.Add(new() { tresureId = treasurePieceResult.treasureId, amount = 1 });

            // A null list counts as empty here, so a reply may leave out either one.
            views.AddRange((goodsList ?? []).Select(goods => CommonRewardView.Of(goods.goodsType, goods.amount)));
            views.AddRange((userMopples ?? []).Select(mopple => new CommonRewardView { moppleId = mopple.moppleId, amount = 1 }));
            // Frame and buff views set no amount, so theirs stays 0, unlike the 1 of a treasure or
            // a mopple.
            if (userFrame is not null)
                views.Add(new() { frameId = userFrame.frameId });

            if (magicJuiceBuff is not null)
                views.Add(new() { magicJuiceBuffId = magicJuiceBuff.buffId });

            if (towerBuff is not null)
                views.Add(new() { towerBuffType = towerBuff.towerBuffType });

            return views;
        }
    }

    /// <summary>Whether what was offered came back, or something else in its place.</summary>
    public CommonRewardResultType rewardResultType => commonRewardView?.rewardType switch
    {
        CommonRewardType.FRAME => userFrame is not null ? Outcome.FRAME : Outcome.FRAME_REPLACED,
        CommonRewardType.PROFILE_PICTURE => userProfilePicture is not null ? Outcome.PROFILE_PICTURE : Outcome.PROFILE_PICTURE_REPLACED,
        CommonRewardType.TREASURE => treasurePieceResult is not null ? Outcome.TREASURE : Outcome.TREASURE_REPLACED,
        CommonRewardType.MOPPLE_PACK => userMopples?.Count > 0 ? Outcome.MOPPLE_PACK : Outcome.MOPPLE_PACK_REPLACED,
        CommonRewardType.MOPPLE => userMopples?.Count > 0 ? Outcome.MOPPLE : Outcome.MOPPLE_REPLACED,
        CommonRewardType.MOPPLE_BALL => GaveOnlyBalls ? Outcome.MOPPLE_BALL : Outcome.MOPPLE_BALL_REPLACED,
        CommonRewardType.GOODS => goodsList?.Count > 0 ? Outcome.GOODS : Outcome.NONE,
        CommonRewardType.TowerBuff => Outcome.TowerBuff,
        CommonRewardType.MagicJuice => magicJuiceBuff is not null ? Outcome.MagicJuice : Outcome.MagicJuiceReplaced,
        _ => Outcome.NONE,
    };

    /// <summary>
    /// Goods also arrive in place of balls, so their presence alone does not prove the offer was
    /// kept: one goods entry that is no ball makes the result MOPPLE_BALL_REPLACED. A null list
    /// gives false, an empty one true.
    /// </summary>
    private bool GaveOnlyBalls => goodsList?.TrueForAll(goods => PimbelUtils.IsMoppleBall(goods.goodsType)) == true;
}

/// <summary>A replaced kind means that the player owned the thing already and got something else.</summary>
public enum CommonRewardResultType
{
    /// <summary>
    /// Also the answer for a missing view, for offered goods that did not arrive, and for offered
    /// kinds without an arm in the switch, such as TOLMO.
    /// </summary>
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
