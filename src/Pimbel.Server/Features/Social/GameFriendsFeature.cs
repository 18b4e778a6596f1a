using Pimbel.Server.WorldMap;

namespace Pimbel.Server.Social;

/// <summary>The player's friends who play, with the player among them, for the friend rankings and the friend list.</summary>
public sealed class GameFriendsFeature : Feature
{
    private const int Awards = 3;

    public override void Register(FeatureSetup on)
    {
        on.Get("/api/social/gameFriends", List);
        on.Event<FriendlyDeed>((call, deed) =>
        {
            if (deed.Kind == GateWay.HEART_SEND)
                AnswerHeart(call);
        });
    }

    /// <summary>A friend who is sent a heart sends one back, some time within the longest answer.</summary>
    private static void AnswerHeart(Call call)
    {
        if (call.Section<Friendships>().Deeds.FindLast(deed => deed.Kind == LetterKind.HEART) is not { } sent
            || Population.Find(sent.FriendMid) is not { } friend)
        {
            return;
        }

        var delay = SocialRules.Current.LongestAnswer * friend.Luck($"thanks {call.Today:O}");
        call.PostFrom(friend, LetterKind.HEART, Reward.Of(GoodsKind.HEART), delay);
    }

    private static object List(Call call)
    {
        // A guest has no account on the messenger, and so no friends; the player is always there. A dormant friend is woken from the
        // messenger friends' screen, and is not listed among those who play.
        var friends = call.Section<Membership>().IsGuest
            ? []
            : Population.Friends.Where(friend => friend.Stage > 0 && !friend.Dormant).Select(friend => Describe(call, friend));
        call.Raise(new GameFriendsListed());
        return new { gameFriends = friends.Append(WireObject.Of(call.DescribeProfile(), new { missionRankAwards = new int[Awards] })) };
    }

    // The more skilled, the more crowns and the more and better mission awards.
    private static object Describe(Call call, Person friend) => friend.ToGameFriend(call, new
    {
        crownCount = (int)((friend.Stage - 1) * friend.Skill * friend.Skill / 2),
        missionRankAwards = Enumerable.Range(0, Awards).Select(place => (int)(friend.Skill * friend.Luck($"awards {place}") * (place + 1) * 4)),
    });
}
