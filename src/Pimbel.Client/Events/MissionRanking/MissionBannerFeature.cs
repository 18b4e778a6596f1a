namespace Pimbel;

/// <summary>The banner that announces the ranking missions that any reply says have moved on.</summary>
internal sealed class MissionBannerFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Section<ApiResult, MissionNotices>();
        on.Notice<ReplyApplied>(applied =>
        {
            if (applied.Reply.Section<MissionNotices>().rankingMissionNotifications is { } missions)
                MoppleGameController.instance.ShowNotification(missions, ignoreIngameMission: true);
        });
    }
}
