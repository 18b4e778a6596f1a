/*
 * Carries two API replies as plain data: the player's power, shared gauge, event and reward flag
 * in one, and the claimed reward in the other.
 */
namespace Pimbel.Model;

public sealed class SocialPowerApiResult : ApiResult
{
    public int mySocialPower { get; set; }

    /// <summary>The shared gauge, 0 to 100.</summary>
    public double socialPowerGage { get; set; }

    public SocialPowerEvent? socialPowerEvent { get; set; }
    public bool isReceiveSocialPowerEventReward { get; set; }
}

public sealed class SocialPowerClaimRewardResult : ApiResult
{
    public RewardResult? socialPowerEventRewardResult { get; set; }
}
