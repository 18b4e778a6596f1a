/*
 * Fills one period's panel and takes its claims through to the reward windows. PeriodMissionLayer
 * calls UpdateWorldMissionObject, which stores the info, fills the all-clear row, lets the list
 * view pull its rows through OnUpdateMissionItem and then sizes the well. A row's click comes back
 * here as a claim, with one request for the legacy daily list and another for the other periods.
 * The reply's data is bound before its windows open, and those follow one another through close
 * actions: the mission's reward, then the all-clear's, then any fortune cookie goods.
 */
using Pimbel.Model;

namespace Pimbel;

/// <summary>One period's panel: its missions sorted claimable first, the chains' locks, the all-clear row and the time to the reset.</summary>
public sealed class PeriodMissionObject : Component
{
    /// <summary>
    /// Seconds between two redraws of the reset text, which shows nothing finer than minutes.
    /// </summary>
    private const float TimerStep = 30;

    /// <summary>The ways that three yes-or-no keys of <see cref="Sort"/> can fall.</summary>
    private const int Ranks = 8;

    /// <summary>The well's margin round its rows, above and below together.</summary>
    private const float WellMargin = 16;

    public CUIListView listView = new();

    private PeriodMissionInfo? missionInfo;
    private Label? resetTimerLabel;
    private PeriodMissionListItem? allClearMissionItem;
    private Sprite? well;
    private Vector2 fullWell;
    private float wellTop;
    private PeriodMissionLayer? periodMissionLayer;
    /// <summary>
    /// Row indices whose unlocking has been shown. Rows are filled again on a refresh, and an index
    /// found here gets no lock instead of opening a second time.
    /// </summary>
    private readonly List<int> animationIndexed = [];
    /// <summary>
    /// Kept from the claim's reply until the windows before it are done;
    /// ShowFortuneCookieAllClearAddReward takes it and clears it.
    /// </summary>
    private Goods? fortuneCookieAllClearReward;
    private List<CommonRewardResult>? allClearRewardResults;
    private bool initialized;

    public enum PeriodMissionLockStatus
    {
        None = 0,
        Locked = 1,
        Unlock = 2,
        Completed = 3,
    }

    public PeriodMissionInfo? MissionInfo => missionInfo;

    /// <summary>How much shorter than the full well this period's list leaves it.</summary>
    public float WellShortfall => well == null ? 0 : fullWell.Y - well.Size.Y;

    public PeriodMissionListItem? AllClearRow => allClearMissionItem;

    public string ResetText => resetTimerLabel?.Text ?? "";

    /// <summary>Claimable first, then started, then unstarted, then claimed; ties keep the server's order.</summary>
    /// <remarks>
    /// Each row sorts the list as it is filled, so this runs a dozen times in the frame that opens the screen: LINQ's ordering over
    /// pairs of values was compiled there, 7 to 16 ms of it. A pass for each rank, in the list's order, keeps ties as they stand.
    /// </remarks>
    public static List<PeriodMission> Sort(IEnumerable<PeriodMission> missions)
    {
        // The passes below read the missions once per rank, so a sequence that is no list is
        // copied first rather than evaluated anew in each pass.
        var all = missions as IReadOnlyList<PeriodMission> ?? [.. missions];
        var sorted = new List<PeriodMission>(all.Count);
        // With a goal of 5, a claimable mission at 5 ranks 0+0+1 = 1, one started at 2 ranks 4+0+1
        // = 5, an unstarted one 4+2+0 = 6 and a claimed one 4+2+1 = 7.
        for (int rank = 0; rank < Ranks; rank++)
        {
            for (int i = 0; i < all.Count; i++)
            {
                if (RankOf(all[i]) == rank)
                    sorted.Add(all[i]);
            }
        }

        return sorted;
    }

