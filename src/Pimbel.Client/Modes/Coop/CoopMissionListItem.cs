/*
 * Draws one row of the member list and runs its heart button. Initialize and UpdateData store the
 * data and call UpdateItem, which redraws the row and restarts the countdown; the pictures are
 * loaded only the first time. A tap on the heart goes through OnClickSendHeart to the confirm
 * layer, back to OnConfirmSendHeart and on to the main layer, which sends it and refreshes the
 * rows through UpdateData. The sent count is read from the shared result, so it is the same for
 * all rows.
 */
namespace Pimbel;

/// <summary>One member of the co-op group: rank, name, picture, stars, share and mood, and the heart button with its wait.</summary>
public sealed class CoopMissionListItem : Component
{
    private const string Share = "[8C6630]기여도 [AB4848]{0}%";
    private const float BalloonTurn = 0.2f;
    private const float BalloonStay = 2;
    private const float BalloonPadding = 74;
    private const float BalloonClosed = 58;
    private const int NicknameLength = 7;

    /// <summary>The frame and the title badge loaded over the picture on the first drawing.</summary>
    public SceneObject? FrameObject => frameObject;

    public SceneObject? TitleObject => titleObject;

    public int index;
    public CoopMissionLayer? main;
    public CooperationApiResult? result;
    public CooperationMissionSeason? season;
    public UserCooperationMissionInfo? info;
    /// <summary>
    /// Seconds left before another heart, kept up to date by UpdateTimer and read by
    /// OnClickSendHeart to decide whether to ask or to refuse.
    /// </summary>
    public double remainTime;
    /// <summary>
    /// Set once SetProfileFrame has run. It guards the loading of frame, pictures and title as well
    /// as the positions.
    /// </summary>
    public bool setSpriteLocalPosition;

    private const float FrameScale = 0.6f;
    private const float TitleScale = 0.3f;
    private const float PairInterval = 20;
    private const float TolmoBelow = -10;

    private Routine? timer;
    private SceneObject? frameObject, titleObject;
    private Routine? mood;

    public CooperationApiResult? Result => result;

    /// <summary>
    /// True from the opening of the balloon until it has closed. The layer reads it to avoid
    /// opening a second one, and UpdateItem to avoid folding the text of an open one.
    /// </summary>
    public bool MoodBalloon { get; private set; }

    public string? MID => info?.profile?.mid;

    public string? VELMAR_ID => info?.profile?.velmarId;

    /// <summary>
    /// A row without an id is not the player's, even when the SDK has no id either.
    /// </summary>
    public bool IsOwn => VELMAR_ID is { } id && id == SdkManager.instance.GetUserID(SdkManager.UserIdType.VELMAR_GAME_ID);

    private int SentToday => result?.userCooperationMissionTodayHeartSendCount ?? 0;

    private int DailyLimit => season?.sendLimitCount ?? 0;

    public void Initialize(CoopMissionLayer layer, CooperationApiResult result, CooperationMissionSeason? season, UserCooperationMissionInfo info, int index)
    {
        (main, this.result, this.season, this.info, this.index, remainTime) = (layer, result, season, info, index, 0);
        // A row without a profile or a season is hidden and left undrawn, though it still stands
        // in the layer's list.
        var complete = info.profile != null && season != null;
        Object.SetActive(complete);
        if (complete)
            UpdateItem();
    }

    public void UpdateData(CooperationApiResult result, CooperationMissionSeason? season, UserCooperationMissionInfo info)
    {
        (this.result, this.season, this.info) = (result, season, info);
        remainTime = info.remainHeartSendSeconds;
        UpdateItem();
    }

