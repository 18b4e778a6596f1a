namespace Pimbel.Support;

/// <summary>
/// What the replies that open a screen or a scene must carry for it to have something behind it. An endpoint names its need
/// (<see cref="ApiRequest.Needs"/>), and a success without it takes the road of a refusal, whatever the caller: the common popup,
/// then the caller's error callback. What a record left unsent carries stays on the device, to go with the next request.
/// </summary>
public static class WholeReplies
{
    /// <summary>The code that a reply without what it needs is refused with.</summary>
    public const ApiErrorType Lacking = ApiErrorType.GENERAL_ERROR;

    /// <summary>The service check names the bundles that the game needs; there is always at least the interface's.</summary>
    public static bool ServiceCheck(ApiResult reply) => reply is Result { assetBundleInfos.Count: > 0 };

    /// <summary>A login brings the player's own record, which every screen after it reads.</summary>
    public static bool Login(ApiResult reply) => reply.user is not null;

    /// <summary>The lobby's reply says how each stage was cleared; a new player's list is empty, but there.</summary>
    public static bool World(ApiResult reply) => reply is Result { clearGrades: not null };

    /// <summary>The park's reply holds the week's run and the player's passes.</summary>
    public static bool LittleWorld(ApiResult reply) => reply is Result { littleWorld: not null, userLittleWorld: not null };

    /// <summary>A stage's details, in any mode, hold the map that its ready screen leads into.</summary>
    public static bool StageMap(ApiResult reply) => reply switch
    {
        Result result => result.playMap is not null,
        TowerStageDetailApiResult tower => tower.playMap is not null,
        _ => false,
    };

    /// <summary>A stage on the main map is shown with its standing, beside its map.</summary>
    public static bool StageDetail(ApiResult reply) => reply is Result { stageStatus: not null } && StageMap(reply);

    /// <summary>The hidden land's welcome shows the gift that joining brought.</summary>
    public static bool HiddenLandJoinGift(ApiResult reply) => reply is Result { albaLandGivedJoinReward: not null };

    /// <summary>The star shop's list, which is never empty while the shop is open.</summary>
    public static bool StarShop(ApiResult reply) => reply is StarShopApiResult { starShop: not null };

    /// <summary>The missions' board with its slots.</summary>
    public static bool QuestMissions(ApiResult reply) => reply is Result { userQuestMissions: not null };

    /// <summary>The player's race, with its rivals.</summary>
    public static bool Race(ApiResult reply) => reply is Result { userRacingCompetition: not null };

    /// <summary>The special day's event, whose goals the window lays out.</summary>
    public static bool SpecialDay(ApiResult reply) => reply is Result { specialDay2Event: not null };

    /// <summary>
    /// A start hands over the play's key, without which its result could never be saved; or, for a player without hearts, the sale
    /// that the ready screen offers in its place.
    /// </summary>
    public static bool GameStart(ApiResult reply) =>
        reply is Result { gameStartResult.gameKey.Length: > 0 } or Result { conditionalSale: not null };
}