    /// <summary>Lower comes first: being claimable outweighs being started, which outweighs being unstarted.</summary>
    private static int RankOf(PeriodMission mission) =>
        (mission.isAchieved && !mission.isRewarded ? 0 : 4)
        + (mission.currentValue >= 1 && !mission.isRewarded ? 0 : 2)
        + (mission.currentValue == 0 ? 0 : 1);

    /// <summary>A tier waits behind the tiers of its chain before it in the list: locked until they are reached, and opening once.</summary>
    public static PeriodMissionLockStatus LockOf(IReadOnlyList<PeriodMission> sorted, int index)
    {
        // Take an unstarted tier behind another of its missionType. With the earlier one at 3 of 5
        // it is Locked; at 5 of 5 and unclaimed it is Unlock. Once claimed, the earlier tier sorts
        // behind the unstarted one, so the loop no longer meets it and the answer is None.
        var mission = sorted[index];
        if (mission.currentValue != 0 || index < 1)
            return PeriodMissionLockStatus.None;

        PeriodMission? nearest = null;
        for (int i = 0; i < index; i++)
        {
            if (sorted[i].missionType != mission.missionType)
                continue;

            // One unfinished tier anywhere before this one is enough to lock it, not just the
            // nearest.
            if (sorted[i].currentValue < sorted[i].achieveValue)
                return PeriodMissionLockStatus.Locked;

            nearest = sorted[i];
        }

        return nearest is { isRewarded: false } ? PeriodMissionLockStatus.Unlock : PeriodMissionLockStatus.None;
    }

    /// <summary>"h hours m minutes" to the reset, the minutes rounded up and the hours past a day if need be.</summary>
    public static (long Hours, long Minutes) HoursAndMinutes(long seconds) => World.DailyMissionLayer.HoursAndMinutes(Math.Max(0, seconds));

    public void UpdateWorldMissionObject(PeriodMissionLayer layer, PeriodMissionInfo info, bool refresh)
    {
        // Done once, because FitWell changes the well afterwards: reading its size and top again
        // would take a shortened well for the full one.
        if (!initialized)
        {
            initialized = true;
            resetTimerLabel = Find<Label>("ResetTimeLabel");
            allClearMissionItem = Find("AllClearMission")?.EnsureComponent<PeriodMissionListItem>();
            if ((well = Find<Sprite>("Well")) != null)
                (fullWell, wellTop) = (well.Size, well.Object.LocalPosition.Y + (well.Size.Y / 2));
            // Both callbacks read missionInfo when they are called, so new data needs only the
            // field replaced and the list refreshed.
            listView.OnGetItemCount = () => missionInfo?.missionList?.Count ?? 0;
            listView.OnUpdateItem = OnUpdateMissionItem;
        }

        // Both fields must be set before the list is filled and the well fitted, since the row
        // callbacks and FitWell read them.
        missionInfo = info;
        periodMissionLayer = layer;
        layer.UpdateTabNewTag(info.periodType, info.isNewTag);
        // Without a claim callback a click on the all-clear row does nothing; its reward comes
        // with the reply to a mission's claim.
        allClearMissionItem?.UpdateMission(info.allClearMission, claim: null, 0, info.periodType == PeriodMissionLayer.LegacyDaily, PeriodMissionLockStatus.None);
        if (refresh)
            listView.Refresh();
        else
            listView.Init();
        // Comes after the list is filled, as the height is taken from the list's contents.
        FitWell();

        // The old loop is stopped first so that only one writes the label. A panel that is still
        // hidden starts none here; OnEnabled does it when the panel is shown.
        StopRoutine(nameof(UpdateResetRemainTime));
        if (Object.ActiveInTree)
            StartRoutine(UpdateResetRemainTime());
    }

    /// <summary>The well's height for a list of a given length: its rows and margin, up to the full well, which then scrolls.</summary>
    public static float WellHeight(float contents, float full) => Math.Clamp(contents + WellMargin, WellMargin, full);

