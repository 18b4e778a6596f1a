using static Pimbel.CountdownLabel;

namespace Pimbel;

/// <summary>The quest missions' button in the lobby, with the time left of their season.</summary>
public sealed class QuestMissionButton : Component
{
    private const string Name = "QuestMission";

    public void OnClickQuestMission() => SceneManager.instance.ShowLayer("QuestMissionLayer");

    /// <summary>Shows the button while a season runs, with its mark, and counts the season down on the menu.</summary>
    public static void PlaceOn(Menu menu)
    {
        var button = MissionButtons.Find(menu, Name);
        menu.StopRoutine(nameof(UpdateQuestMissionTimer));
        button?.SetActive(MissionsState.Session.questMissionRemainSeconds > 0);
        if (MissionsState.Session.questMissionRemainSeconds < 1)
            return;

        button?.Find("NewTag")?.SetActive(MissionsState.Session.isNewQuestMission);
        menu.StartRoutine(UpdateQuestMissionTimer(menu));
    }

    private static IEnumerator UpdateQuestMissionTimer(Menu menu)
    {
        yield return CountDown(MissionButtons.Find(menu, Name)?.Find<Label>("Timer"), MissionsState.Session.questMissionRemainSeconds);
        menu.HideIcon(MissionButtons.Find(menu, Name));
    }
}
