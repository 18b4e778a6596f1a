/*
 * Loads the posts, splits them into two lists and keeps tabs, counts and list views in step with
 * them. Initialize and Reload send the same request and pass the reply to TakeList, which refills
 * the lists in place; UpdateTabs then redraws from the lists and isGiftTab. PostReceipt comes back
 * through RequestPost and Remove to receive a single post. A change to the lists has to be
 * followed by UpdateTabs and by a refresh or reset of the list view.
 */
namespace Pimbel;

/// <summary>The mailbox: what friends have sent on one tab, and gifts on the other. Parameter: true to open on the gifts.</summary>
public sealed partial class PostLayer : CloseableWindowBase, IShownAgainFromTheStack
{
    /// <summary>
    /// The test is strict: with 11 seconds left the shop link is listed, with 10 it is not.
    /// </summary>
    private const int LeastSecretShopSeconds = 10;
    private const string ReceiveAllTitle = "모두받기";
    private const string SpecialItemsStay = "보석/Quib/별/기본 아이템을 제외한 특수 아이템들은 모두 받을 수 없습니다.";
    private const string NothingToReceive = "받을 물품이 없습니다.\n\n" + SpecialItemsStay;

    /// <summary>
    /// Both lists are cleared and refilled but never replaced, since the callbacks set in Bind hold
    /// on to these very objects.
    /// </summary>
    private readonly List<Post> friendPosts = [];
    private readonly List<Post> giftPosts = [];

    // Filled in by the template.
    private CUIListView friendPostListView = new();
    private CUIListView giftPostListView = new();

    private bool isGiftTab;

    public enum PostTab
    {
        /// <summary>Whichever is open.</summary>
        None = 0,
        Friends = 1,
        Gift = 2,
    }

    /// <summary>The posts of the open tab.</summary>
    public IReadOnlyList<Post> ShownPosts => CurrentPosts;

