/*
 * Runs the ranking button on two separate times, one for the ranking and one for its rewards.
 * SetMissionRanking stores both in MissionRankingState.Session, sets the button and its marks, and
 * starts the countdown that clears those marks at its end. A click reads the stored times to
 * choose between opening the ranking and asking the player to wait.
 */
using static Pimbel.CountdownLabel;

namespace Pimbel;

// The trophy season's timed button.
public sealed partial class Menu
{
    /// <summary>The button outlasts the ranking, until its rewards have been worked out.</summary>
    public void SetMissionRanking(long remainSeconds, long rewardRemainSeconds, bool isEvent)
    {
        MissionRankingState.Session.missionRankingRemainSeconds = remainSeconds;
        MissionRankingState.Session.missionRankingRewardRemainSeconds = rewardRemainSeconds;
        missionRanking?.SetActive(rewardRemainSeconds > 0);
        ShowChild(missionRanking, "TimerLabel", remainSeconds > 0);
        if (remainSeconds > 0)
        {
            // Reads the remaining time from the session, so the assignments at the top must come
            // first.
            UpdateMissionRankingNewTag();
            UpdateMissionRankingEvent(isEvent);
            Restart(nameof(PlayMissionRankingTimer), PlayMissionRankingTimer(remainSeconds));
        }

        if (IsShown(missionRanking))
            LockedContents.Lock(LockedContents.Types.MISSION_RANKING, missionRanking);
    }

    public void OnClickMissionRanking()
    {
        var season = MissionRankingState.Session;
        // With 0 seconds of ranking and 3600 of rewards left, the button shows without its timer
        // and a click gives the waiting text.
        if (season.missionRankingRemainSeconds < 1 || season.missionRankingRewardRemainSeconds < 1)
        {
            ClearMissionRankingMarks();
            Tell("Text.MissionRanking.WaitForReward");
        }
        else
        {
            Open("MissionRankingLayer", SceneManager.HidePrevLayerType.ONE);
        }

        missionRanking?.Find("NewOpenUi")?.Destroy();
    }

    public void UpdateMissionRankingNewTag()
    {
        // Either flag is enough for the mark. With no time left the mark stays as it is.
        if (MissionRankingState.Session.missionRankingRemainSeconds > 0)
            ShowChild(missionRanking, "NewSprite", MissionRankingState.Session.existMissionRankingReward || MissionRankingState.Session.reservedExistMissionRankingReward);
    }

    public void UpdateMissionRankingEvent(bool active) => ShowChild(missionRanking, "EventSprite", active);

    private void ClearMissionRankingMarks()
    {
        MissionRankingState.Session.reservedExistMissionRankingReward = false;
        MissionRankingState.Session.existMissionRankingReward = false;
        ShowChild(missionRanking, "NewSprite", false);
    }

    private IEnumerator PlayMissionRankingTimer(long remainSeconds)
    {
        // The button isn't hidden when this ends, because its visibility follows the reward time
        // in SetMissionRanking.
        yield return CountDown(missionRankingTimer, remainSeconds);
        ClearMissionRankingMarks();
        ShowChild(missionRanking, "TimerLabel", false);
        UpdateMissionRankingEvent(false);
    }
}
