namespace Pimbel;

/// <summary>The banner that announces the ranking missions that any reply says have moved on.</summary>
internal sealed class MissionBannerFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on) => on.Notice<ReplyApplied>(applied =>
    {
        if (applied.Reply.rankingMissionNotifications is { } missions)
            MoppleGameController.instance.ShowNotification(missions, ignoreIngameMission: true);
    });
}
