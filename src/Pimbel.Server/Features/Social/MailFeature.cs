/*
 * Answers the client's mail calls from the player's Mailbox section, which the Posting helpers
 * fill. Listing, counting and taking go through Delivered, so a letter that has yet to arrive or
 * has expired can neither be seen nor received. Receive and ReceiveAll both check Fits first and
 * then call Take, which removes the letter and grants its rewards. A single letter comes back with
 * what it really gave, while a batch comes back as totals of goods.
 */
using System.Text.Json.Nodes;

namespace Pimbel.Server.Social;

/// <summary>Listing the mail, and receiving it: each letter once, singly or all together.</summary>
public sealed class MailFeature : Feature
{
    public override void Register(FeatureSetup on)
    {
        on.Get("/api/post/list", List);
        on.Get("/api/post/receive", Receive);
        on.Get("/api/post/receiveAll", ReceiveAll);
        // Deleting looks the letter up as receiving does, so an unknown id, or one still on its
        // way, is refused with NO_SUCH_POST.
        on.Get("/api/post/delete", call => { call.Section<Mailbox>().Letters.Remove(AskedFor(call)); });

        // The platform posts behind the client's back, so the client asks here afterwards and gets its record again.
        on.Put("/api/post/new", call => call.Reply.IncludeUser());

        // Delivered hides expired letters anyway; dropping them as a request begins keeps the
        // stored list from growing.
        on.Event<RequestBegan>((call, _) => call.Section<Mailbox>().Letters.RemoveAll(letter => letter.ExpiresAt <= call.Now));
        on.Reply<LobbyOpened>((_, _) => new { receiveAllPosts = true });
        on.User(call => new { newPostArrived = Delivered(call).Count > 0, giftPostCount = Delivered(call).Count(letter => letter.IsGift) });
        on.Preset("mail", Preset.Stage14.With(GoodsKind.HEART, 2).With(PostOneOfEach));
    }

    private static List<Letter> Delivered(Call call) => call.Section<Mailbox>().Delivered(call.Now);

    private static Letter AskedFor(Call call)
    {
        // The id is compared as text, so a malformed one simply matches nothing and needs no
        // parsing.
        var id = call.Text("postId");
        return Delivered(call).Find(letter => $"{letter.Id}" == id) ?? throw new Refusal(ErrorCode.NO_SUCH_POST);
    }

    private static object List(Call call)
    {
        call.Reply.IncludeUser();
        return new
        {
            posts = Delivered(call).ConvertAll(letter => Describe(call, letter, letter.Rewards.Select(reward => Promised(call, reward)))),
            giftPostExpireDays = SocialRules.Current.GiftDays,
        };
    }

    private static object Receive(Call call)
    {
        var letter = AskedFor(call);
        // This must come before Take: a refused letter stays in the mailbox and can be received
        // once there is room.
        Refusal.Unless(Fits(call, letter), ErrorCode.EXCEED_HEART_LIMIT);
        var grants = Take(call, letter);
        // FriendsFeature listens for this event and posts a HEART_REQUEST_REPLY_REWARD letter with
        // a heart, from the friend who asked.
        if (letter.Kind == LetterKind.HEART_REQUEST)
        {
            call.Raise(new HeartRequestAnswered(SenderOf(letter)));
        }

        return new { post = Describe(call, letter, grants.SelectMany(grant => Gained(call, grant))) };
    }

    // Oldest first, so that the hearts which no longer fit are those that keep longest.
    private static object ReceiveAll(Call call)
    {
        List<Grant> grants = [];
        // Delivered returns a new list, so Take may remove letters from the mailbox during the
        // loop. The filter runs lazily, one letter at a time, so Fits sees the hearts that earlier
        // letters have already added.
        foreach (var letter in Enumerable.Reverse(Delivered(call)).Where(letter => IsPlain(call, letter) && Fits(call, letter)))
        {
            grants.AddRange(Take(call, letter));
        }

        // Goods of one type are merged: letters with 300 and 200 coins give a single entry of 500.
        var totals = grants.ToGoodsList().GroupBy(goods => goods.GoodsType, goods => goods.Amount);
        return new { goodsList = totals.Select(amounts => new GoodsAmount(amounts.Key, amounts.Sum())) };
    }

    private static bool Fits(Call call, Letter letter) => !letter.HoldsHearts || call.HasRoomForHearts();

