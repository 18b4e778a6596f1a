namespace Pimbel;

/// <summary>The player's own profile in the lobby.</summary>
// TODO(social): the widget itself
public partial class MyProfileItem : Component
{
    /// <summary>Shown while a new frame or picture is unseen.</summary>
    public SceneObject? newTag;

    // Bound by the template.
    private ScaleTween frame = null!;
    private Sprite face = null!;

    // TODO(social): the player's picture, frame and title; their Mopple's face stands in
    public void Init() => ChangeProfilePicture();

    public void ChangeProfilePicture() => face.SpriteName = $"{PimbelUtils.User?.GetEquipPet()?.moppleId ?? "default"}_s";

    public void ShowEffect(bool isIn)
    {
        var nothing = new Vector3(0, 0, 1);
        (frame.From, frame.To) = isIn ? (nothing, Vector3.One) : (Vector3.One, nothing);
        frame.Restart();
    }
}
