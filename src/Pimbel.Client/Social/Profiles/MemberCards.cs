namespace Pimbel;

/// <summary>The way to a member's card, which the profile screen is.</summary>
public static class MemberCards
{
    /// <summary>Without a member, the player's own.</summary>
    public static WindowBase? Show(GameFriend? member, SceneManager.HidePrevLayerType hide = SceneManager.HidePrevLayerType.NONE) =>
        SceneManager.instance.ShowLayer(SocialLayerName.PROFILE_LAYER, hide, member is null ? null : [member]);
}
