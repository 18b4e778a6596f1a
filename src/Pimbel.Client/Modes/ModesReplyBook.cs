namespace Pimbel;

/// <summary>What the world reply says of the quest world, copied into the session.</summary>
internal sealed class ModesReplyBook : ClientFeature
{
    public override void Register(ClientFeatureSetup on) => on.Reply(ReplyKind.World, result => Take(result, SharedData.instance));

    public static void Take(Result result, SharedData shared)
    {
        shared.questWorldLuckyEventShowReserved = result.isNewQuestWorldLuckyEvent;
        shared.availableQuestWorldLuckyEventResult = result.existQuestWorldLuckyEvent;
        shared.questWorldLuckyEventRewardRemainSeconds = result.remainQuestWorldLuckyEventSeconds;
        TakeQuestWorld(result, shared);
    }

    public static void TakeQuestWorld(Result result, SharedData shared)
    {
        shared.userQuestDifficulty = result.userQuestDifficulty;
        shared.questWorld = result.questWorld;
        shared.questWorld?.subQuestWorld = result.subQuestWorld;
        shared.isAllClearUserQuestWorld |= result.isAllClearUserQuestWorld;
        shared.isAllClearUserSubQuestWorld |= result.isAllClearUserSubQuestWorld;
    }
}
