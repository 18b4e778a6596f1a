/*
 * Builds the requests for the world map, its gates and the play of a stage. Most methods only pair
 * a path with a verb, the given parameters and a loading flag; some also mark the kind of reply.
 * StartGame and SaveGame do more as they build: the first goes through TakeEquippedItems and
 * reports the items to SharedData as sent, the second may store the result on the device. Calling
 * either is therefore not free of effects, even if the request it returns is never sent.
 */
using Table = System.Collections.Generic.Dictionary<string, object?>;

namespace Pimbel.Support;

// The world map, its gates and a stage's play.
public partial class ApiRequest
{
    public static ApiRequest World() =>
        new("/api/world/stages", HttpMethod.Get, null, showLoading: false) { Kind = ReplyKind.World, Needs = WholeReplies.World };

    /// <summary>A stage's details before play.</summary>
    public static ApiRequest Stage(Table? reqParams) =>
        new("/api/world/stageDetail", HttpMethod.Post, reqParams, showLoading: true)
        {
            Kind = ReplyKind.StageDetail,
            Needs = WholeReplies.StageDetail,
        };

    public static ApiRequest GateOpenCond() =>
        new("/api/world/gateOpenCondition", HttpMethod.Get, null, showLoading: false);

    public static ApiRequest OpenGate(Table? reqParams) =>
        new("/api/world/gateOpen", HttpMethod.Get, reqParams, showLoading: true);

    /// <summary>Starts a stage with the equipped items, which are unequipped whether or not it succeeds.</summary>
    public static ApiRequest StartGame(Table? reqParams)
    {
        // A copy of the caller's parameters, so adding the next key leaves the caller's own table
        // as it was.
        var table = TakeEquippedItems(reqParams);
        // Read after TakeEquippedItems has already called StartSent, so StartSent must leave this
        // flag alone, and read before ExpUpSent, which reports it as sent.
        table["towerExpUpItem"] = Flag(SharedData.instance.gameStart_ExpUpEquipped);
        SharedData.instance.ExpUpSent();
        return new("/api/game/start", HttpMethod.Get, table, showLoading: false) { Kind = ReplyKind.GameStart, Needs = WholeReplies.GameStart };
    }

    /// <summary>Reports a stage's result. With <paramref name="saveData"/> it is stored first, to be sent again after a crash.</summary>
    public static ApiRequest SaveGame(Table? reqParams, bool saveData)
    {
        // Worked out once, so the stored record and the request name the same path even if the
        // world changes later.
        var path = PimbelUtils.IsLittleWorldBefore() ? "/api/littleWorld/save" : "/api/game/save";
        if (saveData)
            GameResultTemporaryStorage.SaveResultData(GameJson.Write(reqParams), path);

        // Both paths carry the same reply kind, so a little world's save is told from an ordinary
        // one only by its path.
        return new(path, HttpMethod.Post, reqParams, showLoading: false) { Kind = ReplyKind.GameSave };
    }

    public static ApiRequest ExtendTime10(Table? reqParams) =>
        new("/api/game/extend10", HttpMethod.Get, reqParams, showLoading: true);

    public static ApiRequest ExtendTime20(Table? reqParams) =>
        new("/api/game/extend20", HttpMethod.Get, reqParams, showLoading: true);

    public static ApiRequest ExtendSecondTime10(Table? reqParams) =>
        new("/api/game/extendSecond10", HttpMethod.Get, reqParams, showLoading: true);

    public static ApiRequest ExtendSecondTime20(Table? reqParams) =>
        new("/api/game/extendSecond20", HttpMethod.Get, reqParams, showLoading: true);

    public static ApiRequest GetCrownRewardList() =>
        new("/api/world/crownNormalWorldClearRewards", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest GetNormalWorldCrownReward(int worldNum) =>
        new("/api/world/crownNormalWorldClearRewardReceive", HttpMethod.Get, new() { ["worldNum"] = worldNum }, showLoading: true);

    public static ApiRequest RequestChallengeWorld() =>
        new("/api/world/challenge", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest WorldRewardView(Table? reqParams) =>
        new("/api/world/reward/view", HttpMethod.Get, reqParams, showLoading: true);

    public static ApiRequest WorldRewardRecv(Table? reqParams) =>
        new("/api/world/reward/recv", HttpMethod.Get, reqParams, showLoading: true);

    /// <summary>The parameters of a start, with the items that the player equipped for it, which are unequipped as they go.</summary>
    public static Table TakeEquippedItems(Table? reqParams)
    {
        // Null parameters give a table with just the item keys. A key the caller also set, such as
        // "easyItem", is overwritten by the equipped state.
        var shared = SharedData.instance;
        var table = new Table(reqParams ?? [])
        {
            ["easyItem"] = Flag(shared.gameStart_EasyItemEquipped),
            ["plus3SecItem"] = Flag(shared.gameStart_Plus3SecItemEquipped),
            ["lightningItem"] = Flag(shared.gameStart_LightningItemEquipped),
            ["autoHintItem"] = Flag(shared.gameStart_AutoHintItemEquipped),
            ["scoreBallItem"] = Flag(shared.gameStart_ScoreBallEquipped),
        };

        // Must follow the reads above: the flags are copied into the table first, so unequipping
        // the items cannot turn a "1" into a "0".
        shared.StartSent();
        return table;
    }

    /// <summary>
    /// Flags travel as the strings "1" and "0", not as JSON booleans.
    /// </summary>
    private static string Flag(bool set) => set ? "1" : "0";
}

public sealed partial class ApiRequest<T>
{
    public static ApiRequest<T> StagePass()
    {
        // With no user loaded the stage falls back to 1.
        var table = new Table { ["stageNum"] = SarvoGameManager.instance.user?.activeStage ?? 1 };
        return new("/api/game/stagePass", HttpMethod.Get, table, showLoading: true);
    }

    public static ApiRequest<T> PurchaseStagePass() =>
        new("/api/game/buyStagePass", HttpMethod.Get, null, showLoading: true);
}
