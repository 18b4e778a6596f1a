using static Pimbel.SceneManager.HidePrevLayerType;

namespace Pimbel;

/// <summary>The friends' ranking's button in the dock, marked while last week's reward waits to be taken.</summary>
public sealed class RankingButton : Component, IMenuEntry
{
    /// <summary>Marks the button of this menu afresh, once the reward has been taken.</summary>
    public static void ShowMarkOn(Menu? menu) => menu?.FindEntryPart<RankingButton>()?.ShowMark();

    public void Place(Menu menu, Result world) => ShowMark();

    public void ShowRanking() => FriendsDockButton.UnlessGuest(() => FriendsDockButton.Open("FriendRankingLayer", ONE));

    private void ShowMark() => Find("new")?.SetActive(FriendsState.Session.lastWeekStageRankReward is { goodsType: not GoodsType.NONE });
}
