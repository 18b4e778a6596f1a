namespace Pimbel;

/// <summary>The player's own profile in the lobby.</summary>
// TODO(social): the widget itself
public partial class MyProfileItem : Component
{
    /// <summary>Shown while a new frame or picture is unseen.</summary>
    public SceneObject? newTag;
}
