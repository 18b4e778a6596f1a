using System.Text.Json.Serialization;

namespace Pimbel.Server.Social;

/// <summary>The numbers are the wire values.</summary>
public enum LetterKind
{
    HEART_REQUEST = 1,
    HEART = 2,
    BUDDY_GIFT = 3,
    HEART_REQUEST_REPLY = 4,
    HEART_REQUEST_REPLY_REWARD = 5,
    SYSTEM = 7,
    ADMIN = 8,
}

/// <param name="Title">A key of the client's texts, or the words themselves.</param>
/// <param name="ArrivesAt">A friend's answer is written at once, but stays out of sight until then.</param>
public sealed record Letter(
    long Id, LetterKind Kind, string? SenderMid, string Title, Reward[] Rewards, DateTimeOffset ArrivesAt, DateTimeOffset ExpiresAt)
{
    [JsonIgnore]
    public bool IsGift => Kind == LetterKind.ADMIN;

    [JsonIgnore]
    public bool HoldsHearts => Rewards.Any(reward => reward.Goods is GoodsKind.HEART or GoodsKind.HEART_POTION);
}

public sealed class Mailbox : IPlayerSection
{
    public List<Letter> Letters { get; init; } = [];

    public long LastId { get; set; }

    /// <summary>What can be seen now, newest first.</summary>
    public List<Letter> Delivered(DateTimeOffset now) =>
    [
        .. Letters.Where(letter => letter.ArrivesAt <= now && now < letter.ExpiresAt)
            .OrderByDescending(letter => letter.ArrivesAt)
            .ThenByDescending(letter => letter.Id),
    ];
}

/// <summary>The one way to put something in the player's mailbox.</summary>
public static class Posting
{
    /// <summary>One letter on the gift tab. Give hearts a letter of their own, because it must wait while the hearts are full.</summary>
    /// <param name="title">A key of the client's texts, or the words themselves.</param>
    public static void PostGift(this Call call, string title, params Reward[] rewards) =>
        Post(call, LetterKind.ADMIN, sender: null, title, rewards, TimeSpan.Zero);

    /// <summary>One letter on the friend tab.</summary>
    public static void PostFrom(this Call call, Person? sender, LetterKind kind, Reward? reward = null, TimeSpan after = default) =>
        Post(call, kind, sender, "", reward is null ? [] : [reward], after);

    private static void Post(Call call, LetterKind kind, Person? sender, string title, Reward[] rewards, TimeSpan after)
    {
        var mailbox = call.Section<Mailbox>();
        var days = kind == LetterKind.ADMIN ? SocialRules.Current.GiftDays : SocialRules.Current.FriendMailDays;
        var arrival = call.Now + after;
        mailbox.Letters.Add(new Letter(++mailbox.LastId, kind, sender?.Mid, title, rewards, arrival, arrival.AddDays(days)));
    }
}