    public void UpdateItem()
    {
        if (info?.profile is not { } profile)
            return;

        var own = IsOwn;
        var back = Get<Sprite>("bg1");
        // The player's row has its own background. Of the others, odd positions get the second
        // sprite and even ones none, which makes stripes.
        back.SpriteName = own ? "fendroschool_note_list_01" : index % 2 == 1 ? "fendroschool_note_list_02" : "";
        back.Alpha = own ? 1 : 0.4f;
        Get("help").SetActive(own);
        Get("line1").SetActive(own);
        Get("line2").SetActive(!own);

        // The enum member's name becomes part of the sprite name and the text key, so renaming a
        // mood breaks both lookups.
        var moodName = info.emoticonType.ToString();
        Get("mood").SetActive(!own);
        Get<Sprite>("mood/1").SpriteName = string.Format(CoopMoods.Sprite, moodName);
        Get<Sprite>("moodButton/1").SpriteName = string.Format(CoopMoods.Sprite, moodName);
        var moodLabel = Get<Label>("mood/l");
        moodLabel.Text = Localization.Get(string.Format(CoopMoods.NameKey, moodName));
        // A redraw may come while the balloon is open, after a heart for instance, and would
        // otherwise fold its text in the middle.
        if (!MoodBalloon)
            moodLabel.Object.LocalScale = new Vector3(0, 1, 1);

        Get("no1").SetActive(own);
        Get("no2").SetActive(!own);
        Get<Label>(own ? "no1" : "no2").Text = $"{info.rank}";
        Get<Label>("l3").Text = PimbelUtils.CountText(info.starCount);

        // Players see their own name in any case. Another member's shows only if they allow it and
        // have not withdrawn; otherwise the private form is used.
        var name = own || (profile.showNickname && !profile.withdrawn)
            ? PimbelUtils.DisplayNickname(profile.nickname, NicknameLength)
            : PimbelUtils.DisplayPrivateNickname(profile.nickname);
        Get("name1").SetActive(own);
        Get("name2").SetActive(!own);
        Get<Label>(own ? "name1" : "name2").Text = name;
        Get<Label>("l1").Text = Localization.Format(Share, info.contributions);

        SetProfileFrame(profile, own);
        UpdateHeartButton();
        // Each redraw starts a new countdown, so the old one is stopped first or two would write
        // to the same label.
        StopRoutine(timer);
        timer = StartRoutine(UpdateTimer());
    }

    private void SetProfileFrame(GameFriend profile, bool own)
    {
        // Later redraws skip all of this, so a refresh does not put a second frame and title over
        // the picture. It also means that a changed picture is not picked up by an existing row.
        if (setSpriteLocalPosition)
            return;

        setSpriteLocalPosition = true;
        var ring = Find<Sprite>("f/DefaultFrameSprite");
        var picture = Find<TextureWidget>("f/ProfileTexture");
        if (ring != null && profile.frameId is { Length: > 0 } frameId)
        {
            frameObject = ProfileFrameLoader.LoadProfileFrame(frameId, ProfileFrameLoader.ProfileFrameType.BASIC, FrameScale, ring);
            if (own)
                ProfileFrameLoader.SaveMyFrameObject(frameObject, frameId, ProfileFrameLoader.ProfileFrameType.BASIC, FrameScale, ring, Vector3.Zero);
        }

        // The own picture shows unless the account is gone; another member's only where they let it show.
        if (own && !profile.withdrawn)
            ProfilePhotoManager.instance.LoadMine(picture);
        else if (!own && profile.showProfile && !profile.withdrawn)
            ProfilePhotoManager.instance.LoadMember(profile.profilePictureId, profile.profileImgUrl, picture);
        else
            picture?.SetActive(false);

        titleObject = KingContestTitleObject.LoadTitleObject(profile.contestTitle, TitleScale, picture ?? (Widget?)ring);

        // For the player the pet equipped now comes before the one in the reply, which serves only
        // as a fallback. The Tolmo below has no such fallback and is hidden when none is found.
        var moppleId = own ? PimbelUtils.User?.GetEquipPet()?.moppleId ?? profile.moppleId : profile.moppleId;
        var mopple = Find<TextureWidget>("moppleTexture");
        if (mopple != null && !string.IsNullOrEmpty(moppleId))
            mopple.Picture = AssetBundleManager.instance.LoadFrom<Picture>(AssetBundleManager.ASSET_BUNDLES.MOPPLE, $"idle_{moppleId}");
        var tolmo = own ? TolmoInspector.instance?.GetEquippedUserTolmo()?.petId : profile.petId;
        var tolmoPicture = Find<TextureWidget>("tolmoTexture");
        if (tolmoPicture != null)
        {
            tolmoPicture.Object.SetActive(!string.IsNullOrEmpty(tolmo));
            if (!string.IsNullOrEmpty(tolmo))
                tolmoPicture.Picture = AssetBundleManager.instance.LoadFrom<Picture>(AssetBundleManager.ASSET_BUNDLES.MOPPLE, $"idle_{tolmo}");
        }

        // The two step apart from where the template stands them, and a Tolmo sits lower beside any Mopple but the Pelisa group's.
        PimbelUtils.SetMoppleAndTolmoLocalposition(mopple?.Object, tolmoPicture?.Object, PairInterval);
        tolmoPicture?.Object.LocalY = PetInspector.instance.GetMoppleGroup(moppleId) == MoppleGroup.PELISA ? 0 : TolmoBelow;
    }

