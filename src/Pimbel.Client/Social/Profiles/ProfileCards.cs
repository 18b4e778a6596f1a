namespace Pimbel;

/// <summary>What every widget that shows a member needs: whether it is the player, and the way to their card.</summary>
public static class ProfileCards
{
    public static bool IsPlayer(string? velmarId) => velmarId == SdkManager.instance.GetUserID(SdkManager.UserIdType.VELMAR_GAME_ID);

    /// <summary>Without a member, the player's own.</summary>
    public static void Show(GameFriend? member, SceneManager.HidePrevLayerType hide = SceneManager.HidePrevLayerType.NONE) =>
        SceneManager.instance.ShowLayer(Constant.LayerName.PROFILE_LAYER, hide, member is null ? null : [member]);
}
