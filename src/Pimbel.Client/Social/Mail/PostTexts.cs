/*
 * Words a post in two places, its list row and its receipt. InList settles gifts, admin and system
 * posts first and then asks FromFriend; WhenReceived asks FromFriend first. FromFriend returns
 * null for types without a friend's wording, and both callers then fall back on the post's own
 * title and message.
 */
namespace Pimbel;

/// <summary>How a post is worded, in its row and once it is received.</summary>
public static class PostTexts
{
    private static string GameName => Localization.Get("Text.Title");

    public static (string Title, string Message) InList(Post post)
    {
        // The category is tested before the type, so a GIFT post gets the game's name even if its
        // type is one that FromFriend would word with the sender's name.
        if (post.postCategory == nameof(PostCategory.GIFT) || post.postType == PostType.ADMIN)
            return (GameName, Translated(post.title, orElse: "Text.Post.System.AdminSend"));

        if (post.postType == PostType.SYSTEM)
            return (GameName, Localization.Get("Text.Post.System.InviteReward"));

        return FromFriend(post, "Text.Post.Social.RequestReplyReward") ?? (post.title ?? "", post.message ?? "");
    }

    public static (string Title, string Message) WhenReceived(Post post)
    {
        var fallback = post.postType is PostType.SYSTEM or PostType.ADMIN ? "Text.Post.System.AdminSend" : "";
        return FromFriend(post, "Text.Post.Social.RequestReplyRewardMessage") ?? (Translated(post.title, fallback), post.message ?? "");
    }

    private static (string, string)? FromFriend(Post post, string thanksKey)
    {
        // A null key tells the callers, through ??, to use their own fallback. Only the reward for
        // a reply is worded differently in the two places, so its key is passed in.
        var key = post.postType switch
        {
            PostType.HEART_REQUEST => "Text.Post.Social.AskedHeart",
            PostType.HEART or PostType.HEART_REQUEST_REPLY => "Text.Post.Social.SentHeart",
            PostType.BUDDY_GIFT => "Text.Post.Social.SentGift",
            PostType.HEART_REQUEST_REPLY_REWARD => thanksKey,
            _ => null,
        };
        return key is null ? null : (PimbelUtils.DisplayNickname(post.sender?.displayName), Localization.Get(key));
    }

    // The server does not know the player's language, so it may send a key for a title.
    private static string Translated(string? title, string orElse) => Localization.Get(string.IsNullOrEmpty(title) ? orElse : title);
}
