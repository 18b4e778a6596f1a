namespace Pimbel;

// What the window shows for the open tab.
public sealed partial class PostLayer
{
    private const float HeightWithButton = 1074;
    private const float HeightWithoutButton = 1012;
    private const float IconScaleUnderAd = 0.8f;

    // A few letters leave most of the well bare, so the mailbox and the button that asks for more fill what the rows leave.
    private const int MostRowsWithMailbox = 3;
    private const float ListTop = 312;
    private const float RowHeight = 132;
    private const float ButtonTop = -264;
    private const float WellBottom = -400;
    private const float MailboxHeight = 210;
    private const float MailboxMargin = 24;

    private static readonly Vector2 IconPlace = new(-28, 116);
    private static readonly Vector2 IconPlaceUnderAd = new(-28, 80);

    // Where the picture stands within the icon's node, at its full size.
    private static readonly Vector2 PictureInIcon = new(28, -80);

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
        var underLetters = hasPosts && !onlyAd && CurrentPosts.Count <= MostRowsWithMailbox;
        var empty = Get("Body/Empty");
        empty.SetActive(!hasPosts || onlyAd || underLetters);
        empty.Get("Description").SetActive(!underLetters);
        empty.Get("RequestHeart").SetActive(!isGiftTab);
        empty.Get("InviteFriend").SetActive(isGiftTab);

        // The buttons stay out of sight while the screens that they open are not in the game.
        var bandBottom = empty.Get(isGiftTab ? "InviteFriend" : "RequestHeart").ActiveSelf ? ButtonTop : WellBottom;
        var (scale, place) = underLetters
            ? MailboxBetween(ListTop - CurrentPosts.Count * RowHeight, bandBottom)
            : onlyAd ? (IconScaleUnderAd, IconPlaceUnderAd) : (1, IconPlace);
        empty.Get("Icon").SetScale(scale);
        empty.Get("Icon").LocalXY = place;
        empty.Get<Label>("Description").Text = Localization.Get(isGiftTab ? "Text.Post.Social.Gift.Desc" : "Text.Post.Social.Friend.Desc");
    }

    /// <summary>The mailbox's size and place in the band that the rows leave above the button, or above the well's foot.</summary>
    private static (float Scale, Vector2 Place) MailboxBetween(float top, float bottom)
    {
        var scale = Math.Clamp((top - bottom - 2 * MailboxMargin) / MailboxHeight, 0, 1);
        var centre = (top + bottom) / 2;
        return (scale, new Vector2(-PictureInIcon.X * scale, centre - PictureInIcon.Y * scale));
    }
}
