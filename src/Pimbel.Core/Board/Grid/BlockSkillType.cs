namespace Pimbel;

/// <summary>What a block does when it is matched; see <c>BlockManager.TriggerBlockSkills</c>.</summary>
public enum BlockSkillType
{
    None = 0,
    Hint = 1,
    Hammer = 2,
    Missile = 3,
    Shuffle = 4,
    TimeExpand = 5,
    BonusCoin = 6,
    BonusHeart = 7,
    BonusScore = 8,
    StunBoss = 9,
    CreateBonusCoinBlock = 10,
    CreateTimeExpandBlock = 11,
    CreateBonusScoreBlock = 12,
    QuibworldWaterJet = 13,
    QuibworldReverse = 14,
    QuibworldMakeGlow = 15,
    TurnQuestionNormal = 16,
    MineBombCloud = 17,
}

/// <summary>A block to be made: its kind, and the skill that it carries.</summary>
public sealed record BlockTypeSkill(BlockType type, BlockSkillType skillType = BlockSkillType.None, float skillValue = 0);
