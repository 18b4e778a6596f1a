namespace Pimbel;

/// <summary>
/// The banners that follow the player from scene to scene: the ranking missions that any reply says have moved on, and the points and
/// stars that a cleared stage earned for the contests and the cooperation.
/// </summary>
internal sealed class MissionBannerFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Section<ApiResult, MissionNotices>();
        on.Notice<BannersDue>(due => EventBanners.Place(due.Controller));
        on.Notice<ContestPointsEarned>(earned => EventBanners.Run?.ShowKingContestNotificator(earned.ContestType, earned.Points, earned.Delay));
        on.Notice<CoopStarsEarned>(earned => EventBanners.Run?.ShowCoopMissionStars(earned.Stars));
        on.Notice<ReplyApplied>(applied =>
        {
            if (applied.Reply.Section<MissionNotices>().rankingMissionNotifications is { } missions)
                EventBanners.Run?.ShowNotification(missions, ignoreIngameMission: true);
        });
    }
}
