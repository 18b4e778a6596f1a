/*
 * Offers the tower's requests as static generic factories, where the caller names the reply type T
 * and gets back an ApiRequest of it. A factory maps its arguments to a path, a verb and a
 * parameter table, and holds no state between calls. The main page, the stage detail and the
 * expedition page also attach a ModesReplySections member as Needs. The recovery factories that
 * take one id share OneOrAll to build the last part of their path.
 */
using Table = System.Collections.Generic.Dictionary<string, object?>;

namespace Pimbel.Support;

/// <summary>The tower, its party and its floors.</summary>
[RequestFactories]
public static class TowerRequests
{
    /// <summary>
    /// T occurs only in the return type, so it can't be inferred and callers must write it out. The
    /// constraint limits it to ApiResult types with a parameterless constructor.
    /// </summary>
    public static ApiRequest<T> TowerMain<T>()
        where T : ApiResult, new() =>
        new("/api/tower", HttpMethod.Get, null, showLoading: true) { Needs = ModesReplySections.Tower };

    /// <summary>
    /// The table goes into the request as given; nothing here checks its keys or replaces a null.
    /// </summary>
    public static ApiRequest<T> TowerStageDetail<T>(Table? reqParams)
        where T : ApiResult, new() =>
        new("/api/tower/stageDetail", HttpMethod.Post, reqParams, showLoading: true) { Needs = ModesReplySections.TowerStageMap };

    public static ApiRequest<T> TowerFloorReward<T>(int floor)
        where T : ApiResult, new() =>
        new("/api/tower/giveMiddleReward", HttpMethod.Get, new() { ["floor"] = floor }, showLoading: true);

    public static ApiRequest<T> TowerRequestLevelReward<T>(int level)
        where T : ApiResult, new() =>
        new("/api/tower/giveLevelReward", HttpMethod.Get, new() { ["level"] = level }, showLoading: true);

    public static ApiRequest<T> TowerLastResult<T>()
        where T : ApiResult, new() =>
        new("/api/tower/lastSeasonReward", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest<T> TowerRequestReward<T>()
        where T : ApiResult, new() =>
        new("/api/tower/giveLastSeasonReward", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest<T> TowerMyRank<T>()
        where T : ApiResult, new() =>
        new("/api/tower/currentMyRanking", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest<T> TowerTopRank<T>()
        where T : ApiResult, new() =>
        new("/api/tower/currentTopRanking", HttpMethod.Get, null, showLoading: true);

    /// <summary>
    /// Leaving out the league is done with a null table, not with a None value: None gives no
    /// parameters, any other league gives one entry.
    /// </summary>
    public static ApiRequest<T> TowerHallOfFame<T>(TowerLeagueType leagueType)
        where T : ApiResult, new()
    {
        var table = leagueType == TowerLeagueType.None ? null : new Table { ["towerLeagueType"] = leagueType };
        return new("/api/tower/lastSeasonRankings", HttpMethod.Get, table, showLoading: true);
    }

    /// <summary>
    /// A past season needs both values, so the table is built even when the league is None.
    /// </summary>
    public static ApiRequest<T> TowerHallOfFameLasts<T>(TowerLeagueType leagueType, int seasonNum)
        where T : ApiResult, new()
    {
        var table = new Table { ["towerLeagueType"] = leagueType, ["seasonNum"] = seasonNum };
        return new("/api/tower/lastRankings", HttpMethod.Get, table, showLoading: true);
    }

    public static ApiRequest<T> TowerExpMain<T>()
        where T : ApiResult, new() =>
        new("/api/tower/expedition", HttpMethod.Get, null, showLoading: true) { Needs = ModesReplySections.TowerParty };

    /// <summary>
    /// The sequence itself is stored under moppleIds and not enumerated here, so a lazy one runs
    /// only when something later reads it.
    /// </summary>
    public static ApiRequest<T> TowerEquip<T>(IEnumerable<string> ids)
        where T : ApiResult, new() =>
        new("/api/tower/expedition/addMopple", HttpMethod.Post, new() { ["moppleIds"] = ids }, showLoading: true);

    public static ApiRequest<T> TowerRemove<T>(string? id)
        where T : ApiResult, new() =>
        new("/api/tower/expedition/removeMopple", HttpMethod.Get, new() { ["moppleId"] = id }, showLoading: true);

    public static ApiRequest<T> TowerRecoveryMain<T>()
        where T : ApiResult, new() =>
        new("/api/tower/expedition/recovery", HttpMethod.Get, null, showLoading: true);

    /// <summary>
    /// One id travels in the path by GET. Null or empty becomes ALL, which widens the question from
    /// one mopple to all of them.
    /// </summary>
    public static ApiRequest<T> TowerRecoveryPrice<T>(string? id)
        where T : ApiResult, new() =>
        new($"/api/tower/expedition/recovery/needDrinkPrice/{OneOrAll(id)}", HttpMethod.Get, null, showLoading: true);

    /// <summary>
    /// The list form posts its ids as a parameter, so the path stops at the slash where the single
    /// form puts its id.
    /// </summary>
    public static ApiRequest<T> TowerRecoveryPrice<T>(IEnumerable<string> ids)
        where T : ApiResult, new() =>
        new("/api/tower/expedition/recovery/needDrinkPrice/", HttpMethod.Post, new() { ["moppleIds"] = ids }, showLoading: true);

    /// <summary>
    /// Uses the same id rule as TowerRecoveryPrice, so a price asked for null and a recovery
    /// requested for null both cover ALL.
    /// </summary>
    public static ApiRequest<T> TowerRecoveryMopple2<T>(string? id)
        where T : ApiResult, new() =>
        new($"/api/tower/expedition/recovery/recoveryWithPurchse/{OneOrAll(id)}", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest<T> TowerRecoveryMopple2<T>(IEnumerable<string> ids)
        where T : ApiResult, new() =>
        new("/api/tower/expedition/recovery/recoveryWithPurchse/", HttpMethod.Post, new() { ["moppleIds"] = ids }, showLoading: true);

    /// <summary>
    /// The id is a parameter here and skips OneOrAll, so null stays null under moppleId and doesn't
    /// become ALL.
    /// </summary>
    public static ApiRequest<T> TowerRecoveryMopple<T>(string? id)
        where T : ApiResult, new() =>
        new("/api/tower/expedition/mopplesRecovery", HttpMethod.Get, new() { ["moppleId"] = id }, showLoading: true);

    /// <summary>
    /// Keeps the path's last part from being empty: null and "" both give ALL, and a real id is
    /// passed through ApiRequest.Segment first.
    /// </summary>
    private static string OneOrAll(string? moppleId) => string.IsNullOrEmpty(moppleId) ? "ALL" : ApiRequest.Segment(moppleId);
}