    private List<Post> CurrentPosts => isGiftTab ? giftPosts : friendPosts;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        UpdateReceiveAllButton(show: false);
        Send(SocialRequests.Posts(), result =>
        {
            // TakeList stands on the left because it fills the lists and must run whatever the
            // parameter says. A shop link opens the gifts even when the parameter is false.
            isGiftTab = TakeList(result) || GetParameter<bool>(0, param);
            Bind(friendPostListView, friendPosts);
            Bind(giftPostListView, giftPosts);
            Get<Label>("Body/Messages/Description").Text = Localization.Format("Text.Post.Social.Save.Limit", result.Social().giftPostExpireDays);
            UpdateTabs();
            PreloadAdmob();
            Show();
        });
    }

    /// <summary>
    /// None keeps the open tab. A failed request closes the mailbox.
    /// </summary>
    public void Reload(PostTab tab) => Send(SocialRequests.Posts(), result => Refill(result, tab), _ => CloseSelf());

    /// <summary>Takes a received row off the open tab. An index that it does not have is ignored.</summary>
    public void ReceivePost(int index)
    {
        // Also covers the -1 that Remove passes on when the post is not in the open tab's list.
        if (index < 0 || index >= CurrentPosts.Count)
            return;

        CurrentPosts.RemoveAt(index);
        (isGiftTab ? giftPostListView : friendPostListView).Refresh();
        UpdateTabs();
        RefreshMenu();
    }

    public void ReceiveAllPosts() => Send(
        SocialRequests.ReceiveAllPosts<ReceivePostAllApiResult>().SetHandleError(),
        result => AnnounceAll(result.goodsList),
        _ => AnnounceAll(null));

    public void ShowInviteLayer() => ShowFriendScreen("SarvoFriendLayer", null);

    public void ShowRequestHeartLayer() => ShowFriendScreen("GameFriendLayer", [GAMEFRIENDLAYER_TYPE.REQUEST_HEART]);

    public void Close() => CloseByButton();

    /// <summary>By the post and not by its row, which may show another by now.</summary>
    internal void Remove(Post post) => ReceivePost(CurrentPosts.IndexOf(post));

    /// <summary>
    /// A post that the server no longer has is taken off the list; after any other error its row
    /// stays.
    /// </summary>
    internal void RequestPost(Post post, Action<Result> onReply) =>
        Send(SocialRequests.RecvPost(new() { ["postId"] = post.postId }), onReply, error =>
        {
            if (error == ApiErrorType.NO_SUCH_POST)
                Remove(post);
        });

    /// <summary>
    /// The screen opens from a callback given to SwitchSarvoUserIfGuest, so that call decides when
    /// it appears.
    /// </summary>
    private static void ShowFriendScreen(string layer, object?[]? parameters) => SarvoGameManager.instance.SwitchSarvoUserIfGuest(
        () => SceneManager.instance.ShowLayer(layer, SceneManager.HidePrevLayerType.ONE, parameters));

    private static void RefreshMenu() => SceneManager.instance.menu?.ShowNewPost();

    private static void PreloadAdmob()
    {
        RefreshMenu();
        if (AdReward.GetReward(AdType.POST) is { Available: true })
            AdMob.instance.PrepareRewardedAD(AdType.POST);
    }

    private void Bind(CUIListView list, List<Post> posts)
    {
        list.OnGetItemCount = () => posts.Count;
        // Rows are recycled, so the post is looked up by its index in the live list each time a
        // row is drawn.
        list.OnUpdateItem = (index, row) => row.GetComponent<PostItem>().UpdateItem(index, this, posts[index]);
        list.Init();
    }

    private void Refill(Result result, PostTab tab)
    {
        // The answer is dropped here: on a reload a shop link does not switch the tab, only the
        // caller's choice does.
        TakeList(result);
        if (tab != PostTab.None)
            isGiftTab = tab == PostTab.Gift;
        UpdateTabs();
        friendPostListView.Reset();
        giftPostListView.Reset();
        PreloadAdmob();
    }

    /// <returns>Whether the gifts begin with a link to the secret shop.</returns>
    private bool TakeList(Result result)
    {
        var posts = result.Social().posts ?? [];
        // Counts the server's posts for both tabs, without the ad and shop rows: one letter and
        // one gift make 2 and allow the button, one letter beside an ad does not. UpdateTabs reads
        // whether the button is shown, so it has to run after this.
        UpdateReceiveAllButton(SharedData.instance.LastWorldResult?.Social().receiveAllPosts == true && posts.Count > 1);

        friendPosts.Clear();
        giftPosts.Clear();
        // Added before the loop, so that the ad and the shop link head their lists.
        var hasShopLink = AddEventPost();
        foreach (var post in posts)
            (post.postCategory == nameof(PostCategory.GIFT) ? giftPosts : friendPosts).Add(post);
        return hasShopLink;
    }

    private bool AddEventPost()
    {
        var shared = SharedData.instance;
        if (AdReward.GetReward(AdType.POST) is { Available: true })
            friendPosts.Add(new Post { postType = PostType.SHOW_AD, linkedEvent = shared.LastWorldResult?.Shop().advertiseRewardEvent });

        if (ShopState.Session.secretShopEvent is not { RealtimeRemainSeconds: > LeastSecretShopSeconds } secretShop)
            return false;

        giftPosts.Add(Post.FromEvent(secretShop));
        return true;
    }

    private void AnnounceAll(List<Goods>? goods)
    {
        // Null, which a failed request passes, counts like an empty list: the notice says that
        // there is nothing to receive. The posts are loaded again only when goods came, and only
        // once the notice closes.
        var gotAny = goods is { Count: > 0 };
        var text = Localization.Get(gotAny ? SpecialItemsStay : NothingToReceive);
        var notice = SceneManager.instance.ShowLayer(
            nameof(CommonRewardLayer), param: [Localization.Get(ReceiveAllTitle), text, CommonRewardLayer.RewardType.Item, goods]);
        HeldGoods.Until(notice, goods);
        if (gotAny)
            notice?.OnClose += () => Reload(PostTab.None);
    }

    public sealed class ReceivePostAllApiResult : ApiResult
    {
        public List<Goods>? goodsList { get; set; }
    }
}
