namespace Pimbel;

// What the stage's result screens read of the quest missions, without naming them.
public sealed partial class SharedData
{
    public long questMissionRemainSeconds => MissionsState.Session.questMissionRemainSeconds;
}
