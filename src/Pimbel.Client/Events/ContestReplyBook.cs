namespace Pimbel;

/// <summary>What the world reply says of the explorers' burning time, copied into the session.</summary>
internal sealed class ContestReplyBook : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Reply(ReplyKind.World, result => Take(result, SharedData.instance));
    }

    public static void Take(Result result, SharedData shared)
    {
        shared.explorerBurningRemainingTime = result.explorerBurningRemainingTime;
        shared.explorerBurningNewMark = result.explorerBurningNewMark;
        shared.explorerBurningUserRewards = result.explorerBurningUserRewards;
    }
}
