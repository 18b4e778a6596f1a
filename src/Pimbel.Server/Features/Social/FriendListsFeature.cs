using Pimbel.Server.Mopples;

namespace Pimbel.Server.Social;

/// <summary>The friends who play, the player among them, and the messenger friends' screen with its invitation rewards.</summary>
public sealed class FriendListsFeature : Feature
{
    private static SocialRules Rules => SocialRules.Current;

    public override void Register(FeatureSetup on)
    {
        on.Get("/api/social/gameFriends", call => new { gameFriends = GameFriends(call) });
        on.Get("/api/social/friends/velmar", call => new
        {
            cumulativeInviteRewards = Rules.InviteSteps.Select(step => DescribeStep(call, step)),
            comebackResult = WakeUpFeature.Describe(call),
        });
    }

    /// <summary>An invitation step as the client shows it; a character that the player has raised fully names what it gives instead.</summary>
    public static object DescribeStep(Call call, SocialRules.Step step, int? inviteCount = null) => new
    {
        inviteCount = inviteCount ?? step.Count,
        reward = Reward.ToEventReward(step.Reward),
        subGoods = step.InPlaceOf?.ToGoods(),
    };

    /// <summary>Whether a character reward would give what stands in its place.</summary>
    public static bool IsRaisedFully(Call call, Reward reward) => reward.Kind switch
    {
        RewardKind.Mopple => call.Section<MoppleRoster>().LevelOf(reward.Id) >= MaxCharacterLevel,
        RewardKind.Tolmo => call.Section<TolmoRoster>().LevelOf(reward.Id) >= MaxCharacterLevel,
        _ => false,
    };

    private const int MaxCharacterLevel = 10;

    // A guest knows nobody on the messenger, and so has no friends here either.
    private static IEnumerable<object> GameFriends(Call call)
    {
        var player = WireObject.Of(call.DescribeProfile());
        return call.Section<Membership>().IsGuest
            ? [player]
            : [player, .. Population.Friends.Where(friend => !friend.Dormant).Select(friend => friend.ToGameFriend())];
    }
}
