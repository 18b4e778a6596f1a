/*
 * Shows one friend in a slot that is filled again and again: FriendProfileItem.Init hands each
 * slot a friend or null through UpdateProfile. The friend is kept in gameFriendData, which the
 * stack reads to count who is shown and a tap passes on to ask for the member card.
 */
namespace Pimbel.World;

/// <summary>One friend's picture on the map, in their frame and with their title.</summary>
public sealed class WorldProfileUI : Component
{
    private const ProfileFrameLoader.ProfileFrameType BasicFrame = ProfileFrameLoader.ProfileFrameType.BASIC;
    private const float FrameScale = 0.47f;
    private const float TitleScale = 0.235f;

    // Bound by the template.
    private TextureWidget profileTexture = null!;
    private Sprite defaultFrameSprite = null!;
    private Sprite face = null!;

    private SceneObject? frameObject;
    private SceneObject? titleObject;

    public GameFriend? gameFriendData { get; private set; }

    public void UpdateProfile(GameFriend? friend)
    {
        gameFriendData = friend;
        SetActive(friend != null);
        // An emptied slot is only hidden; its old frame and title stay until the next friend
        // replaces them.
        if (friend == null)
            return;

        // Their Mopple shows wherever there is no picture to cover it.
        face.SpriteName = face.CanShow($"{friend.moppleId}_s") ? $"{friend.moppleId}_s" : "default_s";
        ProfilePhotoManager.instance.LoadMember(friend.profilePictureId, friend.profileImgUrl, profileTexture);

        // The slot is reused, so the last friend's frame must go first, or frames would pile up
        // under the new one.
        frameObject?.Destroy();
        frameObject = ProfileFrameLoader.LoadProfileFrame(friend.frameId, BasicFrame, FrameScale, defaultFrameSprite);
        frameObject?.LocalPosition = new Vector3(6, 0, 0);

        titleObject?.Destroy();
        titleObject = KingContestTitleObject.LoadTitleObject(friend.contestTitle, TitleScale, defaultFrameSprite, null);
        titleObject?.LocalPosition = new Vector3(-9, -17, 0);
    }

    private void OnClickShowProfile() => Notices.Raise(new MemberCardAsked(gameFriendData, SceneManager.HidePrevLayerType.ONE));
}
