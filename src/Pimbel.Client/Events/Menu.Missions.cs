/*
 * Shows the quest and period mission buttons and runs their countdowns. UpdateQuestMission and
 * UpdatePeriodMission each stop their old timer, set the buttons from MissionsState.Session and
 * start a new timer if the mission is on offer, so the session must be filled before they are
 * called. The button properties search the left column on each access, apart from the ranking
 * button, which is kept once found.
 */
using static Pimbel.CountdownLabel;

namespace Pimbel;

// The timed buttons of missions and competitions.
public sealed partial class Menu
{
    // The buttons are the features' entries in the left column, built as the menu starts.
    private SceneObject? racingCompetition => Find($"{LeftGrid}/RacingCompetition");
    private SceneObject? racingCompetitionNewTag => racingCompetition?.Find("NewTag");
    private SceneObject? questMission => Find($"{LeftGrid}/QuestMission");
    private SceneObject? questMissionNewTag => questMission?.Find("NewTag");
    private Label? questMissionTimerLabel => questMission?.Find<Label>("Timer");
    private SceneObject? periodMission => Find($"{LeftGrid}/PeriodMission");
    private SceneObject? periodMissionEvent => Find($"{LeftGrid}/PeriodMissionEvent");
    // Kept once found, since a padlock takes the button under its own wing until the ranking opens.
    private SceneObject? missionRankingButton;
    private SceneObject? missionRanking => missionRankingButton ??= Find($"{LeftGrid}/MissionRanking");
    private Label? missionRankingTimer => missionRanking?.Find<Label>("TimerLabel");

    public void OnClickQuestMission() => Open("QuestMissionLayer");

    public void OnClickPeriodMission() => Open("PeriodMissionLayer", SceneManager.HidePrevLayerType.ONE);

    public void UpdateQuestMission()
    {
        // Stopped ahead of the early return, so that a countdown from an earlier call can't run on
        // and hide a button that a later call has shown.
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
        // Either mission time or an available step reward is enough for an offer. The two buttons
        // are alternatives: isPeriodEvent picks which one shows.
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

    partial void ShowNewDailyMissionClear()
    {
        if (PimbelUtils.IsNormalWorld())
            MarkPeriodMissions();
    }

    /// <summary>
    /// Marks both buttons, the hidden one included, so the mark doesn't depend on which is in use.
    /// Without a user there is no mark.
    /// </summary>
    private void MarkPeriodMissions()
    {
        bool hasReward = PimbelUtils.User is { hasNewDailyMissionReward: true };
        ShowChild(periodMission, "NewTag", hasReward);
        ShowChild(periodMissionEvent, "NewTag", hasReward);
    }

    private IEnumerator UpdateQuestMissionTimer()
    {
        // The seconds are read once, as the routine starts, so a new value in the session takes
        // effect through another UpdateQuestMission. The period timer passes a function instead.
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
