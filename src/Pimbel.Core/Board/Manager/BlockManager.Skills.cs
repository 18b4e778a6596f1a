/*
 * Carries out the skill of removed blocks. TriggerBlockSkills is the way in: it reports the
 * sources to the stage, lets ApplySkill choose the action, and then shows an effect over the
 * sources for some skills. Skills that create a bonus block go through PassBonusOn, which either
 * plants the bonus on a plain pair or calls TriggerBlockSkills again with the bonus itself. That
 * second round ends there, because the bonuses passed on are not creating skills.
 */
namespace Pimbel;

// What a skill block does when it is removed.
public sealed partial class BlockManager
{
    /// <summary>
    /// Goes up by one for each BonusHeart trigger, however many source blocks came with it.
    /// </summary>
    private int numberOfMatchHeartBlock;

    public int NumberOfMatchHeartBlock => numberOfMatchHeartBlock;

    public void TriggerBlockSkills(BlockSkillType skill, float value, IBlock[]? sourceBlocks)
    {
        // Without sources the skill still works, but nothing is reported to the stage and no
        // effect is shown.
        if (sourceBlocks != null)
            Stage.RemovedBlocks(sourceBlocks);

        ApplySkill(skill, value, sourceBlocks);
        if (!FloatsAWord(skill))
            return;

        foreach (var block in sourceBlocks ?? [])
            CreateEffect<SpecialBlockDestroyEffect>(BlockEffectTypes.SpecialBlockDestroy)?.Show(block);
    }

    public void BonusBlockBonus(BlockSkillType skill)
    {
        if (skill == BlockSkillType.BonusHeart)
            numberOfMatchHeartBlock++;
    }

    /// <summary>Throws each source at the replacement with the same index.</summary>
    public void FireMoppleMissile(IBlock[]? sources, List<BlockCombi>? targets)
    {
        // A null target list also ends here, because a length compared with null counts as
        // unequal. Unequal numbers throw nothing at all, though the replacements already stand on
        // the board.
        if (sources == null || sources.Length != targets?.Count)
            return;

        foreach (var (source, target) in sources.Zip(targets))
            CreateEffect<MoppleMissile>(BlockEffectTypes.MoppleMissile)?.Fire(source, target);
    }

    private void ApplySkill(BlockSkillType skill, float value, IBlock[]? sources)
    {
        switch (skill)
        {
            case BlockSkillType.Hint:
                UseHint(freeHint: true, SelectionType.ByHint, 1);
                break;
            case BlockSkillType.Hammer:
                UseHammer(freeHammer: true, comboHammer: false, doubleBuff: false);
                break;
            case BlockSkillType.Missile:
                UseMissile(freeMissile: false, doubleBuff: false);
                break;
            case BlockSkillType.Shuffle:
                UseShuffle(freeShuffle: true);
                break;
            case BlockSkillType.TimeExpand:
                // A negative value is raised to 0, so this skill cannot take time away.
                IngameTimeManager.instance.AdditionalTime(null, Math.Max(0, value));
                break;
            case BlockSkillType.BonusHeart:
                BonusBlockBonus(skill);
                break;
            case BlockSkillType.CreateBonusCoinBlock:
                PassBonusOn(BlockSkillType.BonusCoin, value, sources);
                break;
            case BlockSkillType.CreateTimeExpandBlock:
                PassBonusOn(BlockSkillType.TimeExpand, value, sources);
                break;
            case BlockSkillType.CreateBonusScoreBlock:
                PassBonusOn(BlockSkillType.BonusScore, value, sources);
                break;
            case BlockSkillType.TurnQuestionNormal:
                // A fraction rounds up: 2.1 asks for three question tiles. If fewer are left, the
                // spare rounds change nothing.
                TransformQuestionBlock(byTreasure: false, Maths.CeilToInt(value), immediately: true);
                break;
            // BonusCoin and BonusScore land here too. Unless the mode has tiles of its own, the
            // skill has no action beyond the effect shown by TriggerBlockSkills.
            default:
                (Stage.Mode as ITilesOfItsOwn)?.SkillUsed(skill);
                break;
        }
    }

    /// <summary>The Mopples leap onto a plain pair and leave the bonus there. With no pair left, it is paid at once.</summary>
    private void PassBonusOn(BlockSkillType bonus, float value, IBlock[]? sources)
    {
        // The old blocks are kept alive, so each BlockCombi hands the missile both the new block
        // and the one it replaced.
        var targets = TransformBlock(new BlockTypeSkill(BlockType.ItemBlock, bonus, value), destroyOriginalBlock: false);
        if (targets.Count > 0)
            FireMoppleMissile(sources, targets);
        else
            TriggerBlockSkills(bonus, value, sources);
    }

    private static bool FloatsAWord(BlockSkillType skill) => skill switch
    {
        BlockSkillType.TimeExpand or BlockSkillType.BonusCoin or BlockSkillType.BonusScore or BlockSkillType.TurnQuestionNormal => true,
        BlockSkillType.MineBombCloud => Stage.Mode is not IScoresPlay,
        _ => false,
    };

    /// <summary>
    /// Covers both the skill that pays time and the one that plants a block paying it.
    /// </summary>
    private static bool IsTimeSkill(BlockSkillType skill) => skill is BlockSkillType.TimeExpand or BlockSkillType.CreateTimeExpandBlock;
}