    /// <summary>The well keeps its top and ends under its last row, so a short period shows no empty rows below its missions.</summary>
    private void FitWell()
    {
        if (well == null)
            return;

        // With a full well of 500, rows of 300 give 316, rows of 600 are cut to 500, and an empty
        // list leaves the margin of 16.
        var height = WellHeight(listView.GetContentsSize(), fullWell.Y);
        well.Size = new Vector2(fullWell.X, height);
        // The position is the well's middle, so it moves by half the height: with the top at 100
        // and a height of 316 it lies at -58.
        well.Object.LocalPosition = well.Object.LocalPosition with { Y = wellTop - (height / 2) };
        // The layer's frame reads WellShortfall, so it is fitted only after the well has its new
        // size.
        periodMissionLayer?.FitFrame();
    }

    protected override void OnEnabled()
    {
        // A panel shown before its first fill has nothing to count; UpdateWorldMissionObject
        // starts the loop then.
        if (missionInfo != null)
        {
            StopRoutine(nameof(UpdateResetRemainTime));
            StartRoutine(UpdateResetRemainTime());
        }
    }

    private void OnUpdateMissionItem(int index, SceneObject row)
    {
        if (missionInfo?.missionList is not { } list || index >= list.Count)
            return;

        bool legacy = missionInfo.periodType == PeriodMissionLayer.LegacyDaily;
        if (missionInfo.periodType != PeriodMissionLayer.Ad)
        {
            // The info's own list is reordered, so that index means the same mission for the lock,
            // the claim and the row. Ties keep their order, so sorting again for the next row
            // moves nothing.
            var sorted = Sort(list);
            list.Clear();
            list.AddRange(sorted);
        }

        // Legacy entries are converted without a missionType, the very thing LockOf tells chains
        // apart by, so they get no locks.
        var state = legacy ? PeriodMissionLockStatus.None : LockOf(list, index);
        if (state == PeriodMissionLockStatus.Unlock && animationIndexed.Contains(index))
            state = PeriodMissionLockStatus.None;
        else if (state == PeriodMissionLockStatus.Unlock)
            animationIndexed.Add(index);

        var claim = legacy ? (Action<PeriodMission, Action<PeriodMission>, Action>)GetDailyMissionReward_Old : GetDailyMissionReward;
        row.EnsureComponent<PeriodMissionListItem>().UpdateMission(list[index], claim, index, legacy, state);
    }

    private IEnumerator UpdateResetRemainTime()
    {
        // missionInfo is read afresh on each turn, so an info replaced by a claim appears at the
        // next redraw without a restart.
        while (missionInfo != null)
        {
            var (hours, minutes) = HoursAndMinutes(missionInfo.remainSeconds < 1 ? 0 : missionInfo.remainSeconds);
            var tab = Localization.Get($"Text.PeriodMission.Tab.{missionInfo.periodType}");
            resetTimerLabel?.Text = Localization.Format("Text.PeriodMission.ResetTime", tab, hours, minutes);
            yield return Wait.Seconds(TimerStep);
        }
    }

