/*
 * Carries one post from the press on its row to its removal from the mailbox. Begin may ask a
 * question first, Request sends the post through PostLayer, and OnReceived passes the reply to
 * ShowResult, which shows the rewards one window after another. CheckReplyHeartSend then offers a
 * heart in return where one is possible, and ReceiveEnd removes the post or reloads the list. The
 * steps follow one another through callbacks, so what has to last between them, collected and
 * ended, is kept in fields.
 */
using static Pimbel.RewardWindow;

namespace Pimbel;

/// <summary>
/// One post on its way to the player: the questions before, the request, the rewards in turn, and the offer of a heart in return.
/// It outlives its row's binding, and ends once.
/// </summary>
internal sealed class PostReceipt(PostLayer postLayer, Post post)
{
    private const int NameLength = 7;

    /// <summary>
    /// Filled over several calls of ShowResult, as each reward window interrupts its loop.
    /// </summary>
    private readonly List<Goods> collected = [];
    /// <summary>
    /// Set by the first ReceiveEnd that finds the mailbox open. A heart whose message fails calls
    /// back twice, for the success and for the error, and the second call must do nothing.
    /// </summary>
    private bool ended;

    private static SceneManager Stack => SceneManager.instance;

    /// <summary>
    /// Built anew at each read, with null entries left out, so it follows the attachments that
    /// OnReceived puts into the post.
    /// </summary>
    private List<PostAttachment> Attachments => [.. (post.postAttachments ?? []).OfType<PostAttachment>()];

    private bool IsFriendsHeart => post.postType is PostType.HEART or PostType.HEART_REQUEST_REPLY or PostType.HEART_REQUEST_REPLY_REWARD;

    public void Begin()
    {
        // The stage pass has a confirmation of its own and comes before the waste warning, so at
        // most one question is asked.
        if (Holds(GoodsType.STAGE_PASS))
            Stack.ShowLayer("StagePassTicketConfirm", param: [(Action)Request]);
        else if (WastedHeartGoods() is { } goods)
            Stack.ShowConfirmPopup(WasteWarning(goods.goodsType), Request);
        else
            Request();
    }

    private static string WasteWarning(GoodsType type)
    {
        var name = ItemTypeUtil.GetGoodsName(type);
        // Korean marks the object of a sentence with a particle that depends on the noun's ending;
        // other languages get none.
        var particle = Localization.Language == Language.Korean ? PimbelUtils.GetAccusativeString(name) : "";
        return Localization.Format("HeartGoodsConfirm", name, particle);
    }

    /// <summary>How the reward window shows an attachment; null for goods.</summary>
    private static (RewardFrom From, string? Source, object Reward)? ShowOf(PostAttachment attachment) => attachment switch
    {
        { userMopple: { } mopple, moppleShopPackage: { } pack } => (RewardFrom.Package, pack.id, mopple),
        { userMopple: { } mopple } => (RewardFrom.None, null, mopple),
        { userPet: { } tolmo } => (RewardFrom.None, null, tolmo),
        _ when attachment.Profile().userProfilePicture is { } picture => (RewardFrom.ProfilePicture, null, picture),
        _ => null,
    };

    /// <summary>The cap's notice speaks of this heart, or of these hearts.</summary>
    private string HeartsFullText()
    {
        // Counts HEART goods alone. Attachments of 1 and 2 hearts give 3 and the plural text; a
        // potion by itself gives 0 and the singular.
        var hearts = Attachments.Where(attachment => attachment.goodsType == GoodsType.HEART).Sum(attachment => attachment.amount);
        return hearts > 1 ? Localization.Format("Text.Reward.HeartsFull.Many", hearts) : Localization.Get("Text.Reward.HeartsFull");
    }

    private bool Holds(GoodsType type) => Attachments.Exists(attachment => attachment.goodsType == type);

    /// <summary>A heart pass would run out unused while hearts are unlimited anyway.</summary>
    private PostAttachment? WastedHeartGoods() => SharedData.instance.LastWorldResult is { } world && IUnlimitedHearts.Running?.EventOf(world) is { IsOK: true }
        ? Attachments.Find(attachment => attachment.goodsType != GoodsType.HEART && PimbelUtils.IsHeartGoodsType(attachment.goodsType))
        : null;

    private void Request()
    {
        // At full hearts the notice takes the place of the request: nothing is sent and the post
        // stays in the mailbox, along with any other goods it holds.
        var bringsHearts = IsFriendsHeart || Holds(GoodsType.HEART) || Holds(GoodsType.HEART_POTION);
        if (bringsHearts && PimbelUtils.IsHeartMax())
            Stack.ShowLayer(nameof(CommonRewardLayer), param: ["", HeartsFullText(), CommonRewardLayer.RewardType.Max, null]);
        else
            postLayer.RequestPost(post, OnReceived);
    }

