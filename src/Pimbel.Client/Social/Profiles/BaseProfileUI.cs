/*
 * Fills a list row from a GameFriend and opens that member's card on a tap. UpdateProfile stores
 * the member, then sets the name, the photo and the decorations in turn; OnClickShowProfile later
 * reads the stored member. The frame and title objects belong to the row and are replaced when it
 * is given another member.
 */
namespace Pimbel;

/// <summary>A list row's name, picture, frame and title, with whichever parts its template binds. A tap opens the member's card.</summary>
public class BaseProfileUI : Component
{
    public int nameLengthLimit = 8;
    public string myFrameSpriteName = "rank_pro_my";
    public string defaultFrameSpriteName = "rank_pro_friend";
    public Color myNameColor = new(1, 232 / 255f, 1 / 255f, 1);
    public Color defaultNameColor = Color.White;
    public float frameObjectScale = 0.65f;
    public TextureWidget? profileTexture;
    public Sprite? defaultFrameSprite;
    public Label? nameLabel;
    public SceneObject? titleRootObject;
    public float titleScale = 0.46f;

    private SceneObject? frameObject;
    private SceneObject? titleObject;

    public GameFriend? gameFriendData { get; private set; }

    /// <summary>Without a member the cell only forgets whom it showed.</summary>
    public void UpdateProfile(GameFriend? gameFriend)
    {
        // Stored before the null check, so a row without a member no longer opens the former
        // member's card, though its old looks stay.
        gameFriendData = gameFriend;
        if (gameFriend is null)
            return;

        var isMine = ProfileCards.IsPlayer(gameFriend.velmarId);
        ShowName(gameFriend, isMine);
        if (isMine)
            ProfilePhotoManager.instance.LoadMine(profileTexture, gameFriend.profileImgUrl ?? "");
        else if (gameFriend.showProfile)
            ProfilePhotoManager.instance.LoadMember(gameFriend.profilePictureId, gameFriend.profileImgUrl, profileTexture);
        else
            ProfilePhotoManager.instance.LoadPhoto(null, profileTexture);
        Decorate(gameFriend, isMine);
    }

    public void OnClickShowProfile()
    {
        if (!string.IsNullOrEmpty(gameFriendData?.velmarId))
            MemberCards.Show(gameFriendData);
    }

    private void ShowName(GameFriend member, bool isMine)
    {
        var name = isMine ? SdkManager.instance.GetUserNickname() : member.nickname;
        nameLabel?.Color = isMine ? myNameColor : defaultNameColor;
        // The player always sees their own name, cut to nameLengthLimit; a member who hides theirs
        // goes through DisplayPrivateNickname instead.
        nameLabel?.Text = isMine || member.showNickname
            ? PimbelUtils.DisplayNickname(name, nameLengthLimit)
            : PimbelUtils.DisplayPrivateNickname(name);
    }

    private void Decorate(GameFriend member, bool isMine)
    {
        // Frame and title are both placed by this sprite, so a template that does not bind it gets
        // neither.
        if (defaultFrameSprite == null)
            return;

        defaultFrameSprite.SpriteName = isMine ? myFrameSpriteName : defaultFrameSpriteName;
        ProfileFrameLoader.Replace(
            ref frameObject, member.frameId, ProfileFrameLoader.ProfileFrameType.BASIC, frameObjectScale, defaultFrameSprite, isMine);

        titleObject?.Destroy();
        // Without a root for the title, the scale is half the frame's: 0.65 / 2 = 0.325, which
        // puts the badge at (-64, -72) * 0.325 = (-20.8, -23.4).
        var scale = titleRootObject != null ? titleScale : frameObjectScale / 2;
        titleObject = KingContestTitleObject.LoadTitleObject(member.contestTitle, scale, defaultFrameSprite, titleRootObject);
    }
}
