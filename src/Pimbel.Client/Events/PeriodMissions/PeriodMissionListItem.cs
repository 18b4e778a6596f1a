/*
 * Shows one mission in a row and passes its claim to the panel that owns the list.
 * PeriodMissionObject calls UpdateMission for each fill, which resets the row, redraws it through
 * Restore and then puts up or opens the chain's lock. A click hands the mission to the stored
 * callback along with Restore and RewardFail, so the row sends no request itself. A row may be
 * filled again with another mission, so what one fill sets the next must clear.
 */
using Pimbel.Model;
using static Pimbel.PeriodMissionObject;

namespace Pimbel;

/// <summary>One period mission, or the set's all-clear: description, bar, reward, state, the chain's lock and the claim.</summary>
public sealed class PeriodMissionListItem : Component
{
    private const float AllClearCellScale = 0.65f;

    private Action<PeriodMission, Action<PeriodMission>, Action>? AcceptRewardCallBack;
    private bool isRewardAcceptClicked;
    private LockedContents? locker;

    public PeriodMission? Mission { get; private set; }

    public MissionStatus Status { get; private set; }

    public bool IsLocked => locker != null;

    /// <summary>
    /// Restore hands these to MissionRowDisplay.SetStatus as plain numbers, so renumbering them
    /// here alone would change what a row shows.
    /// </summary>
    public enum MissionStatus
    {
        NORMAL = 0,
        PROGRESS = 1,
        ACCEPT = 2,
        COMPLETE = 3,
    }

    /// <summary>
    /// Zero is tested first, so an unstarted mission is NORMAL whatever its goal, and a negative
    /// value counts as COMPLETE. With a goal of 5, a value of 3 gives PROGRESS, and 5 gives ACCEPT
    /// until isRewarded turns it to COMPLETE.
    /// </summary>
    public static MissionStatus StatusOf(PeriodMission mission) => mission.currentValue switch
    {
        0 => MissionStatus.NORMAL,
        < 0 => MissionStatus.COMPLETE,
        _ when mission.currentValue < mission.achieveValue => MissionStatus.PROGRESS,
        _ => mission.isRewarded ? MissionStatus.COMPLETE : MissionStatus.ACCEPT,
    };

    /// <summary>
    /// Legacy missions are looked up by number, so id 3 reads Text.DailyMission.Type.3.Desc; the
    /// others go by their missionType.
    /// </summary>
    public static string DescriptionKey(PeriodMission mission) => mission.isOldDailyMission && mission.missionType != "ALL_CLEAR"
        ? $"Text.DailyMission.Type.{mission.missionId}.Desc"
        : $"Text.PeriodMission.Type.{mission.missionType}.Desc";

    public void UpdateMission(PeriodMission? mission, Action<PeriodMission, Action<PeriodMission>, Action>? claim, int index, bool legacy, PeriodMissionLockStatus lockState)
    {
        if (mission == null)
        {
            Object.SetActive(false);
            return;
        }

        Object.SetActive(true);
        isRewardAcceptClicked = false;
        AcceptRewardCallBack = claim;
        Find("BgSprite")?.SetActive(index % 2 == 0 && mission.missionType != "ALL_CLEAR");
        Restore(mission);
        if (locker != null)
        {
            locker.Close();
            locker = null;
        }

        // Locked leaves the lock standing, while Unlock puts one up and opens it at once, so that
        // its opening can be seen.
        if (lockState is PeriodMissionLockStatus.Locked or PeriodMissionLockStatus.Unlock)
        {
            locker = LockedContents.Lock(LockedContents.Types.Anything, Find("Normal"));
            if (lockState == PeriodMissionLockStatus.Unlock)
                locker?.Unlock();
        }
    }

    /// <summary>Shows the mission anew, as the all-clear, a legacy or a plain mission.</summary>
    public void Restore(PeriodMission mission)
    {
        Mission = mission;
        bool isAllClear = mission.missionType == "ALL_CLEAR";
        Get<Label>("DescLabel").Text = Localization.Get(DescriptionKey(mission));
        MissionRowDisplay.ShowProgress(Object, mission.currentValue, mission.achieveValue);
        Status = StatusOf(mission);
        MissionRowDisplay.SetStatus(Object, (int)Status, mission.goods?.goodsType ?? GoodsType.NONE, mission.goods?.amount ?? 0, isAllClear);
        if (isAllClear)
            UpdateAllClearReward(mission);
    }

    public void OnClickAcceptReward()
    {
        if (isRewardAcceptClicked || Mission == null || AcceptRewardCallBack == null)
            return;

        // Set before the callback runs, so a second click cannot send the claim twice. RewardFail
        // or the next UpdateMission clears it.
        isRewardAcceptClicked = true;
        AcceptRewardCallBack(Mission, Restore, RewardFail);
    }

    public void OnClickAllClearBoxInfo() => SceneManager.instance.ShowLayer("CommonRewardViewLayer", SceneManager.HidePrevLayerType.NONE,
    [
        Mission?.allClearRewards ?? [], Localization.Get("Text.PeriodMission.AllClear.Title"), Localization.Get("Text.PeriodMission.AllClear.Desc"),
    ]);

    private void RewardFail() => isRewardAcceptClicked = false;

    private void UpdateAllClearReward(PeriodMission mission)
    {
        var rewards = mission.allClearRewards ?? [];
        // Several rewards are shown as one box with an info button, a single one as its own cell.
        if (rewards.Count > 1)
        {
            Find("BoxInfoButtonRoot")?.SetActive(true);
            Find("AllClearCommonRewardObject")?.SetActive(false);

            // The box's picture is named in the texts, so that each language may show its own.
            Find<Sprite>("BoxInfoButtonRoot/BoxSprite")?.SpriteName = Localization.Get($"Text.PeriodMission.Box.Sprite.Name.{mission.allClearBoxType}");
        }
        else if (rewards.Count == 1)
        {
            Find("BoxInfoButtonRoot")?.SetActive(false);
            Find("AllClearCommonRewardObject")?.SetActive(true);
            Find<CommonRewardObject>("AllClearCommonRewardObject")?.SetReward(rewards[0], AllClearCellScale);
        }
    }
}