    /// <summary>
    /// Calls neither success nor failure: a good reply refills the rows through the layer, which
    /// also clears their click guard, and an error closes the screen.
    /// </summary>
    private void GetDailyMissionReward(PeriodMission mission, Action<PeriodMission> success, Action failure)
    {
        var layer = periodMissionLayer!;
        layer.Request(MissionsRequests.GetPeriodMissionReward(missionInfo?.periodType, mission.missionId), result =>
        {
            // A reply without the list or the reward can show nothing: the screen closes rather than stand half drawn.
            if (result.Missions().periodMission == null || result.Missions().periodMissionReward is not { } reward)
            {
                layer.CloseByButton();
                return;
            }

            // The conversion comes first, so that a legacy list in the reply is among the entries
            // the layer binds again.
            PeriodMissionLayer.ConvertOldDailyMissionToPeriodMission(result);
            layer.UpdatePeriodMissionData(result.Missions().periodMission);
            // Stored before a window opens, because the last step of the chain reads it from the
            // field.
            fortuneCookieAllClearReward = reward.fortuneCookieGoods;
            if (reward.reward is { } granted)
            {
                var name = Localization.Get($"Text.Item.{(int)(mission.goods?.goodsType ?? GoodsType.NONE)}.Name");
                var view = SceneManager.instance.ShowLayer("CommonRewardViewLayer", SceneManager.HidePrevLayerType.NONE,
                [
                    granted.ToViews, null, Localization.Format("Text.DailyMission.Reward.Complete", name, mission.goods?.amount ?? 0),
                ]) as CommonRewardViewLayer;
                HeldGoods.Until(view, granted.ToViews.Select(shown => Goods.Of(shown.goodsType, shown.amount)));
                // The all-clear's view waits for this one to close; without a reward of the
                // mission's own it opens directly below.
                view?.SetCloseAction(() => OpenAllClearRewardViewLayer(reward.allClearReward));
            }
            else
            {
                OpenAllClearRewardViewLayer(reward.allClearReward);
            }

            SoundManager.instance.PlaySound("se_reward_get");
        }, onError: error =>
        {
            EngineLog.Error(error.ToString());
            layer.CloseByButton();
        });
    }

    /// <summary>
    /// Claims from the legacy daily list. It redraws its own rows instead of having the layer bind
    /// the panels again, and on an error it calls failure, so the row can be clicked again.
    /// </summary>
    private void GetDailyMissionReward_Old(PeriodMission mission, Action<PeriodMission> success, Action failure)
    {
        var layer = periodMissionLayer!;
        layer.Request(MissionsRequests.DailyMissionReward(new() { ["dailyMissionType"] = mission.missionId }), result =>
        {
            if (result.Missions().dailyMissions == null)
                return;

            PeriodMissionLayer.ConvertOldDailyMissionToPeriodMission(result);
            // The conversion adds no legacy entry when the reply's list lacks its ALL_CLEAR
            // mission, and then nothing is redrawn.
            if (result.Missions().periodMission?.Find(entry => entry.periodType == PeriodMissionLayer.LegacyDaily) is not { } legacy)
                return;

            // Replaced before anything below, since the all-clear checks, the list's callbacks and
            // the later close action read this field.
            missionInfo = legacy;
            layer.UpdateTabNewTag(legacy.periodType, legacy.isNewTag);
            SoundManager.instance.PlaySound("se_reward_get");
            if (mission.missionType != "ALL_CLEAR")
            {
                var name = Localization.Get($"Text.Item.{(int)(mission.goods?.goodsType ?? GoodsType.NONE)}.Name");
                var view = SceneManager.instance.ShowLayer("CommonRewardViewLayer", SceneManager.HidePrevLayerType.NONE,
                [
                    new List<CommonRewardView> { new() { goodsType = mission.goods?.goodsType ?? GoodsType.NONE, amount = mission.goods?.amount ?? 0 } },
                    null,
                    Localization.Format("Text.DailyMission.Reward.Complete", name, mission.goods?.amount ?? 0),
                ]) as CommonRewardViewLayer;
                HeldGoods.Until(view, [mission.goods]);

                // The claim that finished the list paid its all-clear too; the bar counts that when the all-clear's own notice closes.
                var allClear = IsAllClearPaid_Old() ? HeldGoods.Hold([AllClearGoods_Old()]) : null;
                // With no view there is no close action to release the held goods, so they land at
                // once.
                if (view is null)
                    allClear?.Land();
                view?.SetCloseAction(() => ShowAllClearReward_Old(allClear));
            }

            allClearMissionItem?.Restore(legacy.allClearMission);
            listView.Refresh();
        }, onError: _ => failure());
    }

