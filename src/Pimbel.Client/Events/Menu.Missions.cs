using static Pimbel.CountdownLabel;

namespace Pimbel;

// The timed buttons of missions and competitions.
public sealed partial class Menu
{
    public SceneObject? racingCompetition, racingCompetitionNewTag, questMission, questMissionNewTag;
    public SceneObject? periodMission, periodMissionEvent, missionRanking;
    public Label? questMissionTimerLabel, missionRankingTimer;

    public void UpdateQuestMission()
    {
        StopRoutine(nameof(UpdateQuestMissionTimer));
        questMission?.SetActive(MissionsState.Session.questMissionRemainSeconds > 0);
        if (MissionsState.Session.questMissionRemainSeconds < 1)
            return;

        questMissionNewTag?.SetActive(MissionsState.Session.isNewQuestMission);
        StartRoutine(UpdateQuestMissionTimer());
    }

    public void UpdatePeriodMission()
    {
        StopRoutine(nameof(UpdatePeriodMissionTimer));
        bool isOffered = MissionsState.Session.periodMissionRemainSeconds > 0 || AdReward.GetReward(AdType.STEP_REWARD) is { Available: true };
        periodMission?.SetActive(isOffered && !MissionsState.Session.isPeriodEvent);
        periodMissionEvent?.SetActive(isOffered && MissionsState.Session.isPeriodEvent);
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

    private void MarkPeriodMissions()
    {
        bool hasReward = PimbelUtils.User is { hasNewDailyMissionReward: true };
        ShowChild(periodMission, "NewTag", hasReward);
        ShowChild(periodMissionEvent, "NewTag", hasReward);
    }

    private IEnumerator UpdateQuestMissionTimer()
    {
        yield return CountDown(questMissionTimerLabel, MissionsState.Session.questMissionRemainSeconds);
        HideIcon(questMission);
    }

    private IEnumerator UpdatePeriodMissionTimer()
    {
        yield return Watch(label: null, () => MissionsState.Session.periodMissionRemainSeconds);
        periodMission?.SetActive(MissionsState.Session.isPeriodEvent);
        HideIcon(periodMissionEvent);
    }
}
