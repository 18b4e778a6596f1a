/*
 * Applies the skills that the player brings to a phase's board. CreatePetSkillBlocks makes the
 * lightning pair, rolls the Mopple, the companion and the treasures in the first phase, and then
 * adds the stage's random mines. A roll either changes tiles at once or books a handler on
 * Stage.OnGo, for damage to monsters or the boss that has to wait until play starts. Treasure
 * damage to the boss gathers in damageRatio until that handler spends it.
 */
using static Pimbel.BlockMoppleCreateEffect;

namespace Pimbel;

// What the player's Mopple, companion and treasures do to a board before it is played.
public sealed partial class BlockManager
{
    private const int TilesCured = 2;
    private const int TreasureEffectSlots = 3;
    private const int HighestTreasureLevel = 10;

    /// <summary>The share of the boss's health that treasures take when play starts.</summary>
    private float damageRatio;

    /// <summary>The skill tile now being made is the companion's, and shows its face.</summary>
    public bool isCreatedByTolmo { get; private set; }

    /// <summary>True when anything was made or booked.</summary>
    public bool CreatePetSkillBlocks()
    {
        bool acted = false;
        // True unless the mode deals its own board and declines these skills. The mines below are
        // laid either way.
        var rolls = Stage.Mode is not IDealsOwnBoard { RollsCompanionSkills: false };
        if (rolls && Session.gameStart_LightningItemEquipped)
            acted |= CreateLightningPair();
        // The single bar runs both rolls; a double one would skip the treasures once the Mopple
        // had acted.
        if (rolls && IsFirstPhase)
            acted |= RollMoppleSkills() | RollTreasures();

        int mines = Map.GetCurrentPhaseData()?.bombBlocksRandom ?? 0;
        for (int i = 0; i < mines; i++)
            Reveal(GenerateBlock(new BlockTypeSkill(BlockType.MineBomb, BlockSkillType.MineBombCloud), smartPosition: true));
        return acted || mines > 0;
    }

    /// <summary>Rolls one skill of the Mopple or the companion. True when it changed the board or booked something.</summary>
    public bool CreateBlock(PetSkill skill, bool byTolmo)
    {
        // Set before any tile is made, since the new tile's look depends on it.
        isCreatedByTolmo = byTolmo;
        float value = ValueOf(skill, byTolmo);
        float roll = Rng.Range(0f, 100f);
        // The value serves as a percentage here: at 30, a roll of 12.5 is lucky and one of 45 is
        // not.
        bool lucky = roll <= value;
        // Rolled on every match: the line is formatted only where it is kept.
        if (DebugLogger.WritesWarnings)
            DebugLogger.LogWarning($"type : {skill.skillType} | {roll}<={value} : {lucky}");
        switch (skill.skillType)
        {
            // Needs no luck: the value is the strength of the boost, rounded up. It returns false
            // because no tile changes and nothing is booked.
            case MOPPLE_SKILL_TYPE.BOSS_ATTACK when Map.IsBossStage:
                BossController.instance.QuibAttackPowerUp(Maths.CeilToInt(value), 1);
                return false;
            case MOPPLE_SKILL_TYPE.BLINKING_BLOCK when lucky:
                SpeedUpBlinking();
                return false;
            case MOPPLE_SKILL_TYPE.DEL_QUESTION when lucky:
                TransformQuestionBlock(byTreasure: false, TilesCured, immediately: false);
                return true;
            case MOPPLE_SKILL_TYPE.DEL_BLINKING when lucky:
                TransformBlinkBlock(byTreasure: false, TilesCured, immediately: false);
                return true;
            case MOPPLE_SKILL_TYPE.MINIMON_MINUS_TIME when lucky:
                RunOnceAtGo(ReserveSkillMonsterDamaged);
                return true;
            // Unlucky rolls of the kinds above also end here, as does a boss attack off a boss
            // stage; BoardSkillOf turns them into None, so nothing is made.
            default:
                var boardSkill = FilterSkill(BoardSkillOf(skill.skillType, lucky));
                return boardSkill != BlockSkillType.None
                    && ReplacePair(new BlockTypeSkill(BlockType.VelmarMopple, boardSkill, value), EffectType.ByPet);
        }
    }

