namespace Pimbel;

/// <summary>The profile's button marks a new frame or picture as the player's record says.</summary>
internal sealed class ProfileNewsFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on) =>
        on.Notice<ProfileNewsChanged>(news => SceneObject.FindOfType<MyProfileItem>()?.newTag?.SetActive(news.IsNew));
}
