namespace Pimbel.Model;

/// <summary>What the shared replies say about mail, friends and profiles, read by the social screens alone.</summary>
public sealed class SocialReply : IReplySection
{
    public Post? post { get; set; }
    public InviteReward? inviteReward { get; set; }
    public SarvoFriendContainer? sarvoFriendContainer { get; set; }
    public GameFriendContainer? gameFriendContainer { get; set; }
    public GameFriend? gameFriend { get; set; }
    public List<Post>? posts { get; set; }
    public int giftPostExpireDays { get; set; }
    public List<Ranking>? starRanking { get; set; }
    public List<InviteReward>? cumulativeInviteRewards { get; set; }
    public GameFriendProfile? gameFriendProfile { get; set; }
    public List<Ranking>? stageLocationRanking { get; set; }
    public List<GameFriend>? gameFriends { get; set; }
    public WakeUpFriend? comebackResult { get; set; }
    public WorldBestSeason? worldBestSeason { get; set; }
    public WorldBestRecord? worldBestRecord { get; set; }
    public List<WorldBestPointReward>? worldBestPointRewards { get; set; }
    public List<WorldBestRanking>? worldBestRankings { get; set; }
    public List<int>? worldBestRankedWorlds { get; set; }
    public List<ProfileFrame>? userFrameList { get; set; }
    public List<string>? userNewFrameIdList { get; set; }
    public bool receiveAllPosts { get; set; }
    public List<UserProfilePicture>? userProfilePictures { get; set; }
    public Dictionary<string, List<GameFriend>>? friendsLocations { get; set; }
    public List<Ranking>? lastWeekStageRankings { get; set; }
    public Goods? lastWeekStageRankReward { get; set; }
    public List<string>? friendsMids { get; set; }
    public List<WorldBestRanker>? worldBestRankers { get; set; }
}

/// <summary>The social screens' way to their section of a reply, and what the replies that lay out their windows must carry.</summary>
public static class SocialReplies
{
    public static SocialReply Social(this Result reply) => reply.Section<SocialReply>();

    /// <summary>The world's best ranking's section of a play's result.</summary>
    public static WorldBestOfPlay WorldBest(this GameResult result) => result.Section<WorldBestOfPlay>();

    /// <summary>The invitations' tab lays out what each number of friends invited brings.</summary>
    public static bool InviteRewards(ApiResult reply) => reply is Result result && result.Social().cumulativeInviteRewards is not null;
}
