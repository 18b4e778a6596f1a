namespace Pimbel;

/// <summary>The scene's currency manager.</summary>
public partial class CoinManager : Component
{
    public SceneObject? menu;

    public static CoinManager? instance => SceneObject.FindOfType<CoinManager>();

    // TODO(shop): offer the shop when the balance is short, and run the action when that is declined
    public static bool isAvailableDiamond(int amount, Action? cancelAction = null) => true;

    public static bool isAvailableCoin(int amount, Action? cancelAction = null) => true;

    public void UpdateCoins()
    {
        // TODO(shop): the header, and the additional menus
        if (menu?.FindComponent<Menu>() is not { } counters)
            return;

        counters.UpdateDiamond();
        counters.UpdateCoin();
        counters.UpdateNewCollectionReward();
        if (counters.MenuType == WorldMenuType.LittleWorld)
        {
            counters.UpdateBoardingPass();
            return;
        }

        counters.UpdateHeart();
        counters.ShowNewPost();
        counters.ShowNewDailyMissionClear();
        counters.ShowNewTreasure();
    }
}
