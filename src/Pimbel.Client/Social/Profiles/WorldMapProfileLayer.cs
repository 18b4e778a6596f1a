/*
 * Shows one member's card, filled from a single server reply. Initialize settles whose card it is
 * and asks for the profile; Fill stores the reply, draws each part from it and only then shows the
 * window. The profileTarget and tower fields steer nearly every step: which record is read, which
 * buttons appear and how tall the frame is. Sending or asking for a heart locks closing until
 * HeartManager calls back, and the outcome updates the stored profile and the buttons.
 */
namespace Pimbel;

/// <summary>
/// A member's card: their picture, frame and title, how far they have come, and tabs for their Mopple, treasures and Tolmo. A
/// friend is sent or asked for a heart from it; the player's own leads on to their inventory and holdings.
/// Parameters: the member (none for the player); then a tower season's record, or what to do after a heart was sent and asked for.
/// </summary>
public sealed partial class WorldMapProfileLayer : CloseableWindowBase
{
    private const int NameLength = 10;
    private const int NameLengthInQuestion = 8;
    private const float TitleScale = 0.5f;
    private const float HeightWithButtons = 868;
    private const float HeightWithoutButtons = 756;

    private ProfileTarget profileTarget;
    private string? mid;
    private string? velmarId;
    /// <summary>
    /// Set only on the player's own card, and null there too when no user is signed in.
    /// </summary>
    private User? user;
    private string? displayNameVelmar;
    private GameFriendProfile gameFriendProfile = new();
    /// <summary>
    /// When set, the tower record takes the place of the tabs and the button rows.
    /// </summary>
    private UserTowerRecordInfo? tower;
    private Action? sendHeart;
    private Action? requestHeart;
    private bool isTolmoOpen_Mine;
    private SceneObject? frameObject;
    private SceneObject? titleObject;
    /// <summary>
    /// Doubles as the lock on closing: while it is disabled, CloseByButton does nothing.
    /// </summary>
    private HitArea? closeBoxCollider;

    public enum ProfileTarget
    {
        MINE = 0,
        FRIEND = 1,
        OTHER = 2,
    }

    public ProfileTarget Target => profileTarget;

    public GameFriendProfile Profile => gameFriendProfile;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        isTolmoOpen_Mine = PimbelUtils.User?.IsTolmoOpen == true;
        closeBoxCollider = Find("Close")?.FindComponent<HitArea>();
        velmarId = SdkManager.instance.GetUserID(SdkManager.UserIdType.VELMAR_GAME_ID);
        // Without a member the player's own velmarId stays in place, which makes this the player's
        // card.
        if (GetParameter<GameFriend>(0, param) is { } member)
            (mid, velmarId) = (member.mid, member.velmarId);
        // Index 1 has two uses: it is read as the action after a sent heart only when a third
        // parameter came along, but as a tower record at any length.
        if (param is { Length: > 2 })
            (sendHeart, requestHeart) = (GetParameter<Action>(1, param), GetParameter<Action>(2, param));
        tower = GetParameter<UserTowerRecordInfo>(1, param);

        // Decided by id and not by whether a member was passed, so a player who opens their own
        // entry in a list also gets the own card.
        if (ProfileCards.IsPlayer(velmarId))
        {
            profileTarget = ProfileTarget.MINE;
            user = PimbelUtils.User;
            mid = user?.mid;
            displayNameVelmar = SdkManager.instance.GetUserNickname();
        }
        else
        {
            profileTarget = SdkManager.instance.GetGameSdkFriend(velmarId) is not null ? ProfileTarget.FRIEND : ProfileTarget.OTHER;
        }

