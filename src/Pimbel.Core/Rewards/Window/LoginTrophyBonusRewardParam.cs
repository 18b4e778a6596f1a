namespace Pimbel;

/// <summary>The trophies for today's login, as a reward for the reward window.</summary>
public sealed class LoginTrophyBonusRewardParam
{
    public int bonusAmount { get; set; }

    /// <summary>With the bonus counted in.</summary>
    public int totalCount { get; set; }
}
