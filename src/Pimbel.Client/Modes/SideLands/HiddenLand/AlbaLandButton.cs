using static Pimbel.Constant;
using static Pimbel.CountdownLabel;
using static Pimbel.SceneManager.HidePrevLayerType;

namespace Pimbel;

/// <summary>
/// The hidden land's button in the lobby's left column: its countdown, its join reward and the way in. Its countdown runs on the
/// menu, so that it lives and ends as the menu's own do.
/// </summary>
public sealed class AlbaLandButton : Component
{
    private const string AlbaLandClosedSprite = "btn_arbeit_land_07";

    private SceneObject? Closed => Find("Closed");

    private Label? Timer => Find<Label>("Timer");

    /// <summary>The button of this menu, found wherever it stands, since a padlock takes it under its own wing until the land opens.</summary>
    public static SceneObject? On(Menu menu) => menu.FindEntryPart<AlbaLandButton>()?.Object;

    /// <summary>Shows the button while the land is open, with its countdown and its mark of the join reward.</summary>
    public static void Place(Menu menu)
    {
        var button = menu.FindEntryPart<AlbaLandButton>();
        button?.SetActive(HiddenLandState.Session.albaLandAvailable);
        if (!HiddenLandState.Session.albaLandAvailable)
            return;

        button?.Find("New")?.SetActive(HiddenLandState.Session.albaLandNew);
        menu.Restart(nameof(PlayAlbaLandTimer), PlayAlbaLandTimer(button, HiddenLandState.Session.albaLandRemainSeconds));
        LockedContents.Lock(LockedContents.Types.ALBA_LAND, button?.Object);
    }

    public void OnClickAlbaLand()
    {
        var menu = Object.FindInParents<Menu>();
        if (HiddenLandState.Session.albaLandNew)
        {
            HiddenLandState.Session.albaLandNew = false;
            MiniGamesRequests.AlbaLandGetJoinReward().SendInScene(ShowAlbaLandJoinReward, error => DebugLogger.LogError($"{error}"));
            if (menu != null)
                Place(menu);
        }
        else if (HiddenLandState.Session.albaLandRemainSeconds < 1)
        {
            ShowAlbaLandWinners();
        }
        else
        {
            SceneManager.instance.ShowLayer("AlbaLandMainLayer");
        }

        menu?.Find("Left/AlbaLand/NewOpenUi")?.Destroy();
    }

    private static IEnumerator PlayAlbaLandTimer(AlbaLandButton? button, long remainSeconds)
    {
        button?.Closed?.SetActive(false);
        button?.Timer?.SetActive(true);
        yield return CountDown(button?.Timer, remainSeconds);
        HiddenLandState.Session.albaLandRemainSeconds = 0;
        button?.SetClosed();
    }

    private void SetClosed()
    {
        Find<Sprite>("IconBgSprite/IconInnerBgSprite")?.SpriteName = AlbaLandClosedSprite;
        Closed?.SetActive(true);
        Timer?.SetActive(false);
    }

    private static void ShowAlbaLandJoinReward(Result result)
    {
        List<Goods> gift = result.Modes().albaLandGivedJoinReward is { } goods ? [goods] : [];
        string title = Localization.Get("Text.AlbaLand.Join.Reward.Title");
        string description = Localization.Get("Text.AlbaLand.Join.Reward.Desc");
        var notice = SceneManager.instance.ShowLayer(
            LayerName.COMMON_REWARD_LAYER, NONE, [title, description, CommonRewardLayer.RewardType.Item, gift]);
        notice?.OnClose += ShowAlbaLandWinners;
    }

    private static void ShowAlbaLandWinners() =>
        SceneManager.instance.ShowLayer("AlbaLandSpecialCapsuleWinnerLayer", NONE, [HiddenLandState.Session.recentAlbaLandInfo]);
}
