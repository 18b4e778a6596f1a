/*
 * Builds the requests for daily, period, quest, ranking and special missions, the race and the
 * king contest, and leaves sending them to the caller. Parameters travel in one of two ways, as a
 * table or as a number written into the path. All of them ask for the loading display, and the
 * three that open the daily missions, the quest board and the race also set Needs. MissionRanking
 * is the one that reads outside state, the player's profile, while it builds its request.
 */
using Table = System.Collections.Generic.Dictionary<string, object?>;

namespace Pimbel.Support;

/// <summary>The missions, the rankings and the race.</summary>
[RequestFactories]
public static class MissionsRequests
{
    public static ApiRequest DailyMissions(Table? reqParams) =>
        new("/api/dailymission/list", HttpMethod.Post, reqParams, showLoading: true) { Needs = EventsReplySections.DailyMissions };

    public static ApiRequest DailyMissionReward(Table? reqParams) =>
        new("/api/dailymission/reward", HttpMethod.Get, reqParams, showLoading: true);

    public static ApiRequest GetPeriodMission(Table? reqParams) =>
        new("/api/periodMission", HttpMethod.Get, reqParams, showLoading: true);

    /// <summary>
    /// Both values go into the table even when periodType is null, so the key is then present with
    /// a null value.
    /// </summary>
    public static ApiRequest GetPeriodMissionReward(string? periodType, int missionId)
    {
        var table = new Table { ["periodType"] = periodType, ["missionId"] = missionId };
        return new("/api/periodMission/reward", HttpMethod.Get, table, showLoading: true);
    }

    public static ApiRequest GetQuestMission() =>
        new("/api/questMission", HttpMethod.Get, null, showLoading: true) { Needs = EventsReplySections.QuestMissions };

    /// <summary>
    /// The id becomes part of the path: mission 7 gives /api/questMission/point/7, with no
    /// parameter table.
    /// </summary>
    public static ApiRequest GetQuestMissionPoint(int missionId) =>
        new($"/api/questMission/point/{missionId}", HttpMethod.Get, null, showLoading: true);

    /// <summary>
    /// Takes an order number and not a mission id; both are ints, so the compiler won't catch a
    /// mix-up.
    /// </summary>
    public static ApiRequest GetQuestMissionReward(int orderNum) =>
        new($"/api/questMission/reward/{orderNum}", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest ChangeQuestMission(int missionId) =>
        new($"/api/questMission/shuffle/{missionId}", HttpMethod.Get, null, showLoading: true);

    /// <summary>
    /// The nickname and picture are read when the request is built, not when it is sent, so
    /// SdkManager must be ready by then.
    /// </summary>
    public static ApiRequest MissionRanking(Table? reqParams)
    {
        // Copies the caller's entries, or starts empty on null, so the caller's table stays
        // unchanged. The two entries set afterwards replace any that the caller gave under the
        // same keys.
        var table = new Table(reqParams ?? [])
        {
            ["displayName"] = PimbelUtils.DisplayNickname(SdkManager.instance.GetUserNickname(), 0),
            ["pictureUrl"] = SdkManager.instance.GetUserProfileImgUrl(),
        };
        return new("/api/mission-ranking", HttpMethod.Post, table, showLoading: true);
    }

    /// <summary>
    /// A null productId is still sent as an entry with a null value.
    /// </summary>
    public static ApiRequest MissionRankingShuffle(string? productId) =>
        new("/api/mission-ranking/missions/shuffle", HttpMethod.Post, new() { ["productId"] = productId }, showLoading: true);

    public static ApiRequest MissionRankingReceiveReward(int missionId) =>
        new($"/api/mission-ranking/missions/{missionId}/reward", HttpMethod.Post, null, showLoading: true);

    public static ApiRequest GetMissionRankingSeasonReward() =>
        new("/api/mission-ranking/missions/rankReward", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest MissionRankingReward() =>
        new("/api/mission-ranking/rewards", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest GetRacingCompetition() =>
        new("/api/racingcompetition/", HttpMethod.Get, null, showLoading: true) { Needs = EventsReplySections.Race };

    public static ApiRequest GetKingContestInfo() =>
        new("/api/contest", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest JoinKingContest() =>
        new("/api/contest/joinContest", HttpMethod.Get, null, showLoading: true);

    /// <summary>
    /// The enum value itself goes into the table, not its number, so its form on the wire is
    /// decided where the table is written out.
    /// </summary>
    public static ApiRequest SelectKingContestTitle(KingContestType contestType) =>
        new("/api/contest/giveTitle", HttpMethod.Get, new() { ["contestType"] = contestType }, showLoading: true);

    public static ApiRequest GetKingContestRanking(KingContestType contestType) =>
        new("/api/contest/contestRanking", HttpMethod.Get, new() { ["contestType"] = contestType }, showLoading: true);

    public static ApiRequest KingContestDrawLuckyPoint() =>
        new("/api/contest/drawLuckyPoint", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest GetKingContestResult() =>
        new("/api/contest/completedContestRanking", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest<T> SpecialMissions<T>(Table? reqParams)
        where T : ApiResult, new() =>
        new("/api/specialMission", HttpMethod.Post, reqParams, showLoading: true);

    public static ApiRequest<T> SpecialMissionRequestReward<T>()
        where T : ApiResult, new() =>
        new("/api/specialMission/reward", HttpMethod.Get, null, showLoading: true);
}
