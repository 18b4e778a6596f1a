/*
 * Draws a ranking cell for the player, for a member with a profile, or for someone known only as
 * an invitable friend or not at all. Both InitializeMine and InitializeUI start with Dress, which
 * sets background, colours, score, frame and title, and then set the name and photo from their own
 * sources. The player's name comes from the SDK, a member's from the arguments. A cell can be
 * filled again, since each pass sets these parts anew and replaces the old frame and title.
 */
namespace Pimbel;

/// <summary>A ranked member's cell: round picture, frame, title, name and, if the template has a label for it, score.</summary>
public sealed class RankProfileUI : ShareFace
{
    private const int NameLength = 8;
    private const int HighestStrangerNumber = 999;

    private static readonly Vector3 TitlePosition = new(-50, 78, 0);

    public float profileFrameScale = 1;
    public Color myNameColor = Color.Black;
    public Color myScoreColor = Color.Black;
    public Color friendNameColor = Color.White;
    public Color moppleScoreColor = new(192 / 255f, 203 / 255f, 68 / 255f, 1);

    private SceneObject? frameObject;
    private SceneObject? titleObject;
    private bool isMine;

    private Sprite bgSprite => Get<Sprite>("BgSprite");

    private Label nameLabel => Get<Label>("NameLabel");

    private Label? scoreLabel => Find<Label>("ScoreLabel");

    /// <summary>
    /// Frame and title hang on the marker inside RankTag if the template has one, otherwise on the
    /// background.
    /// </summary>
    private Widget frameCreateTargetWidget => Find<Widget>("RankTag/FrameCreateTargetSprite") ?? bgSprite;

    /// <summary>The two privacy flags hide the photo and the name only of an <paramref name="unknownPlayer"/>.</summary>
    public void Initialize(
        GameFriend? friend, int score, bool unknownPlayer = false, bool unknownPhoto = false, bool unknownNickname = false)
    {
        if (friend is null)
        {
            // A row without a profile keeps its score but gets an invented name.
            InitializeInvitableFriend(null, score);
            return;
        }

        InitializeUI(
            friend.nickname, friend.profileImgUrl, score, friend.frameId, friend.profilePictureId, friend.contestTitle,
            unknownPlayer, unknownPhoto, unknownNickname);
    }

    public override void ShowMine(int score) => InitializeMine(score);

    public override void ShowFriend(GameFriend friend, int score) => Initialize(friend, score);

    public void InitializeInvitableFriend(SdkFriend? friend, int score)
    {
        // The upper bound of Next is exclusive, so the added 1 lets the number reach 999.
        var nickname = friend is null ? $"Someone{Rng.Cosmetic.Next(1, HighestStrangerNumber + 1)}" : friend.nickname;
        InitializeUI(nickname, friend?.profileImageUrl, score, null, null, GoodsType.NONE, false, false, false);
    }

    public void InitializeMine(int score)
    {
        var (sdk, user) = (SdkManager.instance, PimbelUtils.User);
        // Without user data the cell is still drawn, with a null frame id and no title.
        Dress(mine: true, score, user?.activeFrameId, user?.contestTitle ?? GoodsType.NONE);
        SetNickname(sdk.GetUserNickname(), false, false);
        var maskingProfile = Get("ProfileMaskPanel");
        // An earlier InitializeUI may have hidden this panel for want of a photo, so it is
        // switched on again.
        maskingProfile.SetActive(true);
        ProfilePhotoManager.instance.LoadMine(maskingProfile.Get<TextureWidget>("ProfileTexture"));
    }

    public void InitializeUI(
        string? nickname, string? profileUrl, int score, string? frameId, string? profilePictureId, GoodsType title,
        bool unknownPlayer, bool unknownPhoto, bool unknownNickname)
    {
        Dress(mine: false, score, frameId, title);
        SetNickname(nickname, unknownPlayer, unknownNickname);
        // Both flags must be set to withhold the photo address. The picture id is passed on either
        // way.
        LoadProfileImage(unknownPlayer && unknownPhoto ? "" : profileUrl, profilePictureId);
    }

    /// <summary>
    /// RankingObjectItem also calls this after the cell is drawn, to put a Mopple's name in place
    /// of an invented one.
    /// </summary>
    public void SetNickname(string? nickname, bool unknownPlayer, bool unknownNickname) =>
        nameLabel.Text = unknownPlayer && unknownNickname
            ? PimbelUtils.DisplayPrivateNickname(nickname)
            : PimbelUtils.DisplayNickname(nickname, NameLength);

    private void Dress(bool mine, int score, string? frameId, GoodsType title)
    {
        // Set first, because the colours below and SetProfileFrame read it.
        isMine = mine;
        bgSprite.SpriteName = isMine ? "s_rank_profile_back_mine" : "s_rank_profile_back";
        nameLabel.Color = isMine ? myNameColor : friendNameColor;
        scoreLabel?.Color = isMine ? myScoreColor : moppleScoreColor;
        // A score of 0 or less shows as a dash, so an empty place does not look like a result; 1
        // is the first score written as a number.
        scoreLabel?.Text = score < 1 ? "-" : Readout.Amount(score);
        SetProfileFrame(frameId);
        SetProfileTitle(title);
    }

    private void SetProfileFrame(string? frameId) => ProfileFrameLoader.Replace(
        ref frameObject, frameId, ProfileFrameLoader.ProfileFrameType.LARGE, profileFrameScale, frameCreateTargetWidget, isMine);

    private void SetProfileTitle(GoodsType title)
    {
        titleObject?.Destroy();
        // At the default profileFrameScale of 1 the title is loaded at 0.5.
        titleObject = KingContestTitleObject.LoadTitleObject(title, profileFrameScale / 2, frameCreateTargetWidget);
        titleObject?.LocalPosition = TitlePosition;
    }

    private void LoadProfileImage(string? profileUrl, string? profilePictureId)
    {
        var maskingProfile = Get("ProfileMaskPanel");
        // Either source is enough to show the panel. With neither it is hidden, so a photo left
        // from an earlier member is not seen.
        maskingProfile.SetActive(ProfilePhotoManager.IsPictureId(profilePictureId) || !string.IsNullOrEmpty(profileUrl));
        ProfilePhotoManager.instance.LoadMember(profilePictureId, profileUrl, maskingProfile.Get<TextureWidget>("ProfileTexture"));
    }
}
