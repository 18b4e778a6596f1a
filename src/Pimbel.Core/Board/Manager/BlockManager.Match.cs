namespace Pimbel;

// A match: both blocks die at once, and leave their cells when the path has been drawn.
public sealed partial class BlockManager
{
    private BlockType lastMatchedBlockType;

    private int numberOfMatch;

    private const int CheerEvery = 3;

    /// <summary>The first of these is tried after each match, until it answers that it is done.</summary>
    private readonly Queue<Func<bool>> onRemovedBlockEventList = [];

    /// <summary>Is tried after each match, once those queued before it are done, until it answers that it is done too.</summary>
    public void AfterRemoval(Func<bool> waiting) => onRemovedBlockEventList.Enqueue(waiting);

    /// <summary>The player's matches in this stage.</summary>
    public int NumberOfMatch => numberOfMatch;

    public BlockType LastMatchedBlockType => lastMatchedBlockType;

    public void MatchBlocksByUser(BlockKilledBy killedBy, IBlock? b1, IBlock? b2)
    {
        lastMatchedBlockType = b1?.BlockType ?? LastMatchedBlockType;

        // Counted first: the last match of a board clears the stage from within, and its report must count it as its combo does.
        numberOfMatch++;
        MatchBlocks(killedBy, b1, b2, processCombo: true);
        if (!HammerMode)
            WhaleBubble?.CheckWhale(RemainBlocks);
    }

    public void MatchBlocks(BlockKilledBy killedBy, IBlock? b1, IBlock? b2, bool processCombo)
    {
        if (b1 == null || b2 == null)
            return;

        b1.Kill(killedBy, null);
        b2.Kill(killedBy, b1);
        DrawPathAndRemove(b1, b2);

        if (processCombo)
            ShowComboEffect(b2);
        if (HammerMode)
            CountHammerStrike();
        if (killedBy == BlockKilledBy.Hint)
            ContinueHintChain(b1);

        TriggerBlockSkills(b1.Skill, b1.SkillValue, [b1, b2]);
        if (!RecountsAfterItsAnimation(b1))
            SpinOrRecount();
        AttackBoss(b1);

        if (processCombo && Stage.IngameCombo.ReachMaxCombo)
            onRemovedBlockEventList.Enqueue(GrantComboHammer);
        if (onRemovedBlockEventList.TryPeek(out var waiting) && waiting())
            onRemovedBlockEventList.Dequeue();
    }

    /// <summary>Counts a step of the combo, lets it be seen and heard, and returns the count.</summary>
    public int ShowComboEffect(IBlock block)
    {
        int combo = Stage.IngameCombo.AddCombo();
        if (combo > 0)
        {
            Sound.PlaySound(SoundFileName.SE_BLOCK_CLEAR(combo));
            Stage.BlockCombo(combo);
        }

        (Stage.Mode as IScoresPlay)?.Scored(combo, block);

        if (combo % CheerEvery == 0)
        {
            Sound.PlaySound(SoundFileName.VOICE_COMBO(combo));
            Hud.DoMoppleAction();
        }

        if (Stage.IngameCombo.DisplayComboEffect(combo))
        {
            // One count at a time: a quick next match would otherwise float its count over the last one's.
            shownComboAngel?.Leave();
            shownComboAngel = TakeComboAngel();
            shownComboAngel?.Show(block, combo);
        }

        return combo;
    }

    private ComboAngel? shownComboAngel;

    private ComboAngel? TakeComboAngel()
    {
        var angel = ComboAngels.Take()?.GetComponent<ComboAngel>();
        angel?.Replay();
        return angel;
    }

    private void DrawPathAndRemove(IBlock b1, IBlock b2)
    {
        // The match keeps the player's boxes, so that the next selection need not wait for it.
        CoverBlock(b1, SelectionType.ByPlayer, first: true);
        CoverBlock(b2, SelectionType.ByPlayer, first: false);
        var boxes = BoxesOf(SelectionType.ByPlayer);
        CreateBlockSelectionBoxes(SelectionType.ByPlayer);

        var burst = GetBlockDestroyEffect(forceNormalEffect: false);
        var texture = Stage.IngameCombo.CurrentCombo < 1 ? lineTexture : lineTextureCombo;
        Lines.Draw(b1, b2, texture, lineTextureDot, foldingPoints, (first, second) =>
        {
            RemoveBlocks(burst, recalculate: false, first, second);
            Spare(boxes);
        });
    }

    private static bool RecountsAfterItsAnimation(IBlock block) =>
        IsLive<Block_Monster>(block) || block is Block_Destiny or Block_Cover_Zipper;

    private void SpinOrRecount()
    {
        // The cogs recount when they stop turning; counting now would see tiles in mid-air.
        if (!SpinBlocks())
            RecalculateMatchable(simulated: false);
    }

    private static void AttackBoss(IBlock block)
    {
        if (Map.StageDetailType == StageDetailType.BOSS)
            BossController.instance.PlayerAttackBoss(block);
    }

    private bool GrantComboHammer()
    {
        UseHammer(freeHammer: true, comboHammer: true, doubleBuff: false);
        (Stage.Mode as ITilesOfItsOwn)?.ComboHammerGranted();
        return true;
    }
}