    /// <summary>What starts a timer, opens with a show or needs an answer is left for the player to take by itself.</summary>
    private static bool IsPlain(Call call, Letter letter) => letter.Rewards.Length > 0 && letter.Rewards.All(reward =>
        reward.Kind == RewardKind.Goods && !LootBoxes.IsBox(reward.Goods) && !call.Features.GoodsGivers.ContainsKey(reward.Goods));

    private static IReadOnlyList<Grant> Take(Call call, Letter letter)
    {
        // Once removed, the letter can't be found by a later request, which is what makes it pay
        // only once.
        call.Section<Mailbox>().Letters.Remove(letter);
        return call.Grant(letter.Rewards);
    }

    /// <summary>
    /// Gifts and system letters carry no sender, and a mid that the population doesn't know also
    /// gives null.
    /// </summary>
    private static Person? SenderOf(Letter letter) => letter.SenderMid is { } mid ? Population.Find(mid) : null;

    /// <summary>
    /// The caller chooses the attachments: the list passes what the rewards promise, Receive what
    /// the grants gave.
    /// </summary>
    private static object Describe(Call call, Letter letter, IEnumerable<object> attachments) => new
    {
        postId = $"{letter.Id}",
        postCategory = letter.IsGift ? "GIFT" : "BUDDY",
        postType = letter.Kind,
        letter.Title,
        message = "",
        sender = SenderOf(letter) is { } person ? new { person.Mid, person.VelmarId, displayName = person.NicknameFor(call) } : null,
        sendDtm = letter.ArrivesAt,
        remainSeconds = call.SecondsUntil(letter.ExpiresAt),
        postAttachments = attachments.ToList(),
    };

    /// <summary>An attachment has room for fewer kinds than a reward's view; the others show as a wrapped present.</summary>
    private static JsonObject Promised(Call call, Reward reward) => reward.Kind switch
    {
        RewardKind.Goods => WireObject.Of(reward.ToGoods()),
        RewardKind.Mopple => WireObject.Of(new { moppleId = reward.Id }),
        RewardKind.Tolmo => WireObject.Of(new { petId = reward.Id }),
        RewardKind.Frame => WireObject.Of(new { frameId = reward.Id }),
        RewardKind.ProfilePicture => WireObject.Of(new { profilePictureId = reward.Id }),
        RewardKind.MopplePack => WireObject.Of(new { moppleShopPackage = call.ViewOf(reward)["moppleShopPackage"]?.DeepClone() }),
        _ => WireObject.Of(new { reward.Amount }),
    };

    /// <summary>
    /// Nulls stand for the parts that a grant lacks, and OfType drops them. For a pack, each Mopple
    /// gained also carries the pack's own view.
    /// </summary>
    private static List<object> Gained(Call call, Grant grant)
    {
        var pack = grant.Reward.Kind == RewardKind.MopplePack ? Promised(call, grant.Reward) : null;
        object?[] things =
        [
            .. grant.Mopples.Select(userMopple => WireObject.Of(new { userMopple }, pack)),
            .. grant.Tolmos.Select(userPet => new { userPet }),
            grant.Frame is { } userFrame ? new { userFrame } : null,
            grant.ProfilePicture is { } userProfilePicture ? new { userProfilePicture } : null,
            .. grant.Goods,
        ];

        // The client takes a letter with no attachment for a heart.
        return things.OfType<object>().DefaultIfEmpty(Promised(call, grant.Reward)).ToList();
    }

    private static void PostOneOfEach(Call call)
    {
        // Only the diamond letter holds nothing but goods, so "receive all" leaves the other three
        // gifts for the player to open singly.
        string[][] gifts =
            [["ProfilePicture portrait_kitten"], ["Mopple G-3", "Tolmo M-2", "COIN 300", "HINT_ITEM 2"], ["Mopple P-4"], ["DIAMOND 25"]];
        foreach (var gift in gifts)
        {
            call.PostGift("Text.Post.Gift", [.. gift.Select(Reward.Parse)]);
        }

        call.PostFrom(null, LetterKind.SYSTEM, Reward.Of(GoodsKind.HEART));
        call.PostFrom(Population.Friends.Last(), LetterKind.HEART_REQUEST_REPLY_REWARD, Reward.Of(GoodsKind.HEART));
    }
}
