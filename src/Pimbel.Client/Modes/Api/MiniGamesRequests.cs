/*
 * Builds the requests of the hidden land, the coin world, the bonus stage, the roulettes and the
 * dice. Each method returns a new request with its path, HTTP method, parameters and loading flag.
 * Where a screen can't do without certain parts of the reply, Needs names the check for them. The
 * dice methods leave the reply's type to the caller.
 */
using Table = System.Collections.Generic.Dictionary<string, object?>;

namespace Pimbel.Support;

/// <summary>The mini-games: the dice, the fortune cookie and the roulettes.</summary>
[RequestFactories]
public static class MiniGamesRequests
{
    /// <summary>
    /// A reply with albaLandInfo must also carry both draw counts, where 0 is a valid answer; one
    /// without albaLandInfo passes with no counts.
    /// </summary>
    public static ApiRequest AlbaLandInfo() =>
        new("/api/albaland", HttpMethod.Get, null, showLoading: true) { Needs = ModesReplySections.HiddenLand };

    /// <summary>
    /// The reply passes only if it holds albaLandGivedJoinReward.
    /// </summary>
    public static ApiRequest AlbaLandGetJoinReward() =>
        new("/api/albaland/giveJoinReward", HttpMethod.Get, null, showLoading: true) { Needs = ModesReplySections.HiddenLandJoinGift };

    /// <summary>
    /// Kind marks the reply as a stage's detail, and Needs asks for the stage's map with it.
    /// </summary>
    public static ApiRequest AlbaLandStageDetail(Table? reqParams) =>
        new("/api/albaland/stageDetail", HttpMethod.Post, reqParams, showLoading: true)
        {
            Kind = ReplyKind.StageDetail,
            Needs = WholeReplies.StageMap,
        };

    public static ApiRequest AlbaLandProduct() =>
        new("/api/albaland/products", HttpMethod.Get, null, showLoading: true);

    /// <summary>
    /// Stricter than AlbaLandInfo: both counts must be there, even if the reply names no running
    /// land.
    /// </summary>
    public static ApiRequest AddAlbalandGachaCount() =>
        new("/api/albaland/addExtraLimitCount", HttpMethod.Get, null, showLoading: true) { Needs = ModesReplySections.HiddenLandDraws };

    public static ApiRequest QuibWorld() =>
        new("/api/world/coin", HttpMethod.Get, null, showLoading: false);

    public static ApiRequest QuibWorldRewardInfo() =>
        new("/api/world/coinSlotMachine", HttpMethod.Get, null, showLoading: false);

    /// <summary>Plays the slot machine once.</summary>
    public static ApiRequest QuibWorldRewardResult() =>
        new("/api/world/coinSlotMachineBuy", HttpMethod.Get, null, showLoading: false);

    /// <summary>The bonus stage's map.</summary>
    public static ApiRequest Map(Table? reqParams) =>
        new("/api/world/playMap", HttpMethod.Get, reqParams, showLoading: false) { Needs = WholeReplies.StageMap };

    public static ApiRequest DissmissBonusStage() =>
        new("/api/game/dismissBunusStage", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest MoleGameResult(Table? reqParams) =>
        new("/api/game/bonusSave", HttpMethod.Post, reqParams, showLoading: false);

    public static ApiRequest BonusRouletteReward() =>
        new("/api/bonusRoulette/giveReward", HttpMethod.Get, null, showLoading: false);

    public static ApiRequest BonusRouletteADReward() =>
        new("/api/bonusRoulette/repetition/giveReward", HttpMethod.Get, null, showLoading: false);

    /// <summary>
    /// T must be an ApiResult with a parameterless constructor, as for the other dice requests.
    /// </summary>
    public static ApiRequest<T> DiceGameMain<T>()
        where T : ApiResult, new() =>
        new("/api/goAround/home", HttpMethod.Get, null, showLoading: true);

    /// <summary>
    /// The number is sent unchanged under "move", so 4 goes out as 4.
    /// </summary>
    public static ApiRequest<T> DiceGameRoll<T>(int dice)
        where T : ApiResult, new() =>
        new("/api/goAround/runDice", HttpMethod.Get, new() { ["move"] = dice }, showLoading: true);

    public static ApiRequest<T> DiceGameRollAgain<T>()
        where T : ApiResult, new() =>
        new("/api/goAround/rerunDice", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest<T> DiceGameRoulette<T>()
        where T : ApiResult, new() =>
        new("/api/goAround/runRoulette", HttpMethod.Get, null, showLoading: true);
}