    private void OnReceived(Result result)
    {
        // The server's attachments replace the listed ones, and the steps below work from them. A
        // reply without a post leaves the listed ones in place.
        if (result.Social().post is { } postResponsed)
            post.postAttachments = postResponsed.postAttachments;

        if (Holds(GoodsType.STAGE_PASS))
        {
            StagePassed.ShowReward();
            return;
        }

        // A friend's heart comes without a notice of its goods; the attachments' goods land in the counters as theirs closes.
        if (Attachments.Count == 0)
            Stack.menu?.PlayReceiveAnim(GoodsType.HEART);

        // A friend's request skips the reward windows and goes straight to the message that
        // answers it.
        if (post.postType == PostType.HEART_REQUEST)
            CheckReplyHeartSend();
        else
            ShowResult(new Queue<PostAttachment>(Attachments));
    }

    /// <summary>Each character and picture gets a window of its own; the goods follow together.</summary>
    private void ShowResult(Queue<PostAttachment> left)
    {
        // Each call takes from the same queue up to the next attachment with a window and returns;
        // the callback given to Open goes on with the rest. For a character, 5 goods, a picture
        // and 10 goods, the first call opens the character, the second collects 5 and opens the
        // picture, and the third collects 10 and shows both goods in one notice.
        while (left.TryDequeue(out var attachment))
        {
            // ShowOf gives null for goods, which fails the pattern, so Open is not called for
            // them. If Open yields no window, the attachment falls through to the goods test and
            // the loop goes on.
            if (ShowOf(attachment) is var (from, source, reward) && Open(() => ShowResult(left)) is { } window)
            {
                window.InitializeWindow(from, source, reward);
                window.SetPostDesc(false);
                window.Present();
                return;
            }

            if (attachment is { goodsType: not GoodsType.NONE, amount: > 0 })
                collected.Add(Goods.Of(attachment.goodsType, attachment.amount));
        }

        var (title, description) = PostTexts.WhenReceived(post);
        object?[] notice = [title, description, CommonRewardLayer.RewardType.Item, collected];
        // Without goods, or when the notice does not open, the offer follows at once; otherwise it
        // waits until the notice closes.
        if (collected.Count > 0 && Stack.ShowLayer(nameof(CommonRewardLayer), param: notice) is { } shown)
        {
            HeldGoods.Until(shown, collected);
            shown.OnClose += CheckReplyHeartSend;
        }
        else
            CheckReplyHeartSend();
    }

    private void CheckReplyHeartSend()
    {
        // Only a BUDDY post with a heart or a heart request can be answered, and only if the
        // friend's messages are not blocked and a heart may be sent. Otherwise the receipt ends
        // here.
        var isAnswerable = post.postCategory == nameof(PostCategory.BUDDY) && (IsFriendsHeart || post.postType == PostType.HEART_REQUEST);
        var friend = isAnswerable && post.sender is { } sender ? new GameFriend(sender.mid, sender.velmarId) : null;
        if (postLayer == null || friend is not { messageBlocked: false, enableHeartSend: true })
        {
            ReceiveEnd();
            return;
        }

        var name = PimbelUtils.DisplayNickname(post.sender?.displayName, NameLength);
        if (post.postType == PostType.HEART_REQUEST)
        {
            var question = Localization.Format("Text.Question.SendHeartRequestReward", name);
            // This sends a message alone, while SendHeart below asks the server first. In both,
            // success, failure and cancelling lead to ReceiveEnd, so the post is finished whatever
            // the player chooses.
            HeartManager.instance.SendHeartRequestRewardMessage(friend, question, ReceiveEnd, _ => ReceiveEnd(), ReceiveEnd);
        }
        else
        {
            var question = Localization.Format("Text.Question.SendHeart", name);
            HeartManager.instance.SendHeart(postLayer, friend, question, ReceiveEnd, OnHeartFailed, ReceiveEnd);
        }
    }

    // A message that fails is reported after the success of its heart.
    private void OnHeartFailed(ApiErrorType error)
    {
        DebugLogger.Log($"Heart Send Fail : {error}");
        ReceiveEnd();
    }

    private void ReceiveEnd()
    {
        // The callbacks can arrive after the mailbox has closed, when there is no list left to
        // update.
        if (ended || postLayer == null || postLayer.IsClosed)
            return;

        ended = true;

        // An answered request brings the friend's thanks.
        if (post.postType == PostType.HEART_REQUEST)
            postLayer.Reload(PostLayer.PostTab.None);
        else
            postLayer.Remove(post);
    }
}
