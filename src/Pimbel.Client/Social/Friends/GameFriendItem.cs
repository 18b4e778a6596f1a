/*
 * Shows one row of the recycled friend list, either as a friend or as the invitation, by switching
 * between two child objects. GameFriendLayer calls Init for the first filling, then Reposition or
 * ShowSarvoFriendInvite when it moves the row to another index. Init and Reposition both end in
 * UpdateInfo, which redraws everything but the photo; ShowPicture loads that later. RequestHeart
 * and SendItem hand a question to HeartManager and react in its callbacks. Outcomes are written to
 * the GameFriend that the layer's list also holds, so they survive the row's reuse for someone
 * else.
 */
namespace Pimbel;

/// <summary>A row of the in-game friend list: a friend with their figure and the button of the list's mode, or the invitation.</summary>
public sealed class GameFriendItem : ListReuseItem
{
    private const float FrameScale = 0.65f;
    private const float TitleScale = 0.325f;
    private const float FigureScale = 0.4f;
    private const float PairInterval = 20;
    private const int NameLengthInQuestion = 8;
    private const string PlainGift = "icon_gift";

    /// <summary>
    /// Goods whose shadow ShowGift places at y -5 instead of -1.
    /// </summary>
    private static readonly HashSet<GoodsType> LowShadows = [(GoodsType)12, (GoodsType)13, (GoodsType)43];

    // Bound by the template.
    public SceneObject? bg;
    public SceneObject inviteFriendObj = null!;
    public SceneObject gameFriendObj = null!;
    public Sprite? sendItemIcon;
    public Sprite? sendItemIconShadow;
    public SceneObject sendItemButton = null!;
    public SceneObject requestHeartButton = null!;
    public SceneObject sendItemButtonDisabled = null!;
    public SceneObject requestHeartButtonDisabled = null!;
    public SceneObject messageBlocked = null!;
    public SceneObject? moppleRoot;
    public Label? stageNumLabel;

    public GameFriend? gameFriend;
    public GameFriendLayer? gameFriendLayer;
    public GAMEFRIENDLAYER_TYPE type;
    /// <summary>
    /// While set, SendItem ignores further presses. UpdateInfo, a refusal and the question's third
    /// callback clear it; success leaves it set, as the button gives way to its disabled twin.
    /// </summary>
    public bool isSendItemClicked;
    public bool isRequestHeartClicked;
    /// <summary>
    /// Place in the whole friend list, not in the pool of rows. The invitation's index equals the
    /// number of friends, and the layer sorts its pool by this value after recycling.
    /// </summary>
    public int index;

    private Mopple? moppleObject;
    private Mopple? tolmoObject;

    public bool IsInvitation => inviteFriendObj.ActiveSelf;

    public static int Order(GameFriendItem a, GameFriendItem b) => a.index.CompareTo(b.index);

    public void Init(GameFriend friend, GameFriendLayer layer, GAMEFRIENDLAYER_TYPE mode, int rowIndex)
    {
        gameFriendObj.SetActive(true);
        inviteFriendObj.SetActive(false);
        (gameFriend, gameFriendLayer, type, index) = (friend, layer, mode, rowIndex);
        bg?.SetActive(index % 2 == 0);
        UpdateInfo();
    }

    /// <summary>
    /// Used in the first filling when the friends run out before the rows do: with 3 friends and 8
    /// rows, the row at index 3 becomes the invitation. It leaves gameFriend untouched, and the
    /// methods that need a friend return at once while that is null.
    /// </summary>
    public void InitForIniviteSarvoFriend(GameFriendLayer layer, GAMEFRIENDLAYER_TYPE mode, int rowIndex)
    {
        gameFriendObj.SetActive(false);
        inviteFriendObj.SetActive(true);
        (gameFriendLayer, type, index) = (layer, mode, rowIndex);
    }

    /// <summary>
    /// Turns a recycled row into the invitation once scrolling passes the last friend. Layer and
    /// mode are not passed, so they stay as an earlier Init left them.
    /// </summary>
    public void ShowSarvoFriendInvite(int rowIndex)
    {
        index = rowIndex;
        inviteFriendObj.SetActive(true);
        gameFriendObj.SetActive(false);
        bg?.SetActive(index % 2 == 0);
    }

