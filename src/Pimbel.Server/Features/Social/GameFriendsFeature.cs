namespace Pimbel.Server.Social;

/// <summary>The player's friends who play, with the player among them, for the friend rankings and the friend list.</summary>
public sealed class GameFriendsFeature : Feature
{
    private const int Awards = 3;

    public override void Register(FeatureSetup on) => on.Get("/api/social/gameFriends", List);

    private static object List(Call call)
    {
        // A guest has no account on the messenger, and so no friends; the player is always there.
        var friends = call.Section<Membership>().IsGuest ? [] : Population.Friends.Where(friend => friend.Stage > 0).Select(Describe);
        call.Raise(new GameFriendsListed());
        return new { gameFriends = friends.Append(WireObject.Of(call.DescribeProfile(), new { missionRankAwards = new int[Awards] })) };
    }

    // The more skilled, the more crowns and the more and better mission awards.
    private static object Describe(Person friend) => friend.ToGameFriend(new
    {
        crownCount = (int)((friend.Stage - 1) * friend.Skill * friend.Skill / 2),
        missionRankAwards = Enumerable.Range(0, Awards).Select(place => (int)(friend.Skill * friend.Luck($"awards {place}") * (place + 1) * 4)),
    });
}
