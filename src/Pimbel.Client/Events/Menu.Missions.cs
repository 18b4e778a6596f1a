using static Pimbel.CountdownLabel;

namespace Pimbel;

// The timed buttons of missions and competitions.
public sealed partial class Menu
{
    public SceneObject? racingCompetition, racingCompetitionNewTag, questMission, questMissionNewTag;
    public SceneObject? periodMission, periodMissionEvent, missionRanking;
    public Label? questMissionTimerLabel, missionRankingTimer;

    public void UpdateRacingCompetition()
    {
        StopRoutine(nameof(UpdateRacingCompetitionTimer));
        racingCompetition?.SetActive(Shared.racingCompetitionEvent != null);
        if (Shared.racingCompetitionEvent == null)
            return;

        racingCompetitionNewTag?.SetActive(Shared.racingCompetitionRankChanged || Shared.racingCompetitionFirstEntry);
        StartRoutine(UpdateRacingCompetitionTimer());
    }

    public void UpdateQuestMission()
    {
        StopRoutine(nameof(UpdateQuestMissionTimer));
        questMission?.SetActive(Shared.questMissionRemainSeconds > 0);
        if (Shared.questMissionRemainSeconds < 1)
            return;

        questMissionNewTag?.SetActive(Shared.isNewQuestMission);
        StartRoutine(UpdateQuestMissionTimer());
    }

    public void UpdatePeriodMission()
    {
        StopRoutine(nameof(UpdatePeriodMissionTimer));
        bool isOffered = Shared.periodMissionRemainSeconds > 0 || AdReward.GetReward(AdType.STEP_REWARD) is { Available: true };
        periodMission?.SetActive(isOffered && !Shared.isPeriodEvent);
        periodMissionEvent?.SetActive(isOffered && Shared.isPeriodEvent);
        if (isOffered)
        {
            MarkPeriodMissions();
            StartRoutine(UpdatePeriodMissionTimer());
        }

        RepositionGrid();
    }

    public void ShowNewDailyMissionClear()
    {
        if (PimbelUtils.IsNormalWorld())
            MarkPeriodMissions();
    }

    /// <summary>The button outlasts the ranking, until its rewards have been worked out.</summary>
    public void SetMissionRanking(long remainSeconds, long rewardRemainSeconds, bool isEvent)
    {
        Shared.missionRankingRemainSeconds = remainSeconds;
        Shared.missionRankingRewardRemainSeconds = rewardRemainSeconds;
        missionRanking?.SetActive(rewardRemainSeconds > 0);
        ShowChild(missionRanking, "TimerLabel", remainSeconds > 0);
        if (remainSeconds > 0)
        {
            UpdateMissionRankingNewTag();
            UpdateMissionRankingEvent(isEvent);
            Restart(nameof(PlayMissionRankingTimer), PlayMissionRankingTimer(remainSeconds));
        }

        if (IsShown(missionRanking))
            LockedContents.Lock(LockedContents.Types.MISSION_RANKING, missionRanking);
    }

    public void UpdateMissionRankingNewTag()
    {
        if (Shared.missionRankingRemainSeconds > 0)
            ShowChild(missionRanking, "NewSprite", Shared.existMissionRankingReward || Shared.reservedExistMissionRankingReward);
    }

    public void UpdateMissionRankingEvent(bool active) => ShowChild(missionRanking, "EventSprite", active);

    private void MarkPeriodMissions()
    {
        bool hasReward = PimbelUtils.User is { hasNewDailyMissionReward: true };
        ShowChild(periodMission, "NewTag", hasReward);
        ShowChild(periodMissionEvent, "NewTag", hasReward);
    }

    private void ClearMissionRankingMarks()
    {
        Shared.reservedExistMissionRankingReward = false;
        Shared.existMissionRankingReward = false;
        ShowChild(missionRanking, "NewSprite", false);
    }

    private IEnumerator UpdateRacingCompetitionTimer()
    {
        long seconds = Shared.racingCompetitionInfo?.remainSeconds ?? Shared.racingCompetitionEvent?.remainSeconds ?? 0;
        yield return CountDown(label: null, seconds);
        Shared.racingCompetitionEvent = null;
        Shared.racingCompetitionInfo = null;
        racingCompetition?.SetActive(false);
    }

    private IEnumerator UpdateQuestMissionTimer()
    {
        yield return CountDown(questMissionTimerLabel, Shared.questMissionRemainSeconds);
        HideIcon(questMission);
    }

    private IEnumerator UpdatePeriodMissionTimer()
    {
        yield return Watch(label: null, () => Shared.periodMissionRemainSeconds);
        periodMission?.SetActive(Shared.isPeriodEvent);
        HideIcon(periodMissionEvent);
    }

    private IEnumerator PlayMissionRankingTimer(long remainSeconds)
    {
        yield return CountDown(missionRankingTimer, remainSeconds);
        ClearMissionRankingMarks();
        ShowChild(missionRanking, "TimerLabel", false);
        UpdateMissionRankingEvent(false);
    }
}
