namespace Pimbel;

// The way to a member's card, which the profile screen is.
public static partial class ProfileCards
{
    /// <summary>Without a member, the player's own.</summary>
    public static WindowBase? Show(GameFriend? member, SceneManager.HidePrevLayerType hide = SceneManager.HidePrevLayerType.NONE) =>
        SceneManager.instance.ShowLayer(Constant.LayerName.PROFILE_LAYER, hide, member is null ? null : [member]);
}
