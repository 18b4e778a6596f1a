namespace Pimbel;

/// <summary>What the world reply says of the quest and period missions, copied into the session for the lobby's buttons.</summary>
internal sealed class MissionsReplyBook : ClientFeature
{
    public override void Register(ClientFeatureSetup on) => on.Reply(ReplyKind.World, result => TakeMissions(result, SharedData.instance));

    public static void TakeMissions(Result result, SharedData shared)
    {
        shared.questMissionRemainSeconds = result.questMissionRemainSeconds;
        shared.isNewQuestMission = result.isNewQuestMission;
        shared.periodMissionRemainSeconds = result.periodEventRemainSeconds;
        shared.isPeriodEvent = result.isPeriodEvent;
    }
}
