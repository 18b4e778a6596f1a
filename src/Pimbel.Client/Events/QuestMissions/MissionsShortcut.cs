namespace Pimbel;

/// <summary>The result screens' way to the quest missions.</summary>
internal sealed class MissionsShortcut : IMissionsShortcut
{
    public bool Runs => MissionsState.Session.questMissionRemainSeconds >= 1;

    public void Open() => SceneManager.instance.ShowLayer("QuestMissionLayer");
}
