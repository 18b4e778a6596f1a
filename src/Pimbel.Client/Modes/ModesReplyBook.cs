namespace Pimbel;

/// <summary>What the world reply says of the hidden land and the little world, copied into the session.</summary>
internal sealed class ModesReplyBook : ClientFeature
{
    public override void Register(ClientFeatureSetup on) => on.Reply(ReplyKind.World, result => Take(result, SharedData.instance));

    public static void Take(Result result, SharedData shared)
    {
        shared.albaLandAvailable = result.isAlbaLandOn;
        shared.albaLandRemainSeconds = result.albaLandInfo?.remainSeconds ?? 0;
        shared.recentAlbaLandInfo = result.albaLandInfo;
        shared.nextAlbaLandInfo = result.nextAlbaLand;
        shared.albaLandNew = result.isNewAlbaLandJoinReward;

        shared.littleWorld = result.littleWorld;
        shared.littleWorldNewIcon = result.littleWorldNewIcon;
    }
}