    public void UpdateHeartButton()
    {
        var own = IsOwn;
        // Two conditions meet here: canSend is judged on the whole reply, live on this member
        // alone. Only with both does another member's row show sendHeart1; otherwise it shows
        // sendHeart2.
        var canSend = result is not null && CoopRules.CanSendHearts(result);
        var live = info?.enableHeartSend == true;
        Get("moodButton").SetActive(own);
        Get("sendHeart1").SetActive(!own && canSend && live);
        Get("sendHeart2").SetActive(!own && !(canSend && live));
        if (Find<TapButton>("sendHeart2") is { } waiting)
            waiting.Interactable = canSend;
        Get("sendHeart2/remain").SetActive(true);
    }

    private IEnumerator UpdateTimer()
    {
        var label = Find<Label>("sendHeart2/remain");
        remainTime = 0;
        if (label == null)
        {
            UpdateHeartButton();
            yield break;
        }

        // Once the day's hearts are used up the wait runs to midnight, whatever the member's own
        // wait is. A missing season gives a limit of 0, which counts as used up.
        var seconds = SentToday >= DailyLimit ? LittleWorldDays.UntilMidnight(Clock.Now).TotalSeconds : info?.remainHeartSendSeconds ?? 0;
        // The end is a fixed moment, and the rest is measured against it each time, so slow frames
        // do not make the countdown drift.
        var end = GameTime.RealNow + seconds;
        // Starting at a full second makes the first pass write the label at once. After that it is
        // written about once a second, although the loop runs every frame.
        var tick = 1f;
        while (true)
        {
            tick += GameTime.Delta;
            if (tick >= 1)
            {
                tick -= 1;
                remainTime = Math.Max(0, end - GameTime.RealNow);
                label.Text = Readout.HoursMinutesSeconds(remainTime);
            }

            if (remainTime <= 0 && tick < 1)
                break;
            yield return null;
        }

        UpdateHeartButton();
        // Must follow UpdateHeartButton, which turns this same label on.
        label.Object.SetActive(false);
    }

    public void OnClickSendHeart()
    {
        if (info?.profile is not { } profile)
            return;

        // Checked before the wait: at the limit remainTime is counting to midnight, so the other
        // order would show the repeat message instead of the daily one.
        if (SentToday >= DailyLimit)
            SceneManager.instance.ShowGeneralPopup(Localization.Get("CoopMission.HeartAlert"));
        else if (remainTime > 0)
            SceneManager.instance.ShowGeneralPopup(Localization.Format("CoopMission.SendMessageRepeat", Readout.HoursMinutesSeconds(remainTime)));
        else
            SceneManager.instance.ShowLayer("CoopMissionHeartConfirmLayer", param: [SentToday, DailyLimit, profile, (Action)OnConfirmSendHeart]);
    }

    public void OnConfirmSendHeart()
    {
        if (main != null && info != null)
            main.OnConfirmSendHeart(this, info);
    }

    public void OnClickShowMood() => ShowMood();

    public void OnClickMood() => main?.OnClickMood();

    public void OnClickHelp() => main?.OnClickHelp();

    public void ShowMood()
    {
        // A tap during an open balloon starts its time afresh, and the stopped routine can no
        // longer close it early.
        StopRoutine(mood);
        mood = StartRoutine(cShowMood());
    }

    private IEnumerator cShowMood()
    {
        MoodBalloon = true;
        var label = Get<Label>("mood/l");
        var balloon = Get<Sprite>("mood");
        ScaleTween.Begin(label.Object, BalloonTurn, Vector3.One);
        // The width follows the text: 60 wide gives 134 with the padding.
        balloon.Size = balloon.Size with { X = label.TextSize.X + BalloonPadding };
        yield return Wait.Seconds(BalloonTurn + BalloonStay);
        ScaleTween.Begin(label.Object, BalloonTurn, new Vector3(0, 1, 1));
        yield return Wait.Seconds(BalloonTurn);
        // Narrowed only after the text has folded away, so the text does not stand out over a
        // closed balloon.
        balloon.Size = balloon.Size with { X = BalloonClosed };
        MoodBalloon = false;
    }

    public void OnClickProfile()
    {
        // A profile without an id opens nothing.
        if (info?.profile is { velmarId.Length: > 0 } profile)
            SceneManager.instance.ShowLayer("WorldMapProfileLayer", param: [profile]);
    }
}
