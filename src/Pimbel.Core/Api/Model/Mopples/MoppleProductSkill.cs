namespace Pimbel.Model;

/// <summary>What a Mopple produces by itself, and how often.</summary>
public class MoppleProductSkill
{
    public MoppleProductSkillType productSkillType { get; set; }
    public int amount { get; set; }
    public double baseFactor { get; set; }
    public double levelFactor { get; set; }

    /// <summary>The production period, which shrinks with the level.</summary>
    public float GetFactor(int level) => (float)baseFactor - (level - 1) * (float)levelFactor;

    /// <summary>The goods that bear the skill's name.</summary>
    public GoodsType GetProductGoods() => productSkillType switch
    {
        MoppleProductSkillType.ALBALAND_RESUME => GoodsType.ALBA_LAND_RESUME,
        _ => Enum.TryParse(Enum.GetName(productSkillType), out GoodsType goods) ? goods : GoodsType.NONE,
    };
}

public enum MoppleProductSkillType
{
    NONE = 0,
    HEART = 1,
    COIN = 2,
    STAR = 3,
    ALBALAND_RESUME = 4,
    PLUS_3_SEC_ITEM = 5,
    LIGHTNING_ITEM = 6,
    HINT_ITEM = 7,
    SHUFFLE_ITEM = 8,
    HAMMER_ITEM = 9,
    AUTO_HINT_ITEM = 10,
    EASY_ITEM = 11,
    MISSILE_ITEM = 12,
    GACHA_COUPON = 13,
    DIAMOND = 14,
    EXP_QUIB_ONE = 15,
    EXP_QUIB_TWO = 16,
    EXP_QUIB_THREE = 17,
}
