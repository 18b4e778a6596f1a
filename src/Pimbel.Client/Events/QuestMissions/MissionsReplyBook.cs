namespace Pimbel;

/// <summary>What the world reply says of the quest and period missions, copied into the session for the lobby's buttons.</summary>
internal sealed class MissionsReplyBook : ClientFeature
{
    public override void Register(ClientFeatureSetup on) => on.Reply(ReplyKind.World, result => TakeMissions(result));

    public static void TakeMissions(Result result)
    {
        MissionsState.Session.questMissionRemainSeconds = result.Missions().questMissionRemainSeconds;
        MissionsState.Session.isNewQuestMission = result.Missions().isNewQuestMission;
        MissionsState.Session.periodMissionRemainSeconds = result.Missions().periodEventRemainSeconds;
        MissionsState.Session.isPeriodEvent = result.Missions().isPeriodEvent;
    }
}
