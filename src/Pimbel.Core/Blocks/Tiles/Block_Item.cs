/*
 * Gives each skill that an item tile can carry its frame and icon. Setting the skill makes the
 * base class ask LookOf for the look and dress the tile at once, with the top-grade frame if
 * CreateByMopple has already turned fiveGradePet on.
 */
using static Pimbel.BlockSkillType;

namespace Pimbel;

/// <summary>An item or a bonus on a tile. Matching two sets its skill off.</summary>
public sealed class Block_Item : SkillTile
{
    /// <summary>
    /// A skill without an entry here yields null, on which the base class kills and destroys the
    /// tile.
    /// </summary>
    [ProcessWide]
    private static readonly Dictionary<BlockSkillType, Look> looks = new()
    {
        [Hint] = new("s_block_item", "s_block_item_03"),
        [Hammer] = new("s_block_item", "s_block_item_02"),
        [Missile] = new("s_block_item", "s_block_item_05"),
        [Shuffle] = new("s_block_item", "s_block_item_04"),
        [TimeExpand] = new("s_block_mopple_01", "s_block_mopple_time", FrameForFive: "s_block_5star_02"),
        [BonusCoin] = new("s_block_mopple_02", "s_block_mopple_quib", FrameForFive: "s_block_5star_01"),
        [BonusHeart] = new("s_block_add_heart", "s_block_item_01"),
        [BonusScore] = new("s_block_mopple_03", "s_block_score_01", FrameForFive: "s_block_5star_03"),
        [StunBoss] = new("s_block_lightning"),
        [QuibworldWaterJet] = new("s_block_quibworld_01"),
        [QuibworldMakeGlow] = new("s_block_quibworld_02"),
    };

    private bool createByMopple = true;

    /// <summary>Set it before the skill: it decides whether the Mopple's grade shows in the frame.</summary>
    [Transient]
    public bool CreateByMopple
    {
        get => createByMopple;
        // Redraws nothing itself: the frame is chosen when Skill is next set.
        set
        {
            createByMopple = value;
            fiveGradePet = value && EquippedMoppleIsTopGrade;
        }
    }

    /// <summary>
    /// Two Hint items pair only if their CreateByMopple flags agree as well.
    /// </summary>
    public override bool IsSame(IBlock? other) => other is Block_Item item && item.Skill == Skill && item.CreateByMopple == CreateByMopple;

    protected override Look? LookOf(BlockSkillType skill) => looks.GetValueOrDefault(skill);
}
