using Pimbel.Server.WorldMap;

namespace Pimbel.Server.Social;

/// <summary>The player gave a heart to a friend who had asked for one.</summary>
public sealed record HeartRequestAnswered(Person? Friend) : IGameEvent;

public sealed record Deed(LetterKind Kind, string FriendMid, DateTimeOffset At);

public sealed class Friendships : IPlayerSection
{
    /// <summary>What the player has sent in the last 24 hours.</summary>
    public List<Deed> Deeds { get; init; } = [];

    public HashSet<string> Invited { get; init; } = [];

    /// <summary>The last day for which the friends have written.</summary>
    public DateOnly? WroteOn { get; set; }
}

/// <summary>Hearts, gifts and invitations that the player sends, and what the simulated friends send back.</summary>
public sealed class FriendsFeature : Feature
{
    private static readonly TimeSpan CoolDown = TimeSpan.FromHours(24);

    private static Reward Heart => Reward.Of(GoodsKind.HEART);

    public override void Register(FeatureSetup on)
    {
        on.Get("/api/post/send/heart", SendHeart);
        on.Get("/api/post/request/heart", RequestHeart);
        on.Get("/api/post/send/gift", call => { Record(call, LetterKind.BUDDY_GIFT); });
        on.Get("/api/social/invite", Invite);

        on.Event<LoggedIn>((call, _) => WriteTodaysLetters(call));
        on.Event<LobbyOpened>((call, _) => WriteTodaysLetters(call));
        on.Event<HeartRequestAnswered>((call, answered) => call.PostFrom(answered.Friend, LetterKind.HEART_REQUEST_REPLY_REWARD, Heart));
        on.User(call => new { inviteCount = call.Section<Friendships>().Invited.Count });
    }

    private static void SendHeart(Call call)
    {
        Record(call, LetterKind.HEART);
        call.Raise(new FriendlyDeed(GateWay.HEART_SEND));
    }

    private static void RequestHeart(Call call)
    {
        var friend = Record(call, LetterKind.HEART_REQUEST);
        var delay = SocialRules.Current.LongestAnswer * friend.Luck($"answer {call.Today:O}");
        call.PostFrom(friend, LetterKind.HEART_REQUEST_REPLY, Heart, delay);
        call.Raise(new FriendlyDeed(GateWay.HEART_REQUEST));
    }

    private static object? Invite(Call call)
    {
        var invited = call.Section<Friendships>().Invited;
        Refusal.Unless(invited.Add(Known(call, "friendMid", PersonTie.Acquaintance).Mid), ErrorCode.ALREADY_INVITED_USER);
        call.PostFrom(null, LetterKind.SYSTEM, Heart);
        call.Raise(new FriendlyDeed(GateWay.INVITE));

        // Only the invitation that reaches a step brings its reward, so each is given once.
        if (SocialRules.Current.InviteSteps.FirstOrDefault(step => step.Count == invited.Count) is not { } reached)
        {
            return null;
        }

        var inPlace = reached.InPlaceOf is { } other && FriendListsFeature.IsRaisedFully(call, reached.Reward);
        call.Grant(inPlace ? reached.InPlaceOf! : reached.Reward);
        return new { inviteReward = FriendListsFeature.DescribeStep(call, reached, invited.Count) };
    }

    /// <summary>Counts a deed against the limits, and gives the friend that it is for.</summary>
    private static Person Record(Call call, LetterKind kind)
    {
        var friend = Known(call, "receiverMid", PersonTie.Friend);
        var deeds = call.Section<Friendships>().Deeds;
        deeds.RemoveAll(deed => deed.At + CoolDown <= call.Now);

        var alike = deeds.FindAll(deed => deed.Kind == kind);
        var today = alike.Count(deed => deed.At >= call.StartOf(call.Today));
        Refusal.Unless(alike.TrueForAll(deed => deed.FriendMid != friend.Mid), ErrorCode.EXCEED_POST_LIMIT);
        Refusal.Unless(today < SocialRules.Current.DeedsPerDay, ErrorCode.EXCEED_POST_LIMIT);
        deeds.Add(new Deed(kind, friend.Mid, call.Now));
        return friend;
    }

    // A guest has no account on the messenger, and so knows nobody.
    private static Person Known(Call call, string parameter, PersonTie tie) =>
        Population.Find(call.Text(parameter)) is { } person && person.Tie == tie && !call.Section<Membership>().IsGuest
            ? person
            : throw new Refusal(ErrorCode.NO_SUCH_USER);

    private static void WriteTodaysLetters(Call call)
    {
        var friendships = call.Section<Friendships>();
        if (friendships.WroteOn >= call.Today || call.Section<Membership>().IsGuest)
        {
            return;
        }

        friendships.WroteOn = call.Today;
        var writers = new Queue<Person>(Population.Friends.OrderBy(friend => friend.Luck($"writes {call.Today:O}")));
        foreach (var habit in SocialRules.Current.Habits.SelectMany(habit => Enumerable.Repeat(habit, habit.Friends)).Take(writers.Count))
        {
            call.PostFrom(writers.Dequeue(), habit.Kind, habit.Reward);
        }
    }
}
