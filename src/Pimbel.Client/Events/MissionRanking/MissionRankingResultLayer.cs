/*
 * Shows a closed ranking season from the result held in the session state. Initialize connects the
 * list to its rows and calls UpdateRanking, which splits the player's row from the others and
 * decides whether the reward is locked. CloseByButton finishes at once when it is locked;
 * otherwise it asks the server for the reward. The reply starts ShowRewardWindow, which is called
 * again as each window closes, until Finish clears the session's result and closes the layer.
 */
using System.Globalization;
using Pimbel.Model;
using static Pimbel.SceneManager;

namespace Pimbel;

/// <summary>
/// The closed season's final ranking in the lobby: the player's row against the season's minimum, and the other members. Closing it
/// claims the rank's reward, shown goods by goods, once.
/// </summary>
public sealed class MissionRankingResultLayer : WorldPopupLayer
{
    private CUIListView rankingListView = new();
    private MissionRankingPanelItem myRankPanelItem = null!;
    private RewardResult? rewardResult;
    private SceneObject rewardLockObject = null!, rewardUnlockObject = null!;

    public List<MissionRanking> missionRankings { get; private set; } = [];

    /// <summary>
    /// Set by the first unlocked press and not cleared here, so further presses neither send a
    /// second request nor start a second chain of windows.
    /// </summary>
    public bool waitForApiResult { get; private set; }

    /// <summary>
    /// Read from the scene itself, so the answer is only meaningful after UpdateRanking has
    /// switched the two objects.
    /// </summary>
    public bool RewardLocked => rewardLockObject.ActiveSelf;

    public override bool Closeable => true;

    private static SharedData Shared => SharedData.instance;

    public override void GetRefObject()
    {
        rewardLockObject = Get("RewardLock");
        rewardUnlockObject = Get("RewardUnlock");
    }

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        // Both callbacks read missionRankings when they are called, so UpdateRanking can replace
        // the whole list and needs only a Reset.
        rankingListView.OnGetItemCount = () => missionRankings.Count;
        rankingListView.OnUpdateItem = (index, row) =>
            row.GetComponent<MissionRankingPanelItem>().UpdateItem(MissionRankingPanelItem.ShowType.RESULT, index, missionRankings[index], null);
        rankingListView.Init();
        UpdateRanking(MissionRankingState.Session.missionRankingResult);
        Show();
    }

    public void UpdateRanking(List<MissionRanking>? rankings)
    {
        var all = rankings ?? [];
        var minimum = MissionRankingState.Session.missionRankingMinTrophyLimit;
        var mine = all.Find(MissionRankingLayer.IsMine);
        if (mine != null)
        {
            myRankPanelItem.UpdateItem(MissionRankingPanelItem.ShowType.RESULT, 0, mine, null);
            // With a minimum of 50, a player holding 30 sees 30 and 50 split by a slash, while one
            // holding 50 or more sees only their own count.
            myRankPanelItem.Get<Label>("TrophyCountLabel").Text = mine.trophy < minimum
                ? string.Format(CultureInfo.InvariantCulture, "[FFF94EFF]{0}/[FC9CAEFF]{1}", Number(mine.trophy), Number(minimum))
                : string.Format(CultureInfo.InvariantCulture, "[FFF94EFF]{0}", Number(mine.trophy));
        }

        myRankPanelItem.Object.SetActive(mine != null);
        // FindAll builds a new list, so the rankings passed in stay whole and the others keep
        // their order.
        missionRankings = all.FindAll(row => !MissionRankingLayer.IsMine(row));
        rankingListView.Reset();
        Get("List").SetActive(missionRankings.Count > 0);
        Get("EmptyLabel").SetActive(missionRankings.Count == 0);

        // Without the player's own row there is nothing to claim.
        var locked = mine == null || mine.trophy < minimum;
        rewardLockObject.SetActive(locked);
        rewardUnlockObject.SetActive(!locked);
    }

    public override void CloseByButton()
    {
        if (RewardLocked)
        {
            Finish();
            return;
        }

        if (waitForApiResult)
            return;

        waitForApiResult = true;
        Send(MissionsRequests.GetMissionRankingSeasonReward(), result =>
        {
            rewardResult = result.rewardResult;
            ShowRewardWindow();
        }, error =>
        {
            DebugLogger.LogError($"{error}");
            ShowRewardWindow();
        });
    }

    /// <summary>One goods at a time, each window opening the next as it closes.</summary>
    public void ShowRewardWindow()
    {
        // A failed request leaves rewardResult null, so it ends here just as an empty or used-up
        // list does.
        if (rewardResult?.goodsList is not [var first, ..] goods)
        {
            Finish();
            return;
        }

        // Removed before the window opens, so the next call finds the following goods: with two
        // goods, calls one and two show them and call three finishes.
        goods.RemoveAt(0);
        if (RewardWindow.Open(ShowRewardWindow) is not { } window)
        {
            Finish();
            return;
        }

        var boxed = Goods.Of(PimbelUtils.GetBoxGoods(first.goodsType), first.amount);
        window.InitializeWindow(RewardWindow.RewardFrom.Box, first.goodsType, boxed, RewardWindow.TitleRibbonType.PURPLE, Localization.Get("Text.RewardTitle.Default"));
        window.SetPostDesc(false);
        window.Present();
    }

    private static string Number(int amount) => PimbelUtils.CountText(amount);

    private void Finish()
    {
        MissionRankingState.Session.missionRankingResult = null;
        MissionRankingState.Session.missionRankingMinTrophyLimit = 0;
        Close();
    }
}
