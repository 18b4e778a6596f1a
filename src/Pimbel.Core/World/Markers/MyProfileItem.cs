namespace Pimbel;

/// <summary>The player's own picture, pinned to where they stand on the map.</summary>
public sealed class MyProfileItem : Component
{
    private const float FrameScale = 0.47f;
    private const float TitleScale = 0.235f;

    private static readonly Vector3 FramePosition = new(-45.5f, 0, 0);
    private static readonly Vector3 TitlePosition = new(-60, -17, 0);

    /// <summary>Where the pin's right edge stands beside its stage, on its left and on its right.</summary>
    private const float LeftPinX = -48;
    private const float RightPinX = 132;

    /// <summary>How far the round of the pin moves when it is turned to point left.</summary>
    private const float TurnedRoundShift = 7;

    /// <summary>Shown while a new frame or picture is unseen.</summary>
    public SceneObject? newTag;

    // Bound by the template.
    private TextureWidget pic = null!;
    private Sprite face = null!;
    private ScaleTween frame = null!;

    private SceneObject? frameObject;
    private SceneObject? titleObject;
    private bool onRight;

    private Vector3 RoundShift => new(onRight ? TurnedRoundShift : 0, 0, 0);

    public void Init()
    {
        Object.LocalPosition = Vector3.Zero;
        if (PimbelUtils.User is not { } user)
            return;

        ChangeProfilePicture();

        var box = frame.GetComponent<Sprite>();
        ProfileFrameLoader.Replace(
            ref frameObject, user.activeFrameId, ProfileFrameLoader.ProfileFrameType.BASIC, FrameScale, box, isMine: true, FramePosition + RoundShift);

        titleObject?.Destroy();
        titleObject = KingContestTitleObject.LoadTitleObject(user.contestTitle, TitleScale, box);
        titleObject?.LocalPosition = TitlePosition + RoundShift;
        newTag?.SetActive(user.newFrame || user.newProfilePicture);
    }

    /// <summary>Hangs the pin on the right of its stage, pointing back at it, or on its usual left; before <see cref="Init"/>.</summary>
    public void HangOnRight(bool right)
    {
        var box = frame.GetComponent<Sprite>();
        frame.Object.LocalX = right ? RightPinX : LeftPinX;
        if (right == onRight)
            return;

        (onRight, box.FlipX) = (right, right);
        foreach (var child in frame.Object.Children)
            child.LocalX += right ? TurnedRoundShift : -TurnedRoundShift;
    }

    public void ChangeProfilePicture()
    {
        var (pictureId, url) = (PimbelUtils.User?.activeProfilePictureId, PimbelUtils.User?.pictureUrl);
        ProfilePhotoManager.instance.LoadMember(pictureId, url, pic);

        // Without a picture or a photo the player is their own Mopple, as friends are on the map.
        var mopple = $"{PimbelUtils.User?.GetEquipPet()?.moppleId}_s";
        face.SpriteName = face.CanShow(mopple) ? mopple : "default_s";
        pic.SetActive(ProfilePhotoManager.IsPictureId(pictureId) || !string.IsNullOrEmpty(url));
    }

    public void ShowEffect(bool isIn)
    {
        var nothing = new Vector3(0, 0, 1);
        (frame.From, frame.To) = isIn ? (nothing, Vector3.One) : (Vector3.One, nothing);
        frame.Restart();
    }

    public void ShowMyProfile() => Notices.Raise(new MemberCardAsked(null, SceneManager.HidePrevLayerType.ONE));
}