    private void OpenAllClearRewardViewLayer(List<CommonRewardResult>? results)
    {
        // Kept in a field because ShowAllClearReward runs later, as a close action, and takes no
        // argument.
        allClearRewardResults = results;
        // With no all-clear to show, the chain goes straight on to the fortune cookie's goods.
        if (results is not { Count: > 0 })
        {
            ShowFortuneCookieAllClearAddReward();
            return;
        }

        // One result can stand for several goods, so their views are joined into one list for a
        // single layer.
        var views = results.SelectMany(result => result.ToViews).ToList();
        var layer = SceneManager.instance.ShowLayer("CommonRewardViewLayer", SceneManager.HidePrevLayerType.NONE,
        [
            views,
            Localization.Get("Text.PeriodMission.AllClear.Title"),
            Localization.Get("Text.PeriodMission.AllClear.Result.Desc"),
            Localization.Get("Text.Button.Get"),
        ]) as CommonRewardViewLayer;
        HeldGoods.Until(layer, views.Select(shown => Goods.Of(shown.goodsType, shown.amount)));
        layer?.SetCloseAction(ShowAllClearReward);
    }

    private void ShowAllClearReward()
    {
        if (allClearRewardResults is not [var first, ..])
            return;

        // The fortune cookie step is handed to the window as its follow-up, so the two windows are
        // not opened together here.
        if (RewardWindow.Open(ShowFortuneCookieAllClearAddReward) is { } window)
        {
            window.InitializeByCommonRewardResult(first, RewardWindow.TitleRibbonType.PURPLE, Localization.Get("Text.RewardTitle.Default"));
            window.SetPostDesc(false);
            window.Present();
        }

        allClearRewardResults.RemoveAt(0);
    }

    /// <summary>
    /// Asks for both the paid mark and a reached goal: 3 of 3 and rewarded passes, 2 of 3 does not.
    /// </summary>
    private bool IsAllClearPaid_Old() =>
        missionInfo?.allClearMission is { isRewarded: true } allClear && allClear.currentValue >= allClear.achieveValue;

    /// <summary>
    /// The converted legacy entry carries the all-clear's reward as the one item of its rewardList;
    /// without it the answer is NONE with amount 0.
    /// </summary>
    private Goods AllClearGoods_Old() =>
        missionInfo?.rewardList?.FirstOrDefault() is { } goods ? Goods.Of(goods.goodsType, goods.amount) : Goods.Of(GoodsType.NONE, 0);

    /// <summary>
    /// Whatever path is taken, goods held for the all-clear must land: at once if it is unpaid or
    /// no notice opens, otherwise when the notice closes. A null means that nothing was held.
    /// </summary>
    private void ShowAllClearReward_Old(HeldGoods? held)
    {
        if (!IsAllClearPaid_Old())
        {
            held?.Land();
            return;
        }

        var goods = AllClearGoods_Old();
        SoundManager.instance.PlaySound("result_global_ranking");
        var name = Localization.Get($"Text.Item.{(int)goods.goodsType}.Name");
        var notice = SceneManager.instance.ShowLayer("CommonRewardLayer", SceneManager.HidePrevLayerType.NONE,
        [
            Localization.Get("Text.DailyMission.AllClear"),
            Localization.Format("Text.DailyMission.Reward.AllComplete.2", name, goods.amount),
            World.CommonRewardLayer.RewardType.Item,
            new List<Goods> { goods },
        ]);
        if (notice is null)
            held?.Land();
        else if (held is not null)
            notice.OnClose += held.Land;
    }

    private void ShowFortuneCookieAllClearAddReward()
    {
        // Goods of no type or with an amount of zero or less open no window, and neither does a
        // reply that brought none.
        if (fortuneCookieAllClearReward is not { } goods || goods.goodsType == GoodsType.NONE || goods.amount <= 0)
            return;

        // Cleared before the window opens, so that a second call finds nothing and the goods are
        // shown once.
        fortuneCookieAllClearReward = null;
        if (RewardWindow.Open() is { } window)
        {
            window.InitializeWindow(RewardWindow.RewardFrom.Box, null, goods, RewardWindow.TitleRibbonType.PURPLE, Localization.Get("Text.RewardTitle.FortuneCookie"));
            window.Present();
        }
    }
}
