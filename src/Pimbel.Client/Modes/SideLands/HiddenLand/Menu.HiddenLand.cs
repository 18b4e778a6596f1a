/*
 * Keeps the menu's button for the hidden land in step with HiddenLandState.Session.
 * UpdateAlbaLandIcon shows or hides the button and restarts the countdown, whose end puts on the
 * closed look. OnClickAlbaLand reads the same session values to choose between the join reward,
 * the winners and the main layer.
 */
using static Pimbel.Constant;
using static Pimbel.CountdownLabel;
using static Pimbel.SceneManager.HidePrevLayerType;

namespace Pimbel;

// The hidden land's button: its countdown, its join reward and the way in.
public sealed partial class Menu
{
    private const string AlbaLandClosedSprite = "btn_arbeit_land_07";

    // Kept once found, since a padlock takes the button under its own wing until the land opens.
    private SceneObject? albaLandButton;

    /// <summary>
    /// A failed search leaves the field null, so the next access searches again; a found button is
    /// not looked up by path any more.
    /// </summary>
    public SceneObject? albaLand => albaLandButton ??= FindEntry($"{LeftGrid}/AlbaLand");

    private SceneObject? albaLandClosed => albaLand?.Find("Closed");

    private SceneObject? albaLandNew => albaLand?.Find("New");

    private Label? albaLandTimer => albaLand?.Find<Label>("Timer");

    public void UpdateAlbaLandIcon()
    {
        albaLand?.SetActive(HiddenLandState.Session.albaLandAvailable);
        if (!HiddenLandState.Session.albaLandAvailable)
            return;

        albaLandNew?.SetActive(HiddenLandState.Session.albaLandNew);
        // Restarted under its name, so that each refresh counts from the session's present
        // seconds.
        Restart(nameof(PlayAlbaLandTimer), PlayAlbaLandTimer(HiddenLandState.Session.albaLandRemainSeconds));
        LockedContents.Lock(LockedContents.Types.ALBA_LAND, albaLand);
    }

    private IEnumerator PlayAlbaLandTimer(long remainSeconds)
    {
        albaLandClosed?.SetActive(false);
        albaLandTimer?.SetActive(true);
        yield return CountDown(albaLandTimer, remainSeconds);
        // Zeroed in the session too, because OnClickAlbaLand tests this value to send a click to
        // the winners once time is up.
        HiddenLandState.Session.albaLandRemainSeconds = 0;
        SetClosedAlbaLand();
    }

    private void SetClosedAlbaLand()
    {
        albaLand?.Find<Sprite>("IconBgSprite/IconInnerBgSprite")?.SpriteName = AlbaLandClosedSprite;
        albaLandClosed?.SetActive(true);
        albaLandTimer?.SetActive(false);
    }

    public void OnClickAlbaLand()
    {
        if (HiddenLandState.Session.albaLandNew)
        {
            // Cleared before the request goes out, so a second click takes one of the other
            // branches instead of asking for the reward again.
            HiddenLandState.Session.albaLandNew = false;
            MiniGamesRequests.AlbaLandGetJoinReward().SendInScene(ShowAlbaLandJoinReward, error => DebugLogger.LogError($"{error}"));
            UpdateAlbaLandIcon();
        }
        else if (HiddenLandState.Session.albaLandRemainSeconds < 1)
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
        // Without a reward in the reply the list is empty, but the notice still opens, and closing
        // it leads on to the winners.
        List<Goods> gift = result.Modes().albaLandGivedJoinReward is { } goods ? [goods] : [];
        string title = Localization.Get("Text.AlbaLand.Join.Reward.Title");
        string description = Localization.Get("Text.AlbaLand.Join.Reward.Desc");
        var notice = SceneManager.instance.ShowLayer(
            LayerName.COMMON_REWARD_LAYER, NONE, [title, description, CommonRewardLayer.RewardType.Item, gift]);
        notice?.OnClose += ShowAlbaLandWinners;
    }

    private static void ShowAlbaLandWinners() => Open("AlbaLandSpecialCapsuleWinnerLayer", NONE, [HiddenLandState.Session.recentAlbaLandInfo]);
}
