using static Pimbel.Constant.LayerName;
using static Pimbel.SceneManager.HidePrevLayerType;

namespace Pimbel;

// The menu's buttons that open the friends' windows.
public sealed partial class Menu
{
    public void ShowHeart() => UnlessGuest(() => Open(SocialLayerName.GAME_FRIEND, ONE, [GAMEFRIENDLAYER_TYPE.SEND_GIFT]));

    public void ShowRequestHeart() => UnlessGuest(() => Open(SocialLayerName.GAME_FRIEND, NONE, [GAMEFRIENDLAYER_TYPE.REQUEST_HEART]));

    public void ShowRanking() => UnlessGuest(() => Open("FriendRankingLayer", ONE));

    /// <summary>The ranking's mark, while last week's reward waits to be taken.</summary>
    public void RankingNewTag() => ShowChild("Bottom/Ranking/new", Shared.lastWeekStageRankReward is { goodsType: not GoodsType.NONE });
}