        Get("Button").SetActive(true);
        Get("Button/Me").SetActive(true);
        Get("Button/Friend").SetActive(false);
        // The isEmpty test covers a reply without a profile, which Fill relies on not getting.
        Ask(SocialRequests.GameFriendProfile(new() { ["friendMid"] = mid }), Fill, isEmpty: result => result.Social().gameFriendProfile is null);
    }

    public void RequestHeart()
    {
        // Keeps the card from being closed while the question or the request is open. Success,
        // refusal and the last callback each lead to EnableClose; a path that skipped it would
        // leave the card impossible to close by its button.
        closeBoxCollider?.Enabled = false;
        HeartManager.instance.RequestHeart(this, gameFriendProfile, Question("Text.Question.RequestHeart"), () =>
        {
            // The stored profile changes along with the button, so both say that no further
            // request can be made now.
            gameFriendProfile.enableHeartRequest = false;
            SetButton("Button/Friend/Request_Heart", ButtonState.Disabled);
            EnableClose();
            requestHeart?.Invoke();
        }, error => OnHeartRefused(error, "Button/Friend/Request_Heart", isRequest: true), EnableClose);
    }

    public void SendHeart()
    {
        closeBoxCollider?.Enabled = false;
        HeartManager.instance.SendHeart(this, gameFriendProfile, Question("Text.Question.SendHeart"), () =>
        {
            gameFriendProfile.enableHeartSend = false;
            SetButton("Button/Friend/Send_Heart", ButtonState.Disabled);
            EnableClose();
            sendHeart?.Invoke();
        }, error => OnHeartRefused(error, "Button/Friend/Send_Heart", isRequest: false), EnableClose);
    }

    /// <summary>
    /// The inventory gets no parameter for the player and the loaded profile for anyone else.
    /// </summary>
    public void OnClickFrameInventory() => SceneManager.instance.ShowLayer(
        "FrameInventoryLayer", SceneManager.HidePrevLayerType.NONE, profileTarget == ProfileTarget.MINE ? null : [gameFriendProfile]);

    public void ShowCouponInfoLayer() => SceneManager.instance.ShowLayer("CouponInfoLayer", SceneManager.HidePrevLayerType.ONE);

    public void ShowPurchaseInfoLayer() =>
        SceneManager.instance.ShowLayer(SocialLayerName.MY_PURCHASE_INFO, SceneManager.HidePrevLayerType.ONE);

    /// <summary>Who may see the player's picture and name: the privacy popup over this card.</summary>
    public void ShowProfileSettingLayer() => SceneManager.instance.ShowLayer("ShowProfileSettingLayer");

    public void Close() => CloseByButton();

    public override void CloseByButton()
    {
        // A template without a close box does not block closing, since the pattern matches only a
        // box that exists and is disabled.
        if (!Closeable || closeBoxCollider is { Enabled: false })
            return;

        CloseSelf();
    }

    /// <summary>After the inventory: the player's picture and the inventory's new mark, as the user record now says.</summary>
    public void RefreshOwnPicture()
    {
        if (PimbelUtils.User is not { } me)
            return;

        ProfilePhotoManager.instance.LoadMine(Get<TextureWidget>("Profile/Picture/Pic"), me.pictureUrl ?? "");

        Get("Profile/Picture/FrameInventoryButton/NewTagSprite").SetActive(me.newFrame || me.newProfilePicture);
    }

    // A card that cannot be filled closes at once, before it is ever shown.
    private string Question(string key) =>
        Localization.Format(key, PimbelUtils.DisplayNickname(gameFriendProfile.nickname, NameLengthInQuestion));

    private void EnableClose() => closeBoxCollider?.Enabled = true;

    /// <summary>
    /// A messenger block met while requesting blocks both buttons, and an unknown user disables
    /// only the button that was pressed. After any other error, a block met while sending included,
    /// the buttons stay as they were and the player may try again.
    /// </summary>
    private void OnHeartRefused(ApiErrorType error, string button, bool isRequest)
    {
        if (isRequest && error == ApiErrorType.BLOCKED_VELMAR_MESSAGE_USER)
        {
            SetButton("Button/Friend/Request_Heart", ButtonState.Blocked);
            SetButton("Button/Friend/Send_Heart", ButtonState.Blocked);
        }
        else if (error == ApiErrorType.NO_SUCH_USER)
        {
            if (isRequest)
                gameFriendProfile.enableHeartRequest = false;
            else
                gameFriendProfile.enableHeartSend = false;
            SetButton(button, ButtonState.Disabled);
        }

        EnableClose();
    }

    private void Fill(Result result)
    {
        var profile = result.Social().gameFriendProfile!;
        // Must come before ShowInfo, whose treasure slots read this field through ShownTreasures
        // and not the argument.
        gameFriendProfile = profile;
        ShowInfo(profile);
        ShowTitles();
        ShowProfile(profile);
        ShowWorldNumbers(profile);
        Show();
    }

    private void ShowTitles()
    {
        var (title, button) = profileTarget switch
        {
            ProfileTarget.MINE => ("Text.Title.MyProfile", "Text.Title.MyProfileInventory"),
            ProfileTarget.FRIEND => ("Text.Title.FriendProfile", "Text.Title.FriendProfileInventory"),
            _ => ("Text.Title.OtherProfile", "Text.Title.OtherProfileInventory"),
        };
        Get<Label>("Ribbon/Title").Text = Localization.Get(title);
        Get<Label>("Profile/Picture/FrameInventoryButton/ButtonLabel").Text = Localization.Get(button);
        // Another member's card has neither button row, so its frame is 756 high instead of 868;
        // with a tower record it keeps the full height.
        Get<Sprite>("Frame").Height = profileTarget == ProfileTarget.OTHER && tower is null ? HeightWithoutButtons : HeightWithButtons;
    }

    private void ShowProfile(GameFriendProfile profile)
    {
        Get("Button/Me").SetActive(profileTarget == ProfileTarget.MINE && tower is null);
        Get("Button/Friend").SetActive(profileTarget == ProfileTarget.FRIEND && tower is null);
        // Removes what an earlier fill built, so that filling again does not stack a second frame
        // or title.
        frameObject?.Destroy();
        titleObject?.Destroy();

        var (name, picture, box) = (Get<Label>("Profile/Name"), Get<TextureWidget>("Profile/Picture/Pic"), Get<Sprite>("Profile/Picture/Profile_Box"));
        var newTag = Get("Profile/Picture/FrameInventoryButton/NewTagSprite");
        var photos = ProfilePhotoManager.instance;
        // The own card reads the user record and the SDK's nickname instead of the reply. If the
        // user is missing, it falls through and is drawn from the reply like a friend's.
        if (profileTarget == ProfileTarget.MINE && user is { } me)
        {
            name.Text = string.IsNullOrEmpty(displayNameVelmar) ? "****" : PimbelUtils.DisplayNickname(displayNameVelmar, NameLength);
            photos.LoadMine(picture);
            ProfileFrameLoader.Replace(ref frameObject, me.activeFrameId, ProfileFrameLoader.ProfileFrameType.BASIC, 1, box, isMine: true);
            titleObject = KingContestTitleObject.LoadTitleObject(me.contestTitle, TitleScale, box);
            newTag.SetActive(me.newFrame || me.newProfilePicture);
            return;
        }

        newTag.SetActive(false);
        // The two privacy flags count only towards strangers: a friend sees name and picture even
        // when both are false.
        var hidden = profileTarget == ProfileTarget.OTHER;
        name.Text = hidden && !profile.showNickname ? "****" : PimbelUtils.DisplayNickname(profile.nickname, NameLength);
        // The empty photo stands in when a stranger's picture is hidden, or when the member has
        // neither an image address nor a valid picture id. A friend with no address but a valid id
        // still goes to LoadMember.
        if (hidden && !profile.showProfile || string.IsNullOrEmpty(profile.profileImgUrl) && !ProfilePhotoManager.IsPictureId(profile.profilePictureId))
            photos.LoadPhoto("", picture);
        else
            photos.LoadMember(profile.profilePictureId, profile.profileImgUrl, picture);
        ProfileFrameLoader.Replace(ref frameObject, profile.frameId, ProfileFrameLoader.ProfileFrameType.BASIC, 1, box, isMine: false);
        titleObject = KingContestTitleObject.LoadTitleObject(profile.contestTitle, TitleScale, box);

        // The messenger's cool-downs say what may be done, and they outlast the card and the session.
        profile.UnionSdkFriend();
        // A block outranks both enable flags, which are not looked at then.
        if (profile.messageBlocked)
        {
            SetButton("Button/Friend/Request_Heart", ButtonState.Blocked);
            SetButton("Button/Friend/Send_Heart", ButtonState.Blocked);
        }
        else
        {
            SetButton("Button/Friend/Request_Heart", profile.enableHeartRequest ? ButtonState.Enabled : ButtonState.Disabled);
            SetButton("Button/Friend/Send_Heart", profile.enableHeartSend ? ButtonState.Enabled : ButtonState.Disabled);
        }
    }

    private void ShowWorldNumbers(GameFriendProfile profile)
    {
        Get<Label>("Profile/Stage/StageNum").Text = $"{profile.activeStage}";
        // A member without an adventure record shows 0 stars.
        Get<Label>("Profile/Star/StarNum").Text = $"{profile.adventureModeProfile?.star ?? 0}";
        Get<Label>("Profile/Crown/CrownNum").Text = $"{profile.crownCount}";
    }

    private enum ButtonState
    {
        Enabled,
        Disabled,
        Blocked,
    }

    private void SetButton(string path, ButtonState state)
    {
        // Heart replies can arrive after the card is gone, when its children must no longer be
        // looked up.
        if (IsDestroyed)
            return;

        var button = Get(path);
        button.Get("Button_Enable").SetActive(state == ButtonState.Enabled);
        button.Get("Button_Disable").SetActive(state == ButtonState.Disabled);
        button.Get("Button_Blocked").SetActive(state == ButtonState.Blocked);
        // Only the Enabled state takes taps; the other two just show their own picture.
        button.GetComponent<HitArea>().Enabled = state == ButtonState.Enabled;
    }
}
