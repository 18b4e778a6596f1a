namespace Pimbel;

// The result screens' way to the quest missions.
internal static partial class ResultShortcuts
{
    public static partial bool MissionsRun() => MissionsState.Session.questMissionRemainSeconds >= 1;

    public static partial void OpenMissions() => SceneManager.instance.ShowLayer("QuestMissionLayer");
}
