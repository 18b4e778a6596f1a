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
        UpdateTab("Body/Tab/Friend", !isGiftTab, friendPosts.Count);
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

    private void UpdateEmptyPanel(bool hasPosts)
    {
        // An offer to watch an ad is not mail.
        var onlyAd = CurrentPosts is [{ postType: PostType.SHOW_AD }];
        var empty = Get("Body/Empty");
        empty.SetActive(!hasPosts || onlyAd);
        empty.Get("Icon").SetScale(onlyAd ? IconScaleUnderAd : 1);
        empty.Get("Icon").LocalXY = onlyAd ? IconPlaceUnderAd : IconPlace;
        empty.Get("RequestHeart").SetActive(!isGiftTab);
        empty.Get("InviteFriend").SetActive(isGiftTab);
        empty.Get<Label>("Description").Text = Localization.Get(isGiftTab ? "Text.Post.Social.Gift.Desc" : "Text.Post.Social.Friend.Desc");
    }
}