    /// <summary>
    /// Keeps the layer and mode from Init and changes only the friend and index. Data that is no
    /// GameFriend becomes null, and UpdateInfo then returns without redrawing.
    /// </summary>
    public override void Reposition(int rowIndex, object? data)
    {
        inviteFriendObj.SetActive(false);
        gameFriendObj.SetActive(true);
        (gameFriend, index) = (data as GameFriend, rowIndex);
        UpdateInfo();
    }

    public override void UpdateInfo()
    {
        if (gameFriend is not { } friend)
            return;

        (isSendItemClicked, isRequestHeartClicked) = (false, false);
        DisplayName(friend.nickname);
        // Hides the previous friend's photo at once, because the new one is loaded only when the
        // layer calls ShowPicture.
        InitLoadPicture();
        profileUrl = friend.profileImgUrl;
        SetProfileFrame(friend.frameId, FrameScale);
        // The contest title is only a fallback for a friend whose own title is NONE.
        SetProfileTitle(friend.title != GoodsType.NONE ? friend.title : friend.contestTitle, TitleScale);
        ShowButtons(friend);
        ShowGift();
        stageNumLabel?.Text = $"{friend.activeStage}";
        ShowFigures(friend);
    }

    /// <summary>
    /// The layer calls this for active rows after the first filling and at the end of a drag, so
    /// rows that merely pass by during scrolling load no photo.
    /// </summary>
    public override void ShowPicture()
    {
        if (gameFriend is not { } friend)
            return;

        // A recognised picture id takes precedence; otherwise the photo comes from the URL that
        // UpdateInfo stored in profileUrl.
        if (!ProfilePhotoManager.IsPictureId(friend.profilePictureId))
        {
            ProfilePhotoManager.instance.LoadPhoto(profileUrl, picture);
        }
        else
        {
            picture?.SetActive(true);
            ProfilePhotoManager.instance.LoadProfilePicture(friend.profilePictureId, picture);
        }
    }

    public void RequestHeart()
    {
        if (isRequestHeartClicked || gameFriend is not { } friend)
            return;

        // Set before the question opens, so a second press cannot start a second request for the
        // same friend.
        isRequestHeartClicked = true;
        gameFriendLayer?.DisableClose();
        var question = Localization.Format("Text.Question.RequestHeart", PimbelUtils.DisplayNickname(friend.nickname ?? "NoFriendData", NameLengthInQuestion));
        // The three callbacks are success, refusal and a last one that only restores the button
        // and the layer's closing. Success changes the captured friend, so the disabled state
        // lasts when the row is filled again.
        HeartManager.instance.RequestHeart(WindowBase.Of(this)!, friend, question, () =>
        {
            friend.enableHeartRequest = false;
            ShowButtons(friend);
            gameFriendLayer?.EnableClose();
        }, error => OnRefused(error, isHeart: true), () =>
        {
            isRequestHeartClicked = false;
            gameFriendLayer?.EnableClose();
        });
    }

    public void SendItem()
    {
        if (isSendItemClicked || gameFriend is not { } friend)
            return;

        isSendItemClicked = true;
        gameFriendLayer?.DisableClose();
        var question = Localization.Format("Text.Question.SendGift", PimbelUtils.DisplayNickname(friend.nickname ?? "NoFriendData", NameLengthInQuestion));
        // Mirrors RequestHeart with the gift's own flag: success clears enableItemSend, which
        // makes ShowButtons swap the button for its disabled form.
        HeartManager.instance.SendGift(WindowBase.Of(this)!, friend, question, () =>
        {
            friend.enableItemSend = false;
            ShowButtons(friend);
            gameFriendLayer?.EnableClose();
        }, error => OnRefused(error, isHeart: false), () =>
        {
            isSendItemClicked = false;
            gameFriendLayer?.EnableClose();
        });
    }

    public void ShowInviteFriendLayer() => gameFriendLayer?.ShowInviteFriendLayer();

