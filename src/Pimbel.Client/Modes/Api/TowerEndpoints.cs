/*
 * Builds the requests for the monster tower: its floors, rewards, rankings, the expedition party
 * and the party's recovery. Each factory only fills in a path, a verb, optional parameters and the
 * loading flag, then hands the request back to its caller. Three of them also set Needs to a
 * WholeReplies check that describes a complete reply. The recovery calls come in pairs, one taking
 * a single id in the path and one taking a list of ids as parameters.
 */
using Table = System.Collections.Generic.Dictionary<string, object?>;

namespace Pimbel.Support;

// The monster tower.
public sealed partial class ApiRequest<T>
{
    /// <summary>
    /// The check accepts only a TowerApiResult with a top floor above zero and a reward list that
    /// is not null, so T must fit that type.
    /// </summary>
    public static ApiRequest<T> TowerMain() =>
        new("/api/tower", HttpMethod.Get, null, showLoading: true) { Needs = WholeReplies.Tower };

    /// <summary>
    /// The caller supplies the whole parameter table, which is passed on unchanged, null included.
    /// </summary>
    public static ApiRequest<T> TowerStageDetail(Table? reqParams) =>
        new("/api/tower/stageDetail", HttpMethod.Post, reqParams, showLoading: true) { Needs = WholeReplies.TowerStageMap };

    public static ApiRequest<T> TowerFloorReward(int floor) =>
        new("/api/tower/giveMiddleReward", HttpMethod.Get, new() { ["floor"] = floor }, showLoading: true);

    public static ApiRequest<T> TowerRequestLevelReward(int level) =>
        new("/api/tower/giveLevelReward", HttpMethod.Get, new() { ["level"] = level }, showLoading: true);

    public static ApiRequest<T> TowerLastResult() =>
        new("/api/tower/lastSeasonReward", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest<T> TowerRequestReward() =>
        new("/api/tower/giveLastSeasonReward", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest<T> TowerMyRank() =>
        new("/api/tower/currentMyRanking", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest<T> TowerTopRank() =>
        new("/api/tower/currentTopRanking", HttpMethod.Get, null, showLoading: true);

    /// <summary>
    /// None means no league filter: the table is then null, so no towerLeagueType key is sent at
    /// all.
    /// </summary>
    public static ApiRequest<T> TowerHallOfFame(TowerLeagueType leagueType)
    {
        var table = leagueType == TowerLeagueType.None ? null : new Table { ["towerLeagueType"] = leagueType };
        return new("/api/tower/lastSeasonRankings", HttpMethod.Get, table, showLoading: true);
    }

    /// <summary>
    /// Both keys are set in every case, so None is passed here as a value instead of being dropped
    /// as in TowerHallOfFame.
    /// </summary>
    public static ApiRequest<T> TowerHallOfFameLasts(TowerLeagueType leagueType, int seasonNum)
    {
        var table = new Table { ["towerLeagueType"] = leagueType, ["seasonNum"] = seasonNum };
        return new("/api/tower/lastRankings", HttpMethod.Get, table, showLoading: true);
    }

    public static ApiRequest<T> TowerExpMain() =>
        new("/api/tower/expedition", HttpMethod.Get, null, showLoading: true) { Needs = WholeReplies.TowerParty };

    public static ApiRequest<T> TowerEquip(IEnumerable<string> ids) =>
        new("/api/tower/expedition/addMopple", HttpMethod.Post, new() { ["moppleIds"] = ids }, showLoading: true);

    public static ApiRequest<T> TowerRemove(string? id) =>
        new("/api/tower/expedition/removeMopple", HttpMethod.Get, new() { ["moppleId"] = id }, showLoading: true);

    public static ApiRequest<T> TowerRecoveryMain() =>
        new("/api/tower/expedition/recovery", HttpMethod.Get, null, showLoading: true);

    /// <summary>
    /// A null or empty id asks the price for all, through OneOrAll. A bare null literal fits both
    /// overloads equally well, so a caller must pass a typed null.
    /// </summary>
    public static ApiRequest<T> TowerRecoveryPrice(string? id) =>
        new($"/api/tower/expedition/recovery/needDrinkPrice/{OneOrAll(id)}", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest<T> TowerRecoveryPrice(IEnumerable<string> ids) =>
        new("/api/tower/expedition/recovery/needDrinkPrice/", HttpMethod.Post, new() { ["moppleIds"] = ids }, showLoading: true);

    public static ApiRequest<T> TowerRecoveryMopple2(string? id) =>
        new($"/api/tower/expedition/recovery/recoveryWithPurchse/{OneOrAll(id)}", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest<T> TowerRecoveryMopple2(IEnumerable<string> ids) =>
        new("/api/tower/expedition/recovery/recoveryWithPurchse/", HttpMethod.Post, new() { ["moppleIds"] = ids }, showLoading: true);

    public static ApiRequest<T> TowerRecoveryMopple(string? id) =>
        new("/api/tower/expedition/mopplesRecovery", HttpMethod.Get, new() { ["moppleId"] = id }, showLoading: true);

    /// <summary>
    /// Turns a missing id into the path word ALL, so null gives ".../needDrinkPrice/ALL". Without
    /// it the path would end in the slash that the list overload posts to. Other ids go through
    /// Segment before they enter the path.
    /// </summary>
    private static string OneOrAll(string? moppleId) => string.IsNullOrEmpty(moppleId) ? "ALL" : Segment(moppleId);
}
