namespace Pimbel.Model;

/// <summary>One item of the mailbox.</summary>
public class Post
{
    /// <summary>The name of a <see cref="PostCategory"/>.</summary>
    public string? postCategory { get; set; }

    public string? title { get; set; }
    public string? message { get; set; }
    public string? postId { get; set; }
    public PostType postType { get; set; }
    public SarvoUser? sender { get; set; }
    public long sendDtm { get; set; }
    public int worldNum { get; set; }
    public bool persistent { get; set; }
    public List<PostAttachment>? postAttachments { get; set; }
    public long remainSeconds { get; set; }

    /// <summary>The event behind an entry that the mailbox adds by itself.</summary>
    public Event? linkedEvent { get; set; }

    /// <summary>An entry that opens the event's shop.</summary>
    public static Post FromEvent(Event? linkedEvent) => new() { postType = PostType.SHOP_LINK, linkedEvent = linkedEvent };
}

/// <summary>One thing that a mail carries. Plain goods have only a kind and an amount.</summary>
public partial class PostAttachment : SectionedRecord
{
    public GoodsType goodsType { get; set; }
    public int amount { get; set; }
    public string? moppleId { get; set; }
    public SpecialShopPackageMopplePackProduct? moppleShopPackage { get; set; }
    public string? frameId { get; set; }
    public UserPet? userMopple { get; set; }
    public string? petId { get; set; }
    public string? profilePictureId { get; set; }
    public UserTolmo? userPet { get; set; }
}

public enum PostType
{
    NONE = 0,
    HEART_REQUEST = 1,
    HEART = 2,
    BUDDY_GIFT = 3,
    HEART_REQUEST_REPLY = 4,
    HEART_REQUEST_REPLY_REWARD = 5,
    SYSTEM = 7,
    ADMIN = 8,
    SHOW_AD = 9998,
    SHOP_LINK = 9999,
}

public enum PostCategory
{
    NONE = 0,
    BUDDY = 1,
    GIFT = 2,
}
