namespace Pimbel;

/// <summary>What every widget that shows a member needs: whether it is the player, and their looks.</summary>
public static class ProfileCards
{
    /// <summary>
    /// Whether the member is the player. A guest's platform id is the device's, which the server never uses: it names a guest by the
    /// member id that it gave at login.
    /// </summary>
    public static bool IsPlayer(string? velmarId) => velmarId == SdkManager.instance.GetUserID(SdkManager.UserIdType.VELMAR_GAME_ID)
        || (SarvoGameManager.instance.isGuest && velmarId is { Length: > 0 } && velmarId == PimbelUtils.User?.mid);

    /// <summary>
    /// Whether a friend entry is the player's own, which the server lists among the friends. It is told by the member id that the server
    /// gave at login: a guest's platform id is the device's, which the server never uses for them.
    /// </summary>
    public static bool IsPlayer(GameFriend friend) =>
        PimbelUtils.User?.mid is { Length: > 0 } own ? friend.mid == own : IsPlayer(friend.velmarId);

    /// <summary>Others may wear a frame or picture that is newer than this client, so a miss is no fault.</summary>
    internal static T? FindLook<T>(string name) where T : class
    {
        var look = AssetBundleManager.instance.Find<T>(ASSET_BUNDLES.WORLD_RANK, name);
        if (look is null)
            DebugLogger.Log($"No Asset : {name}");
        return look;
    }
}
