/*
 * Describes a whack-a-mole stage and the outcome of a play: MoleStageInfo pairs a score with a
 * rate for each kind of mole and sets a score and a bonus for two and three stars, and
 * MoleGameResult carries the scores, coins and star goods.
 */
namespace Pimbel;

/// <summary>The points, draw weights and rewards of a whack-a-mole stage.</summary>
public partial class MoleStageInfo
{
    public int normalMoleScore { get; set; }
    public int normalMoleRate { get; set; }
    public int fastMoleScore { get; set; }
    public int fastMoleRate { get; set; }
    public int helmetMoleScore { get; set; }
    public int helmetMoleRate { get; set; }
    public int coinMoleScore { get; set; }
    public int coinMoleRate { get; set; }
    public int bombMoleScore { get; set; }
    public int bombMoleRate { get; set; }
    public int bombMoleDemage { get; set; }
    public int star2RewardScore { get; set; }
    public int star3RewardScore { get; set; }
    public GoodsType star2BonusReward { get; set; }
    public GoodsType star3BonusReward { get; set; }
    public int star2BonusRewardAmount { get; set; }
    public int star3BonusRewardAmount { get; set; }
}

public class MoleGameResult
{
    public int bestScore { get; set; }
    public int score { get; set; }
    public int coinCount { get; set; }
    public int clearGrade { get; set; }
    /// <summary>
    /// Each star has two goods, a reward and a gained one, and both may be null.
    /// </summary>
    public Goods? star2Reward { get; set; }
    public Goods? star3Reward { get; set; }
    public Goods? gainStar2Reward { get; set; }
    public Goods? gainStar3Reward { get; set; }
}
