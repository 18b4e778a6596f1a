/*
 * Builds the requests of the social screens, one factory method for each endpoint. A method only
 * fills in path, verb, parameters and the loading flag, and returns a new request for its caller
 * to send. Several calls that change something, such as deleting a post, use GET as well, so the
 * verb does not tell whether a call merely reads. Methods that take a Table pass it on unchecked,
 * so its keys are the caller's responsibility.
 */
using Table = System.Collections.Generic.Dictionary<string, object?>;

namespace Pimbel.Support;

/// <summary>Mail, friends, sharing and profiles.</summary>
[RequestFactories]
public static class SocialRequests
{
    public static ApiRequest Posts() =>
        new("/api/post/list", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest RecvPost(Table? reqParams) =>
        new("/api/post/receive", HttpMethod.Get, reqParams, showLoading: true);

    public static ApiRequest DeletePost(Table? reqParams) =>
        new("/api/post/delete", HttpMethod.Get, reqParams, showLoading: true);

    public static ApiRequest SendHeart(Table? reqParams) =>
        new("/api/post/send/heart", HttpMethod.Get, reqParams, showLoading: true);

    public static ApiRequest RequestHeart(Table? reqParams) =>
        new("/api/post/request/heart", HttpMethod.Get, reqParams, showLoading: true);

    public static ApiRequest SendGift(Table? reqParams) =>
        new("/api/post/send/gift", HttpMethod.Get, reqParams, showLoading: true);

    public static ApiRequest RequestKey(Table? reqParams) =>
        new("/api/post/request/key", HttpMethod.Get, reqParams, showLoading: true);

    /// <summary>
    /// Needs holds a check on the reply: it passes only for a Result whose social section has
    /// cumulativeInviteRewards, so an empty list passes and a missing one does not.
    /// </summary>
    public static ApiRequest VelmarFriends() =>
        new("/api/social/friends/velmar", HttpMethod.Get, null, showLoading: true) { Needs = SocialReplies.InviteRewards };

    public static ApiRequest GetGameFriendRanking() =>
        new("/api/social/gameFriends", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest GameFriendProfile(Table? reqParams) =>
        new("/api/social/friend/game/profile", HttpMethod.Get, reqParams, showLoading: true);

    public static ApiRequest InviteFriend(Table? reqParams) =>
        new("/api/social/invite", HttpMethod.Get, reqParams, showLoading: true);

    /// <summary>
    /// Easily confused with RequestComebackToFriend: this one posts to comebackRequest, the other
    /// gets comeback. Both leave the loading display off.
    /// </summary>
    public static ApiRequest WakeUpFriend(Table? reqParams) =>
        new("/api/social/friends/comebackRequest", HttpMethod.Post, reqParams, showLoading: false);

    public static ApiRequest RequestComebackToFriend(Table? reqParams) =>
        new("/api/social/friends/comeback", HttpMethod.Get, reqParams, showLoading: false);

    /// <summary>
    /// As a PUT, it sets inbodyWhenMethodPUT, the only request here to do so.
    /// </summary>
    public static ApiRequest SendGameFriendList(Table? reqParams) =>
        new("/api/social/friends", HttpMethod.Put, reqParams, showLoading: false, inbodyWhenMethodPUT: true);

    public static ApiRequest ShareTopRank(Table? reqParams) =>
        new("/api/social/share/globalTop", HttpMethod.Get, reqParams, showLoading: true);

    /// <summary>
    /// The world number is part of the path rather than a parameter: 12 gives
    /// /api/social/worldBestRankings/12.
    /// </summary>
    public static ApiRequest GetWorldBestRanking(int worldNum) =>
        new($"/api/social/worldBestRankings/{worldNum}", HttpMethod.Get, null, showLoading: true);

    /// <summary>
    /// A null mid still goes into the table, as a key with a null value; the other methods that
    /// build their own table do the same.
    /// </summary>
    public static ApiRequest GetFrameInventory(string? mid) =>
        new("/api/frame/inventory", HttpMethod.Get, new() { ["mid"] = mid }, showLoading: true);

    public static ApiRequest ChangeProfileFrame(string? frameId) =>
        new("/api/frame/change", HttpMethod.Get, new() { ["frameId"] = frameId }, showLoading: true);

    public static ApiRequest GetProfilePictureInventory(string? mid) =>
        new("/api/profilePicture/inventory", HttpMethod.Get, new() { ["mid"] = mid }, showLoading: true);

    public static ApiRequest ChangeProfilePicture(string? id) =>
        new("/api/profilePicture/change", HttpMethod.Get, new() { ["id"] = id }, showLoading: true);

    /// <summary>
    /// The caller picks the reply type, which must be an ApiResult with a public parameterless
    /// constructor.
    /// </summary>
    public static ApiRequest<T> ReceiveAllPosts<T>()
        where T : ApiResult, new() =>
        new("/api/post/receiveAll", HttpMethod.Get, null, showLoading: true);
}
