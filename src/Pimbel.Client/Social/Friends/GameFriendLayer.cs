namespace Pimbel;

/// <summary>
/// The friends who play, furthest first, each with the one button of the list's mode: ask for a heart, or send the gift that
/// the server offers. A few rows are moved and filled again as the list scrolls; after the last friend comes the invitation.
/// Parameters: the <see cref="GAMEFRIENDLAYER_TYPE"/>, and the rest of the lobby's popup queue.
/// </summary>
public sealed partial class GameFriendLayer : WorldPopupLayer, IShownAgainFromTheStack
{
    private const float RowsWidth = 560;

    // Bound by the template.
    public SceneObject emptyObj = null!;
    public SceneObject listObj = null!;
    public ScrollView friendsPanel = null!;
    public SceneObject heartRequest = null!;
    public SceneObject sendItem = null!;
    public Label titleLabel = null!;
    public Label? bottomDescLabel;
    public SceneObject grid = null!;
    public int frameHeight = 126;

    private HitArea? closeBoxCollider;
    private GAMEFRIENDLAYER_TYPE type;
    private readonly List<GameFriend> gameFriends = [];
    private bool isFriendUpdating;
    private readonly List<GameFriendItem> items = [];
    private float lastPanelPositionY;

    public override bool Closeable => closeBoxCollider?.Enabled != false && !HoldsTouch;

    public GAMEFRIENDLAYER_TYPE Mode => type;

    public IReadOnlyList<GameFriend> Friends => gameFriends;

    public IReadOnlyList<GameFriendItem> Rows => items;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        closeBoxCollider = Find("Close")?.FindComponent<HitArea>();
        items.Clear();
        items.AddRange(grid.Children.Select(child => child.GetComponent<GameFriendItem>()));
        type = FriendsState.Session.giftPopup != null ? GAMEFRIENDLAYER_TYPE.SEND_GIFT : GetParameter<GAMEFRIENDLAYER_TYPE>(0, param);
        bottomDescLabel?.SetActive(type == GAMEFRIENDLAYER_TYPE.SEND_GIFT);
        ChangeDescription();
        Ask(SocialRequests.GetGameFriendRanking(), Fill);
    }

    public override void Close()
    {
        if (PimbelUtils.IsQuestWorld())
        {
            CloseSelf();
            return;
        }

        FriendsState.Session.giftPopup = null;
        base.Close();
    }

    public override void CloseByButton()
    {
        if (Closeable)
            Close();
    }

    public void DisableClose() => closeBoxCollider?.Enabled = false;

    public void EnableClose() => closeBoxCollider?.Enabled = true;

    /// <summary>The invitation screen, from the empty list's button and the row below the last friend; a guest is first asked to sign in.</summary>
    public void ShowInviteFriendLayer() => SarvoGameManager.instance.SwitchSarvoUserIfGuest(
        () => SceneManager.instance.ShowLayer(SocialLayerName.SARVO_FRIEND, SceneManager.HidePrevLayerType.ONE));

    /// <summary>Loads the photos of the rows in view; also when a drag ends.</summary>
    public void ShowProfilePictures()
    {
        foreach (var row in items.Where(row => row.Object.ActiveSelf))
            row.ShowPicture();
    }

    private void Fill(Result result)
    {
        SdkManager.instance.UpdateLeaderboard(result.Social().gameFriends);
        isFriendUpdating = true;
        if (SdkManager.instance.GetLeaderboard(Constant.LEADERBOARD_STAGE_LOCATION_RANK) is { } board)
            AttachFriendList(board.rankInfoes ?? []);
        isFriendUpdating = false;

        // The rows take a good part of the reply's frame to fill, so the entrance begins, and the photos load, in a later one.
        Show();
        FillInSteps(() =>
        {
            ShowProfilePictures();
            friendsPanel.Panel.OnClipMoved = OnMove;
            lastPanelPositionY = friendsPanel.Object.LocalPosition.Y;
            friendsPanel.OnDragFinished = ShowProfilePictures;
            friendsPanel.ResetPosition();
            ItemRepositionByDown();
        });
    }

    private void AttachFriendList(List<Ranking> rankInfoes)
    {
        // The player is among the rows, and is no friend of their own.
        gameFriends.Clear();
        gameFriends.AddRange(rankInfoes.Select(entry => entry.gameFriend).OfType<GameFriend>().Where(friend => !ProfileCards.IsPlayer(friend)));
        var onlyMe = gameFriends.Count == 0;
        emptyObj.SetActive(onlyMe);
        listObj.SetActive(!onlyMe);
        if (onlyMe)
            return;

        var shown = Math.Min(gameFriends.Count, items.Count);
        for (var i = 0; i < items.Count; i++)
        {
            if (i < shown)
                items[i].Init(gameFriends[i], this, type, i);
            else if (i == shown)
                items[i].InitForIniviteSarvoFriend(this, type, i);
            items[i].Object.SetActive(i <= shown);
            items[i].Object.LocalPosition = new Vector3(0, -i * frameHeight, 0);
        }

        // The scroll view measures what it holds, and holds only the few rows; it must know the whole list.
        var height = (gameFriends.Count + 1) * frameHeight;
        var top = grid.LocalPosition.Y + frameHeight / 2f;
        friendsPanel.ContentBounds = Rect.Around(new Vector2(0, top - height / 2f), new Vector2(RowsWidth, height));
    }

    private void ChangeDescription()
    {
        var requesting = type == GAMEFRIENDLAYER_TYPE.REQUEST_HEART;
        titleLabel.Text = Localization.Get(requesting ? "Text.Title.RequestHeart" : "Text.Title.SendGift");
        heartRequest.SetActive(requesting);
        sendItem.SetActive(!requesting);
    }
}
