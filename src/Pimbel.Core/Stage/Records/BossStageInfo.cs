/*
 * Carries a boss stage's settings as plain values, with a reward's kind and amount for each of
 * four star grades, and checks none of them.
 */
namespace Pimbel;

/// <summary>The settings of a boss stage. A skill below 1 is never used.</summary>
public class BossStageInfo
{
    public BossBackGround bossBackGround { get; set; }
    /// <summary>
    /// Held as text, not as a BossType, so a reader has to convert it and allow for null.
    /// </summary>
    public string? bossType { get; set; }
    public int bossHp { get; set; }
    public int bossBasicAttack { get; set; }
    public int bossBlind { get; set; }
    public int bossBlinking { get; set; }
    public int bossQuestion { get; set; }
    public GoodsType star1Reward { get; set; }
    public int star1RewardAmount { get; set; }
    public GoodsType star2Reward { get; set; }
    public int star2RewardAmount { get; set; }
    public GoodsType star3Reward { get; set; }
    public int star3RewardAmount { get; set; }
    public GoodsType star4Reward { get; set; }
    public int star4RewardAmount { get; set; }
}

/// <summary>
/// The numbers are written out, so reordering the names does not change their values.
/// </summary>
public enum BossType
{
    NONE = 0,
    GRUMBO = 1,
    SNARLO = 2,
    FIZZLE = 3,
    MURKY = 4,
}

public enum BossBackGround
{
    NONE = 0,
    FOREST = 1,
    NIGHT = 2,
}
