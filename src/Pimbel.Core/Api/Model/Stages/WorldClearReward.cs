/*
 * Pairs a world's gathered stars with three reward grades, each having its own required stars,
 * goods and status. The statuses are stored, not worked out: raising gatheredStars from 10 to 20
 * against a requirement of 15 leaves the status as it was.
 */
namespace Pimbel.Model;

/// <summary>The three rewards for stars gathered in one world.</summary>
public class WorldClearReward
{
    public int gatheredStars { get; set; }
    public int gradeOneRequiredStars { get; set; }
    public int gradeTwoRequiredStars { get; set; }
    public int gradeThreeRequiredStars { get; set; }
    public List<Goods>? gradeOneRewards { get; set; }
    public List<Goods>? gradeTwoRewards { get; set; }
    public List<Goods>? gradeThreeRewards { get; set; }
    public WorldClearRewardStatus gradeOneRewardStatus { get; set; }
    public WorldClearRewardStatus gradeTwoRewardStatus { get; set; }
    public WorldClearRewardStatus gradeThreeRewardStatus { get; set; }
}

/// <summary>
/// NONE is 0, so a status never set stays distinct from NOT_ACHIEVED.
/// </summary>
public enum WorldClearRewardStatus
{
    NONE = 0,
    NOT_ACHIEVED = 1,
    REWARD_EXISTS = 2,
    REWARDED = 3,
}
