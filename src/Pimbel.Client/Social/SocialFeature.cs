/*
 * Wires mail, friends and profiles into the client. Register hands over layers, menu entries,
 * reply handlers and notices, plus two steps for the screens after a stage. What login and lobby
 * replies say about friends goes into FriendsState.Session. The two steps share one world-best
 * achievement on the result, and the first must leave it in place for the second.
 */
namespace Pimbel;

/// <summary>Mail, friends and profiles, and the friends' buttons in the lobby.</summary>
internal sealed class SocialFeature : ClientFeature
{
    /// <summary>
    /// Base steps are numbered in hundreds, the main result being the thirteenth at 1300, so 1400
    /// and 1500 come after it.
    /// </summary>
    private const int WorldBestChangeStep = 1400;
    private const int WorldBestRewardStep = 1500;

    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES.WORLD_RANK, "PostLayer", "WorldMapProfileLayer", "RequestItemPopupLayer");
        on.Section<GameResult, WorldBestOfPlay>();
        on.Reply<SocialReply>(ReplyKind.Login, social => FriendsState.Session.wakeUpFriendData = social.comebackResult);
        on.Reply(ReplyKind.Login, login => FriendsState.Session.giftPopup = login.giftPopup);
        on.Notice<LobbyReplyRead>(read => TakeLobby(read.Lobby, read.Reply));
        on.Answers<IGateFriendsDeed>(new GateFriendsDeed());
        on.Notice<CouponRedeemed>(_ => ApiRequest.SendNoticeNewPostExist().SendInScene(null));
        on.ResultStep(WorldBestChangeStep, ShowWorldBestChange);
        on.ResultStep(WorldBestRewardStep, ShowWorldBestReward);
        on.MenuEntry(MenuSlot.Bottom, "Ranking", before: "grid");
        on.MenuEntry(MenuSlot.Bottom, "Post", before: "grid");
        on.MenuEntry(MenuSlot.BottomGrid, "SendHeart", before: "Setting");
        on.MenuEntry(MenuSlot.BottomGrid, "RequestHeart", before: "Setting");
    }

    /// <summary>The friends, where they stand on the map, and last week's stage ranking with its reward.</summary>
    private static void TakeLobby(WorldInitializer lobby, Result world)
    {
        // Each lobby reply replaces the earlier values, even with null.
        var friends = FriendsState.Session;
        friends.friendsMids = world.Social().friendsMids;
        friends.lastWeekStageRankgs = world.Social().lastWeekStageRankings;
        friends.lastWeekStageRankReward = world.Social().lastWeekStageRankReward;
        lobby.TakeFriendsLocations(world.Social().friendsLocations);
    }

    /// <summary>
    /// Setting the flag on close keeps this step from opening again on the next pass, while the
    /// achievement itself stays for the reward step.
    /// </summary>
    private static bool ShowWorldBestChange(ResultStepContext steps, GameResult result) =>
        result.WorldBest().worldBestAchievement is { rankChangeLayerShowed: false } best
        && steps.Present("WorldBestRankingChangeLayer", SceneManager.HidePrevLayerType.ONE, result, () => best.rankChangeLayerShowed = true);

    /// <summary>
    /// Closing drops the whole achievement, which also ends the change step, so this one needs the
    /// higher order.
    /// </summary>
    private static bool ShowWorldBestReward(ResultStepContext steps, GameResult result) =>
        result.WorldBest().worldBestAchievement is { pointRewards: not null }
        && steps.Present("WorldBestRankingRewardLayer", SceneManager.HidePrevLayerType.ONE, result, () => result.WorldBest().worldBestAchievement = null);
}