    /// <summary>A boss stage has no clock to add time to.</summary>
    public static BlockSkillType FilterSkill(BlockSkillType skill) =>
        Map.IsBossStage && IsTimeSkill(skill) ? BlockSkillType.None : skill;

    /// <summary>
    /// Level 1 gives the base alone, and each further level adds the factor: base 10 and factor 2
    /// make 18 at level 5.
    /// </summary>
    public static float GetSkillValue(PetSkill skill, int level) =>
        level > 0 ? (float)((level - 1) * skill.levelFactor + skill.baseFactor) : 0;

    public void SkillMonsterDamaged() => ForEachBlocks(block => ((Block_Monster)block).DamagedBySkill(), IsLive<Block_Monster>);

    public void SkillBossDamaged()
    {
        if (!Map.IsBossStage || damageRatio <= 0)
            return;

        BossController.instance.BossDamagedPercent(damageRatio);
        // Emptied once spent, so a second call does no more damage.
        damageRatio = 0;
    }

    private bool CreateLightningPair()
    {
        // Without a pair of plain tiles the loop has nothing to do and the result is false.
        var pair = GetRandomBlockSet(IsPlainTile) ?? [];
        foreach (var tile in pair)
        {
            var item = TransformBlock(tile, BlockType.ItemBlock, destroyOriginalBlock: true)?.newBlock;
            item?.Skill = BlockSkillType.StunBoss;
            Reveal(item);
        }

        return pair.Length > 0;
    }

    private bool RollMoppleSkills()
    {
        // Without an equipped Mopple the companion's skills are not rolled either.
        if (PimbelUtils.User?.GetEquipPet() is not { } mopple)
            return false;

        bool acted = false;
        var own = PetInspector.instance.GetPetSkills(mopple.moppleId, isBattleMode: false, useDummy: true);
        foreach (var skill in own.Where(skill => skill.skillType != MOPPLE_SKILL_TYPE.NONE))
            acted |= CreateBlock(skill, byTolmo: false);

        // A skill that both have was rolled once, with their values added.
        var tolmo = TolmoInspector.instance;
        foreach (var skill in (tolmo.IsActiveTolmoSkill() ? tolmo.GetEquipTolmoMoppleSkills() : null) ?? [])
        {
            if (skill.skillType != MOPPLE_SKILL_TYPE.NONE && !own.Any(other => other.skillType == skill.skillType))
                acted |= CreateBlock(skill, byTolmo: true);
        }

        return acted;
    }

    /// <summary>
    /// The Mopple's value, with juice counted as extra levels, plus the companion's share. At level
    /// 3 with 2 from juice, base 10, factor 2 and a share of 4, that is 18 + 4 = 22. A skill rolled
    /// for an active companion gets the share alone, as does any skill when no Mopple is equipped.
    /// </summary>
    private static float ValueOf(PetSkill skill, bool byTolmo)
    {
        bool tolmoHelps = TolmoInspector.instance.IsActiveTolmoSkill();
        float tolmoShare = tolmoHelps ? (float)TolmoInspector.instance.GetEquipTolmoMoppleSkillPoint(skill.skillType) : 0;
        if ((byTolmo && tolmoHelps) || PimbelUtils.User?.GetEquipPet() is not { } mopple)
            return tolmoShare;

        int juice = IJuicesOfPlay.Running?.MoppleSkillLevels(mopple.moppleId) ?? 0;
        return GetSkillValue(skill, mopple.level + juice) + tolmoShare;
    }

