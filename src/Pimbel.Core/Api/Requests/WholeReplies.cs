namespace Pimbel.Support;

/// <summary>
/// What the replies that open a screen or a scene must carry for it to have something behind it. An endpoint names its need
/// (<see cref="ApiRequest.Needs"/>), and a success without it takes the road of a refusal, whatever the caller: the common popup,
/// then the caller's error callback. What a record left unsent carries stays on the device, to go with the next request. A feature
/// names the needs of its own replies in a part of its own.
/// </summary>
public static partial class WholeReplies
{
    /// <summary>The code that a reply without what it needs is refused with.</summary>
    public const ApiErrorType Lacking = ApiErrorType.GENERAL_ERROR;

    /// <summary>The service check names the bundles that the game needs; there is always at least the interface's.</summary>
    public static bool ServiceCheck(ApiResult reply) => reply is Result { assetBundleInfos.Count: > 0 };

    /// <summary>A login brings the player's own record, which every screen after it reads.</summary>
    public static bool Login(ApiResult reply) => reply.user is not null;

    /// <summary>The lobby's reply says how each stage was cleared; a new player's list is empty, but there.</summary>
    public static bool World(ApiResult reply) => reply is Result { clearGrades: not null };

    /// <summary>A stage's details, in any mode, hold the map that its ready screen leads into.</summary>
    public static bool StageMap(ApiResult reply) => reply is Result { playMap: not null };

    /// <summary>A stage on the main map is shown with its standing, beside its map.</summary>
    public static bool StageDetail(ApiResult reply) => reply is Result { stageStatus: not null } && StageMap(reply);

    /// <summary>
    /// A start hands over the play's key, without which its result could never be saved; or, for a player without hearts, what a feature
    /// offers in its place (<see cref="IStartStandIn"/>), which the ready screen shows.
    /// </summary>
    public static bool GameStart(ApiResult reply) =>
        reply is Result { gameStartResult.gameKey.Length: > 0 } || (reply is Result start && CameWithStandIn(start));

    private static bool CameWithStandIn(Result start)
    {
        foreach (var standIn in ClientFeatures.Game.All<IStartStandIn>())
        {
            if (standIn.CameWith(start))
                return true;
        }

        return false;
    }
}
