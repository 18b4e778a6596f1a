/*
 * Binds one row of the mailbox list to a post and draws it. PostLayer calls UpdateItem whenever
 * the row is given a post, so a binding has to reset what an earlier post left behind. UpdateInfo
 * picks the friend look, the gift look or one of the two link views, then fills in sender, texts,
 * time and icons for mail. Receive hands the current post to a PostReceipt, which goes on without
 * the row.
 */
namespace Pimbel;

/// <summary>A recycled row of the mailbox.</summary>
public sealed partial class PostItem : Component
{
    // Bound by the template.
    private SceneObject friendInfo = null!;
    private SceneObject giftInfo = null!;
    private SceneObject defaultPicture = null!;
    private TextureWidget picture = null!;
    private Label titleLabel = null!;
    private Label message = null!;
    private Label remainTimeLabel = null!;
    private SceneObject friendButton = null!;
    private SceneObject giftButton = null!;
    private Label accept = null!;
    private Label send = null!;
    private Sprite presentBtnIcon = null!;
    private Sprite heartBtnIcon = null!;
    private Sprite emptyIcon = null!;
    private Sprite presentIcon = null!;
    private Sprite itemIcon = null!;
    private Label itemAmount = null!;
    private Widget bg = null!;

    private PostLayer? postLayer;

    public Post? post { get; private set; }

    public void UpdateItem(int itemIndex, PostLayer? owner, Post? shown)
    {
        (postLayer, post) = (owner, shown);
        SetActive(owner != null && shown is not null);
        // Even rows get the backdrop, which stripes the list: rows 0, 2 and 4 have it, 1 and 3 do
        // not.
        bg.SetActive(itemIndex % 2 == 0);
        if (shown is not null)
            UpdateInfo(shown);
    }

    public void Receive()
    {
        // The receipt takes the post as bound now, so giving this row another post later does not
        // change what is received.
        if (postLayer != null && post is not null)
            new PostReceipt(postLayer, post).Begin();
    }

    private void UpdateInfo(Post shown)
    {
        var isMail = shown.postType is not (PostType.SHOW_AD or PostType.SHOP_LINK);
        // Mail of any category other than GIFT gets the friend look, the same split by which
        // PostLayer.TakeList sorts the posts.
        var isGift = shown.postCategory == nameof(PostCategory.GIFT);
        Get("Description").SetActive(isMail);
        SceneObject[] friendLook = [friendInfo, friendButton, defaultPicture];
        SceneObject[] giftLook = [giftInfo, giftButton];
        friendLook.SetActive(isMail && !isGift);
        giftLook.SetActive(isMail && isGift);
        // Called for mail too, and before the early return, because it also hides a link view left
        // from an earlier binding.
        UpdateLinks(shown.postType);
        if (!isMail)
            return;

        if (!isGift)
            UpdateProfile(shown.sender);
        (titleLabel.Text, message.Text) = PostTexts.InList(shown);
        remainTimeLabel.Text = Readout.Span(TimeSpan.FromSeconds(shown.remainSeconds));
        UpdateIcon(shown);
    }

    private void UpdateProfile(SarvoUser? sender)
    {
        // The messenger's nickname wins over the name in the post. It is written into the post's
        // sender, so the question that PostReceipt asks later uses it too.
        if (SdkManager.instance.GetGameSdkFriend(sender?.velmarId) is { } friend)
            sender?.displayName = friend.nickname;

        ProfilePhotoManager.instance.LoadPhoto(sender?.pictureUrl, picture);
        Get("DefaultPicture/Postman").SetActive(sender is null);
    }

    private void UpdateIcon(Post shown)
    {
        var attachments = shown.postAttachments ?? [];
        // Only a lone attachment is drawn as itself. One character fills the cell; one attachment
        // of 5 hearts shows its icon and amount; two or more attachments show the present; none
        // shows the empty icon.
        var single = attachments is [var only] ? only : null;
        var hasCell = ShowInCell(single);
        var goods = !hasCell && single is { goodsType: not GoodsType.NONE } ? single : null;

        emptyIcon.SetActive(attachments.Count == 0);
        presentIcon.SetActive(attachments.Count > 0 && !hasCell && goods is null);
        itemIcon.SetActive(goods is not null);
        if (goods is not null)
        {
            PimbelUtils.SetGoodsSprite(goods.goodsType, itemIcon);
            itemAmount.Text = Readout.Amount(goods.amount);
        }

        UpdateFriendButton(shown.postType, goods);
    }

    /// <summary>False for what is no character, pack or picture.</summary>
    private bool ShowInCell(PostAttachment? attachment)
    {
        // Runs for null as well, so that the cell is set anew for a post without a lone
        // attachment. The order decides when several fields are filled: moppleId wins over the
        // pack, and the pack over petId.
        var cell = Get<CommonRewardObject>("Gift/CommonRewardObject");
        if (attachment is { moppleId.Length: > 0 })
            cell.SetMopple(attachment.moppleId);
        else if (attachment is { moppleShopPackage: { } pack })
            cell.SetMopplePack(pack);
        else if (attachment is { petId.Length: > 0 })
            cell.SetTolmo(attachment.petId);
        else
            cell.SetProfilePicture(attachment?.profilePictureId);

        cell.SetInfoButton(false);
        // The setters above decide whether the cell is shown, and their outcome is read back as
        // the answer.
        return cell.Object.ActiveSelf;
    }

    private void UpdateFriendButton(PostType type, PostAttachment? goods)
    {
        send.SetActive(type == PostType.HEART_REQUEST);
        accept.SetActive(type != PostType.HEART_REQUEST);

        // A BUDDY_GIFT shows its own goods on the button, or the present icon when it has no lone
        // goods, as with two attachments. Every other type gets the heart, so heartBtnIcon may
        // hold a sprite that is no heart.
        GoodsType? icon = type == PostType.BUDDY_GIFT ? goods?.goodsType : GoodsType.HEART;
        presentBtnIcon.SetActive(icon is null);
        heartBtnIcon.SetActive(icon is not null);
        PimbelUtils.SetGoodsSprite(icon ?? GoodsType.HEART, heartBtnIcon);
    }
}