    /// <summary>
    /// Score, coin and time ignore luck, because their value sets the size of the bonus and not its
    /// chance.
    /// </summary>
    private static BlockSkillType BoardSkillOf(MOPPLE_SKILL_TYPE type, bool lucky) => type switch
    {
        MOPPLE_SKILL_TYPE.SCORE => BlockSkillType.CreateBonusScoreBlock,
        MOPPLE_SKILL_TYPE.COIN => BlockSkillType.CreateBonusCoinBlock,
        MOPPLE_SKILL_TYPE.TIME => BlockSkillType.CreateTimeExpandBlock,
        MOPPLE_SKILL_TYPE.HINT when lucky => BlockSkillType.Hint,
        MOPPLE_SKILL_TYPE.CREATE_HAMMER when lucky => BlockSkillType.Hammer,
        MOPPLE_SKILL_TYPE.CREATE_SHUFFLE when lucky => BlockSkillType.Shuffle,
        _ => BlockSkillType.None,
    };

    private bool RollTreasures()
    {
        bool acted = false;
        // Indexed before empty slots are skipped, so that juices, which go by slot, reach the
        // right treasure.
        foreach (var (slot, owned) in (PimbelUtils.User?.activeTreasures ?? []).Index())
        {
            if (!string.IsNullOrEmpty(owned?.treasureId))
                acted |= RollTreasure(owned, slot);
        }

        return acted;
    }

    private bool RollTreasure(UserTreasure owned, int slot)
    {
        var (juices, book) = (IJuicesOfPlay.Running, TreasureInspector.instance);
        // Level 9 with 3 from juice stops at 10; level 0 rolls nothing.
        int level = Math.Clamp(owned.level + (juices?.TreasureSlotLevels(slot) ?? 0), 0, HighestTreasureLevel);
        if (level == 0 || book.GetTreasureByID(owned.treasureId) is not { } treasure)
            return false;

        bool acted = false;
        int juice = juices?.TreasureSlotLevelsOfPlay(slot) ?? 0;
        for (int i = 0; i < TreasureEffectSlots; i++)
        {
            // A second kind of juice raises the percentage itself: 2 levels at a base factor of
            // 1.5 turn an effect of 10 into 13.
            if (book.GetTreasureEffect(owned.treasureId, level)?.GetEffectForSlot(i) is { } effect)
                acted |= RollTreasureEffect(effect.skillType, juice * treasure.GetBaseFactorBySlot(i) + effect.val);
        }

        return acted;
    }

    private bool RollTreasureEffect(TreasureSkillType type, double percent)
    {
        bool lucky = RollPercent(percent);
        switch (type)
        {
            case TreasureSkillType.DEL_QUESTION when lucky:
                TransformQuestionBlock(byTreasure: true, TilesCured, immediately: false);
                return true;
            case TreasureSkillType.DEL_BLINKING when lucky:
                TransformBlinkBlock(byTreasure: true, TilesCured, immediately: false);
                return true;
            case TreasureSkillType.MINIMON_MINUS_TIME when lucky:
                RunOnceAtGo(ReserveSkillMonsterDamaged);
                return true;
            // Takes effect whatever the roll. Percentages add up over the treasures, so 5 and 3
            // make a ratio of 0.08, dealt in one blow.
            case TreasureSkillType.BOSS_MINUS_HP:
                damageRatio += (float)percent / 100;
                RunOnceAtGo(ReserveSkillBossDamaged);
                return true;
            default:
                return false;
        }
    }

    private static void RunOnceAtGo(Action handler)
    {
        // Removing a handler that is not there does nothing, so however many skills book it, it is
        // subscribed once.
        Stage.OnGo -= handler;
        Stage.OnGo += handler;
    }

    private void ReserveSkillMonsterDamaged()
    {
        // Unsubscribes itself first, so that a later go does not repeat the damage.
        Stage.OnGo -= ReserveSkillMonsterDamaged;
        SkillMonsterDamaged();
    }

    private void ReserveSkillBossDamaged()
    {
        Stage.OnGo -= ReserveSkillBossDamaged;
        SkillBossDamaged();
    }
}
