using Pimbel.Server.Mopples;

namespace Pimbel.Server.Social;

/// <summary>The messenger friends' screen with its invitation rewards.</summary>
public sealed class FriendListsFeature : Feature
{
    private static SocialRules Rules => SocialRules.Current;

    public override void Register(FeatureSetup on)
    {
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
}
