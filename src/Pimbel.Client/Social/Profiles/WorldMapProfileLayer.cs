namespace Pimbel;

/// <summary>
/// A member's card, from which a friend is sent or asked for a heart.
/// Parameters: the member (none for the player), and what to do after a heart was sent and after one was asked for.
/// </summary>
// TODO(social): the Mopple, treasure and Tolmo tabs, from the cards that the roster has built (MoppleInfo, TreasureSlotInfo, the Tolmo panel)
// TODO(modes): the tower season's record and party, for a card opened from a tower ranking
// TODO(social): the buttons to the frame inventory and to the purchase information
// TODO(events): the button to the coupons and holdings
public sealed class WorldMapProfileLayer : CloseableWindowBase
{
    private const int NameLength = 10;
    private const int NameLengthInQuestion = 8;
    private const float TitleScale = 0.5f;
    private const float PairInterval = 72;
    private const float HeightWithButtons = 868;
    private const float HeightWithoutButtons = 756;

    private ProfileTarget profileTarget;
    private GameFriendProfile gameFriendProfile = new();
    private SceneObject? frameObject;
    private Action? sendHeart;
    private Action? requestHeart;

    public enum ProfileTarget
    {
        MINE = 0,
        FRIEND = 1,
        OTHER = 2,
    }

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        var member = GetParameter<GameFriend>(0, param);
        (sendHeart, requestHeart) = (GetParameter<Action>(1, param), GetParameter<Action>(2, param));
        profileTarget = member is null || ProfileCards.IsPlayer(member.velmarId) ? ProfileTarget.MINE
            : SdkManager.instance.GetGameSdkFriend(member.velmarId) is not null ? ProfileTarget.FRIEND
            : ProfileTarget.OTHER;

        var mid = profileTarget == ProfileTarget.MINE ? PimbelUtils.User?.mid : member?.mid;
        Send(ApiRequest.GameFriendProfile(new() { ["friendMid"] = mid }), Fill);
    }

    public void RequestHeart() =>
        HeartManager.instance.RequestHeart(gameFriendProfile, Question("Text.Question.RequestHeart"), Then(requestHeart), OnRefused, null);

    public void SendHeart() =>
        HeartManager.instance.SendHeart(gameFriendProfile, Question("Text.Question.SendHeart"), Then(sendHeart), OnRefused, null);

    private string Question(string key) =>
        Localization.Format(key, PimbelUtils.DisplayNickname(gameFriendProfile.nickname, NameLengthInQuestion));

    private Action Then(Action? opener) => () =>
    {
        UpdateHeartButtons();
        opener?.Invoke();
    };

    private void OnRefused(ApiErrorType error) => UpdateHeartButtons();

    private void Fill(Result result)
    {
        if (result.gameFriendProfile is not { } profile)
        {
            CloseSelf();
            return;
        }

        gameFriendProfile = profile;
        Get<Label>("Ribbon/Title").Text = Localization.Get(profileTarget switch
        {
            ProfileTarget.MINE => "Text.Title.MyProfile",
            ProfileTarget.FRIEND => "Text.Title.FriendProfile",
            _ => "Text.Title.OtherProfile",
        });
        Get<Sprite>("Frame").Height = profileTarget == ProfileTarget.FRIEND ? HeightWithButtons : HeightWithoutButtons;
        Get("Button/Friend").SetActive(profileTarget == ProfileTarget.FRIEND);

        UpdateHeartButtons();
        ShowMember(profile);
        ShowProgress(profile);
        Show();
    }

    private void ShowMember(GameFriendProfile profile)
    {
        var isStranger = profileTarget == ProfileTarget.OTHER;
        Get<Label>("Profile/Name").Text = isStranger && !profile.showNickname
            ? PimbelUtils.DisplayPrivateNickname(profile.nickname)
            : PimbelUtils.DisplayNickname(profile.nickname, NameLength);

        var picture = Get<TextureWidget>("Profile/Picture/Pic");
        if (!isStranger || profile.showProfile)
            ProfilePhotoManager.instance.LoadMember(profile.profilePictureId, profile.profileImgUrl, picture);

        var box = Get<Sprite>("Profile/Picture/Profile_Box");
        ProfileFrameLoader.Replace(
            ref frameObject, profile.frameId, ProfileFrameLoader.ProfileFrameType.BASIC, 1, box, profileTarget == ProfileTarget.MINE);
        KingContestTitleObject.LoadTitleObject(profile.contestTitle, TitleScale, box);
    }

    private void ShowProgress(GameFriendProfile profile)
    {
        Get<Label>("Profile/Stage/StageNum").Text = $"{profile.activeStage}";
        Get<Label>("Profile/Star/StarNum").Text = $"{profile.adventureModeProfile?.star ?? 0}";
        Get<Label>("Profile/Crown/CrownNum").Text = $"{profile.crownCount}";

        var mopple = Mopple.CreatePair(profile.moppleId, profile.petId, Get("Info/Figures"), PairInterval, profile.velmarId).Mopple;
        mopple?.DoAction();
        Get<Label>("Info/MoppleName").Text = mopple == null ? "" : PetInspector.instance.GetMoppleName(profile.moppleId);
    }

    /// <summary>The messenger's cool-downs say what may be done, and they outlast the card and the session.</summary>
    private void UpdateHeartButtons()
    {
        if (IsDestroyed)
            return;

        gameFriendProfile.UnionSdkFriend();
        SetButton("Button/Friend/Request_Heart", gameFriendProfile.enableHeartRequest);
        SetButton("Button/Friend/Send_Heart", gameFriendProfile.enableHeartSend);
    }

    private void SetButton(string path, bool enabled)
    {
        var (button, blocked) = (Get(path), gameFriendProfile.messageBlocked);
        button.Get("Button_Enable").SetActive(enabled && !blocked);
        button.Get("Button_Disable").SetActive(!enabled && !blocked);
        button.Get("Button_Blocked").SetActive(blocked);
        button.GetComponent<HitArea>().Enabled = enabled && !blocked;
    }
}
