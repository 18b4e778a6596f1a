using static Pimbel.Constant;
using static Pimbel.SceneManager.HidePrevLayerType;

namespace Pimbel;

// The hidden land's button on the menu: its joining gift the first time, its winners once it has closed, and the land itself.
public sealed partial class Menu
{
    public void OnClickAlbaLand()
    {
        if (Shared.albaLandNew)
        {
            Shared.albaLandNew = false;
            ApiRequest.AlbaLandGetJoinReward().SendInScene(ShowAlbaLandJoinReward, error => DebugLogger.LogError($"{error}"));
            UpdateAlbaLandIcon();
        }
        else if (Shared.albaLandRemainSeconds < 1)
        {
            ShowAlbaLandWinners();
        }
        else
        {
            Open("AlbaLandMainLayer");
        }

        Find("Left/AlbaLand/NewOpenUi")?.Destroy();
    }

    private static void ShowAlbaLandJoinReward(Result result)
    {
        List<Goods> gift = result.albaLandGivedJoinReward is { } goods ? [goods] : [];
        string title = Localization.Get("Text.AlbaLand.Join.Reward.Title");
        string description = Localization.Get("Text.AlbaLand.Join.Reward.Desc");
        var notice = SceneManager.instance.ShowLayer(
            LayerName.COMMON_REWARD_LAYER, NONE, [title, description, CommonRewardLayer.RewardType.Item, gift]);
        notice?.OnClose += ShowAlbaLandWinners;
    }

    private static void ShowAlbaLandWinners() => Open("AlbaLandSpecialCapsuleWinnerLayer", NONE, [Shared.recentAlbaLandInfo]);
}
