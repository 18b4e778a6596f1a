/*
 * Builds the requests of the one-to-one match mode: rankings, finding an opponent, invitations,
 * and starting, saving and rewarding a game. Each method fixes the path, the verb and whether the
 * loading display is asked for, and passes the caller's table on unchanged, or null where it takes
 * none. Rankings and the saved result are posted; the others are GET requests.
 */
using Table = System.Collections.Generic.Dictionary<string, object?>;

namespace Pimbel.Support;

// The one-to-one match mode.
public partial class ApiRequest
{
    public static ApiRequest BattleGlobalRanking(Table? reqParams) =>
        new("/api/match/rank/global", HttpMethod.Post, reqParams, showLoading: true);

    public static ApiRequest BattleFriendsRanking(Table? reqParams) =>
        new("/api/match/rank/friends", HttpMethod.Post, reqParams, showLoading: true);

    public static ApiRequest BattleFriendsRanking2(Table? reqParams) =>
        new("/api/match/rank/friends2", HttpMethod.Post, reqParams, showLoading: true);

    /// <summary>
    /// Uses the same address as MatchMaking but sends no parameters, so a change of path must be
    /// made in both.
    /// </summary>
    public static ApiRequest BattleRandomBattle() =>
        new("/api/match/matchMaking", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest MatchMaking(Table? reqParams) =>
        new("/api/match/matchMaking", HttpMethod.Get, reqParams, showLoading: true);

    public static ApiRequest BattleFriendBattle() =>
        new("/api/match/friend", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest CreateMatch(Table? reqParams) =>
        new("/api/match/create", HttpMethod.Get, reqParams, showLoading: true);

    public static ApiRequest InviteMatch(Table? reqParams) =>
        new("/api/match/invite", HttpMethod.Get, reqParams, showLoading: true);

    public static ApiRequest AcceptInvitation(Table? reqParams) =>
        new("/api/match/accept", HttpMethod.Get, reqParams, showLoading: false);

    /// <summary>
    /// Unlike accepting, denying asks for the loading display.
    /// </summary>
    public static ApiRequest DenyInvitation(Table? reqParams) =>
        new("/api/match/deny", HttpMethod.Get, reqParams, showLoading: true);

    /// <summary>
    /// Shares its path and verb with DenyInvitation, but carries no parameters to say which
    /// invitation is meant.
    /// </summary>
    public static ApiRequest BattleRequestDeny() =>
        new("/api/match/deny", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest Rematch(Table? reqParams) =>
        new("/api/match/rematch", HttpMethod.Get, reqParams, showLoading: true);

    public static ApiRequest BattleStartGame(Table? reqParams) =>
        new("/api/match/start", HttpMethod.Get, reqParams, showLoading: false);

    public static ApiRequest BattleCompleteGame(Table? reqParams) =>
        new("/api/match/save", HttpMethod.Post, reqParams, showLoading: false);

    public static ApiRequest WeeklyMatchReward() =>
        new("/api/match/rewards", HttpMethod.Get, null, showLoading: false);

    /// <summary>
    /// Goes to the friends' part of the API, not to the match paths that the other requests here
    /// use.
    /// </summary>
    public static ApiRequest BattleInviteFriend(Table? reqParams) =>
        new("/api/social/friends/match", HttpMethod.Get, reqParams, showLoading: false);
}
