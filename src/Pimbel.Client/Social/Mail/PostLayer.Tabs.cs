namespace Pimbel;

// What the window shows for the open tab.
public sealed partial class PostLayer
{
    private const float HeightWithButton = 1074;
    private const float HeightWithoutButton = 1012;
    private const float IconScaleUnderAd = 0.8f;

    private static readonly Vector2 IconPlace = new(-28, 116);
    private static readonly Vector2 IconPlaceUnderAd = new(-28, 80);

    public void ShowFriendTab()
    {
        isGiftTab = false;
        UpdateTabs();
    }

    public void ShowGiftTab()
    {
        isGiftTab = true;
        UpdateTabs();
    }

    private void UpdateReceiveAllButton(bool show)
    {
        Get<Sprite>("Frame/Bg").Height = show ? HeightWithButton : HeightWithoutButton;
        Get("Frame/receiveAll").SetActive(show);
    }

    private void UpdateTabs()
    {
        // The tab counts letters, as its empty panel does: the offer to watch an ad stands in its list but is not mail.
        UpdateTab("Body/Tab/Friend", !isGiftTab, friendPosts.Count(post => post.postType != PostType.SHOW_AD));
        UpdateTab("Body/Tab/Gift", isGiftTab, giftPosts.Count);

        var hasPosts = CurrentPosts.Count > 0;
        Get("Body/Messages").SetActive(hasPosts);
        Get("Body/Messages/Description").SetActive(isGiftTab);
        Get("Frame/desc").SetActive(hasPosts && !Get("Frame/receiveAll").ActiveSelf);
        friendPostListView.m_ItemList?.SetActive(!isGiftTab);
        giftPostListView.m_ItemList?.SetActive(isGiftTab);
        UpdateEmptyPanel(hasPosts);
    }

    private void UpdateTab(string path, bool selected, int count)
    {
        Get($"{path}/On").SetActive(selected);
        Get($"{path}/Off").SetActive(!selected);
        Get<Label>($"{path}/On/Text").Text = Get<Label>($"{path}/Off/Text").Text = $"{count}";
    }

    /// <summary>The empty mailbox and its button stand in a tab that lists no letter; an offer to watch an ad is not mail.</summary>
    private void UpdateEmptyPanel(bool hasPosts)
    {
        var onlyAd = CurrentPosts is [{ postType: PostType.SHOW_AD }];
        var empty = Get("Body/Empty");
        empty.SetActive(!hasPosts || onlyAd);
        empty.Get("Description").SetActive(true);
        empty.Get("RequestHeart").SetActive(!isGiftTab);
        empty.Get("InviteFriend").SetActive(isGiftTab);
        var (scale, place) = onlyAd ? (IconScaleUnderAd, IconPlaceUnderAd) : (1, IconPlace);
        empty.Get("Icon").SetScale(scale);
        empty.Get("Icon").LocalXY = place;
        empty.Get<Label>("Description").Text = Localization.Get(isGiftTab ? "Text.Post.Social.Gift.Desc" : "Text.Post.Social.Friend.Desc");
    }
}
