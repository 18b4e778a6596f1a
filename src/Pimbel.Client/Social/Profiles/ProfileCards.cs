namespace Pimbel;

/// <summary>What every widget that shows a member needs: whether it is the player, their looks, and the way to their card.</summary>
public static class ProfileCards
{
    public static bool IsPlayer(string? velmarId) => velmarId == SdkManager.instance.GetUserID(SdkManager.UserIdType.VELMAR_GAME_ID);

    /// <summary>Without a member, the player's own.</summary>
    public static WindowBase? Show(GameFriend? member, SceneManager.HidePrevLayerType hide = SceneManager.HidePrevLayerType.NONE) =>
        SceneManager.instance.ShowLayer(Constant.LayerName.PROFILE_LAYER, hide, member is null ? null : [member]);

    /// <summary>Others may wear a frame or picture that is newer than this client, so a miss is no fault.</summary>
    internal static T? FindLook<T>(string name) where T : class
    {
        var look = AssetBundleManager.instance.Find<T>(ASSET_BUNDLES.WORLD_RANK, name);
        if (look is null)
            DebugLogger.Log($"No Asset : {name}");
        return look;
    }
}
