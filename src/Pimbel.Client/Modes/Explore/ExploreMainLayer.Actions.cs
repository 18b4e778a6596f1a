/*
 * Turns the explore screen's buttons into requests and feeds the replies back to the screen. The
 * start, stop, complete and auto buttons act only when touch is not held and the selected slot has
 * the status they need; starting and stopping also ask the player first. A reply should carry a
 * whole user record, which UpdateUserExploreInfo stores and redraws everything from; one without
 * it is handled as an unknown error. A purchase only stores the record and leaves the display to
 * its caller.
 */
namespace Pimbel;

// What the buttons of the explore screen send, and what it does with the replies.
public sealed partial class ExploreMainLayer
{
    /// <summary>
    /// Before the first record arrives this is Unknown, which matches none of the statuses the
    /// buttons check for, so they do nothing.
    /// </summary>
    private ExploreSlotStatus SelectedStatus => userExplore?.GetExploreStatus(selectedSlot) ?? ExploreSlotStatus.Unknown;

    public void OnClickStart()
    {
        if (isBusy || SelectedStatus != ExploreSlotStatus.Ready)
            return;

        var ids = moppleSlot.GetMoppleList();
        // An empty team is turned away here, before the player is asked to confirm and before a
        // request goes out.
        if (ids.Count == 0)
        {
            SceneManager.instance.ShowGeneralPopup(Localization.Get("Text.Explpore.Error.EXPLORE_MOPPLE_NOT_SET"));
            return;
        }

        var ask = SceneManager.instance.ShowConfirmPopup(Localization.Get("Text.Explore.ConfirmStart"), () => Start(ids), () => { });
        ask?.ChangeOkText(Localization.Get("Text.Explore.Start"));
        ask?.ChangeCancelText(Localization.Get("Text.Explore.Cancel"));
    }

    private void Start(List<string> ids)
    {
        Send(SideWorldsRequests.ExploreStart(selectedSlot, ids).SetHandleError(), result =>
        {
            if (result.Modes().userExplore is not { } record)
            {
                CloseOnError(ApiErrorType.UNKNOWN_ERROR);
                return;
            }

            SoundManager.instance.PlaySound("se_exploration_start");
            UpdateUserExploreInfo(record);
        }, CloseOnError);
    }

    public void OnClickStop()
    {
        if (isBusy || SelectedStatus != ExploreSlotStatus.Exploring)
            return;

        SceneManager.instance.ShowConfirmPopup(Localization.Get("Text.Explore.ConfirmStop"), () =>
        {
            Send(SideWorldsRequests.ExploreStop(selectedSlot).SetHandleError(), TakeRecord, CloseOnError);
        }, () => { });
    }

    public void OnClickComplete()
    {
        if (isBusy || SelectedStatus != ExploreSlotStatus.Complete)
            return;

        // The reply uses this copy, so the box shown belongs to the slot that was asked for,
        // whatever selectedSlot is by then.
        var slot = selectedSlot;
        Send(SideWorldsRequests.ExploreTakeReward(slot).SetHandleError(), result =>
        {
            if (result.Modes().userExplore is not { } record)
            {
                CloseOnError(ApiErrorType.UNKNOWN_ERROR);
                return;
            }

            // The record is taken before the reward is looked at, so the slot is up to date even
            // when the reply has no reward to show. In that case the new mark is skipped too.
            UpdateUserExploreInfo(record);
            if (result.Modes().exploreRewardResult is not { } reward)
                return;

            ShowReward(slot, reward);
            if (ExploreBurningState.Session.explorerBurningRemainingTime > 0 && SceneManager.instance.menu is { } menu)
                ExploreBurningWorldIcon.MarkNew(menu, result.Modes().explorerBurningNewMark);
        }, CloseOnError);
    }

    // The screen holds still until the reward's window closes.
    private void ShowReward(ExploreSlotType slot, ExploreResultReward reward)
    {
        if (SceneManager.instance.ShowLayer<RewardWindow>("RewardWindow") is not { } window)
            return;

        // Touch is held only once the window exists, because its onClose is what gives touch back;
        // a hold taken before a failed ShowLayer would have nothing to end it.
        var rewarded = HoldTouch("the reward showing");

        var box = slot switch
        {
            ExploreSlotType.Bronze => RewardWindow.BoxType.ExplorerBronze,
            ExploreSlotType.Silver => RewardWindow.BoxType.ExplorerSilver,
            _ => RewardWindow.BoxType.ExplorerGold,
        };
        window.InitializeWindow(RewardWindow.RewardFrom.Box, box, reward.goods, RewardWindow.TitleRibbonType.NONE, titleText: null);
        window.onClose = rewarded.End;
        window.Present();
    }

    public void OnClickAuto()
    {
        if (isBusy || SelectedStatus != ExploreSlotStatus.Ready)
            return;

        moppleSlot.AutoEquip();
    }

    public void OnClickHelp() =>
        SimpleTutorialLayer.OpenTutorial(TutorialType.EXPLORE, true, true);

    /// <summary>A tab whose time ran out asks for the record again a moment later, when the server has settled it.</summary>
    public void RefreshStatus() => CallLater(OnRefreshStatus, RefreshSeconds);

    private void OnRefreshStatus()
    {
        // Gives way if touch is held by now, so the refresh does not cut into another request, the
        // entrance or a reward. Unlike CallServerApi, it keeps the selected tab and does not
        // replay the entrance.
        if (isBusy)
            return;

        Send(SideWorldsRequests.Explore(), result =>
        {
            Notices.Raise(new MoppleRecoveryOffered(result.Modes().immediateMopplesRecoveryIcon));
            TakeRecord(result);
        }, CloseOnError);
    }

    private void TakeRecord(Result result)
    {
        if (result.Modes().userExplore is not { } record)
        {
            CloseOnError(ApiErrorType.UNKNOWN_ERROR);
            return;
        }

        UpdateUserExploreInfo(record);
    }

    /// <summary>Buys a place; <paramref name="slotNo"/> counts from 0. The places keep the record that they have.</summary>
    public void PurchaseSlot(ExploreSlotType slotType, int slotNo, Action onComplete) =>
        Send(SideWorldsRequests.ExploreBuySlot(slotType, slotNo), result =>
        {
            if (result.Modes().userExplore is not { } record)
            {
                CloseOnError(ApiErrorType.UNKNOWN_ERROR);
                return;
            }

            // UpdateUserExploreInfo is left out on purpose of the flow here: nothing is redrawn,
            // so onComplete can play the opening of the place. A failed purchase does not reach
            // onComplete.
            userExplore = record;
            onComplete();
        }, CloseOnError);
}
