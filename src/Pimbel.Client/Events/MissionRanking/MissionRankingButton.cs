using static Pimbel.CountdownLabel;

namespace Pimbel;

/// <summary>The trophy season's button in the lobby, with its countdown, its marks and its padlock until the ranking opens.</summary>
public sealed class MissionRankingButton : Component
{
    /// <summary>The button outlasts the ranking, until its rewards have been worked out.</summary>
    public static void PlaceOn(Menu menu, long remainSeconds, long rewardRemainSeconds, bool isEvent)
    {
        MissionRankingState.Session.missionRankingRemainSeconds = remainSeconds;
        MissionRankingState.Session.missionRankingRewardRemainSeconds = rewardRemainSeconds;
        var button = On(menu);
        button?.SetActive(rewardRemainSeconds > 0);
        MissionButtons.ShowChild(button, "TimerLabel", remainSeconds > 0);
        if (remainSeconds > 0)
        {
            MarkNew(menu);
            MarkEvent(menu, isEvent);
            menu.StopRoutine(nameof(PlayMissionRankingTimer));
            menu.StartRoutine(PlayMissionRankingTimer(menu, remainSeconds));
        }

        if (button is { ActiveSelf: true })
            LockedContents.Lock(LockedContents.Types.MISSION_RANKING, button);
    }

    /// <summary>Marks the button while a reward of the season waits, or has been heard of.</summary>
    public static void MarkNew(Menu menu)
    {
        var season = MissionRankingState.Session;
        if (season.missionRankingRemainSeconds > 0)
            MissionButtons.ShowChild(On(menu), "NewSprite", season.existMissionRankingReward || season.reservedExistMissionRankingReward);
    }

    /// <summary>Marks the button while the shuffles are on offer.</summary>
    public static void MarkEvent(Menu menu, bool active) => MissionButtons.ShowChild(On(menu), "EventSprite", active);

    public void OnClickMissionRanking()
    {
        var season = MissionRankingState.Session;
        if (season.missionRankingRemainSeconds < 1 || season.missionRankingRewardRemainSeconds < 1)
        {
            ClearMarks(Object);
            SceneManager.instance.ShowGeneralPopup(Localization.Get("Text.MissionRanking.WaitForReward"), null);
        }
        else
        {
            SceneManager.instance.ShowLayer("MissionRankingLayer", SceneManager.HidePrevLayerType.ONE);
        }

        Find("NewOpenUi")?.Destroy();
    }

    // Found by its part, since a padlock takes the button under its own wing until the ranking opens.
    private static SceneObject? On(Menu menu) => menu.FindEntryPart<MissionRankingButton>()?.Object;

    private static void ClearMarks(SceneObject? button)
    {
        MissionRankingState.Session.reservedExistMissionRankingReward = false;
        MissionRankingState.Session.existMissionRankingReward = false;
        MissionButtons.ShowChild(button, "NewSprite", false);
    }

    private static IEnumerator PlayMissionRankingTimer(Menu menu, long remainSeconds)
    {
        yield return CountDown(On(menu)?.Find<Label>("TimerLabel"), remainSeconds);
        var button = On(menu);
        ClearMarks(button);
        MissionButtons.ShowChild(button, "TimerLabel", false);
        MarkEvent(menu, false);
    }
}