    /// <summary>
    /// A blocked or unknown user would refuse again, so the friend is marked and the row redrawn in
    /// place. Other errors reopen the whole layer in the same mode.
    /// </summary>
    private void OnRefused(ApiErrorType error, bool isHeart)
    {
        (isSendItemClicked, isRequestHeartClicked) = (false, false);
        if (gameFriend is not { } friend)
            return;

        if (error is ApiErrorType.BLOCKED_VELMAR_MESSAGE_USER or ApiErrorType.NO_SUCH_USER)
        {
            if (isHeart)
                friend.enableHeartRequest = false;
            else
                friend.enableItemSend = false;
            if (error == ApiErrorType.BLOCKED_VELMAR_MESSAGE_USER)
                friend.messageBlocked = true;
            ShowButtons(friend);
            gameFriendLayer?.EnableClose();
            return;
        }

        if (isHeart)
            DebugLogger.LogWarning($"request heart failed : {error}");

        // Anything else may have left the list out of date, so it is loaded again.
        SceneManager.instance.ShowLayer("GameFriendLayer", SceneManager.HidePrevLayerType.ONE, [type]);
    }

    /// <summary>
    /// Exactly one of the five objects ends up active. A block wins over everything; otherwise mode
    /// and permission decide: in SEND_GIFT with enableItemSend false, only sendItemButtonDisabled
    /// shows.
    /// </summary>
    private void ShowButtons(GameFriend friend)
    {
        var blocked = friend.messageBlocked;
        var gifts = type == GAMEFRIENDLAYER_TYPE.SEND_GIFT;
        messageBlocked.SetActive(blocked);
        sendItemButton.SetActive(!blocked && gifts && friend.enableItemSend);
        sendItemButtonDisabled.SetActive(!blocked && gifts && !friend.enableItemSend);
        requestHeartButton.SetActive(!blocked && !gifts && friend.enableHeartRequest);
        requestHeartButtonDisabled.SetActive(!blocked && !gifts && !friend.enableHeartRequest);
    }

    /// <summary>The gift of the day: the goods that the login announced, or the plain parcel.</summary>
    internal static void DrawGift(Sprite icon)
    {
        // The list pattern fails for both null and an empty list, so either gives the plain
        // parcel.
        if (FriendsState.Session.giftPopup is [var goods, ..])
            PimbelUtils.SetGoodsSprite(goods.goodsType, icon);
        else
            icon.SpriteName = PlainGift;
    }

    /// <summary>
    /// Returns without an announced gift, leaving the template's icon alone; DrawGift's plain
    /// parcel is therefore never reached from here.
    /// </summary>
    private void ShowGift()
    {
        if (type != GAMEFRIENDLAYER_TYPE.SEND_GIFT || FriendsState.Session.giftPopup is not [var goods, ..])
            return;

        if (sendItemIcon != null)
            DrawGift(sendItemIcon);
        sendItemIconShadow?.SpriteName = PimbelUtils.GetGoodsNormalShadowIconName(goods.goodsType);
        sendItemIconShadow?.Object.LocalPosition = new Vector3(0, LowShadows.Contains(goods.goodsType) ? -5 : -1, 0);
    }

    // The figures take their place in the draw order from the row, so the list's clipping holds them too.
    private void ShowFigures(GameFriend friend)
    {
        if (moppleRoot == null)
        {
            DebugLogger.LogError("FriendRoot Null!!!");
            return;
        }

        // The row is reused, so the last friend's figures must go before new ones are made, or
        // they would pile up under moppleRoot.
        moppleObject?.Object.Destroy();
        tolmoObject?.Object.Destroy();
        var moppleId = string.IsNullOrEmpty(friend.moppleId) ? Mopple.GetDefaultRandomMoppleId() : friend.moppleId;
        Mopple.CreateMoppleAndTolmo(moppleId, friend.petId ?? "", moppleRoot, out moppleObject, out tolmoObject, friend.velmarId);
        // OfType drops a null, so a friend with only one figure is scaled without a check.
        foreach (var figure in new[] { moppleObject, tolmoObject }.OfType<Mopple>())
            figure.Object.LocalScale = new Vector3(FigureScale, FigureScale, 1);
        Mopple.SetMoppleAndTolmoLocalposition(moppleObject, tolmoObject, PairInterval);
    }
}
