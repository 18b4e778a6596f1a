namespace Pimbel.Model;

// What replies say about mail, friends and profiles.
public partial class Result
{
    public Dictionary<string, List<GameFriend>>? friendsLocations { get; set; }
    public Post? post { get; set; }
    public InviteReward? inviteReward { get; set; }
    public SarvoFriendContainer? sarvoFriendContainer { get; set; }
    public GameFriendContainer? gameFriendContainer { get; set; }
    public GameFriend? gameFriend { get; set; }
    public List<Post>? posts { get; set; }
    public int giftPostExpireDays { get; set; }
    public List<Ranking>? lastWeekStageRankings { get; set; }
    public Goods? lastWeekStageRankReward { get; set; }
    public List<Ranking>? starRanking { get; set; }
    public List<InviteReward>? cumulativeInviteRewards { get; set; }
    public List<string>? friendsMids { get; set; }
    public GameFriendProfile? gameFriendProfile { get; set; }
    public List<Ranking>? stageLocationRanking { get; set; }
    public List<GameFriend>? gameFriends { get; set; }
    public WakeUpFriend? comebackResult { get; set; }
    public WorldBestSeason? worldBestSeason { get; set; }
    public WorldBestRecord? worldBestRecord { get; set; }
    public List<WorldBestPointReward>? worldBestPointRewards { get; set; }
    public List<WorldBestRanking>? worldBestRankings { get; set; }
    public List<int>? worldBestRankedWorlds { get; set; }
    public List<WorldBestRanker>? worldBestRankers { get; set; }
    public List<ProfileFrame>? userFrameList { get; set; }
    public List<string>? userNewFrameIdList { get; set; }
    public bool receiveAllPosts { get; set; }
    public List<UserProfilePicture>? userProfilePictures { get; set; }
}
