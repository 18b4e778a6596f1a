namespace Pimbel;

// Sweeping a finished board away, and laying out the next.
public sealed partial class BlockManager
{
    private const int EasyItemMatchables = 4;

    // Seconds.
    private const float LastBurstPause = 0.4f;
    private const float RowPause = 0.05f;
    private const float BossVerdictPause = 1;
    private const float BeatPause = 0.5f;

    /// <summary>The tower's boss is on screen.</summary>

    /// <summary>Changes to the map's current phase, and then hands play back.</summary>
    public void NextPhase() => StartRoutine(PerformNextPhase());

    public void DestroyBlocksOnBoard() => StartRoutine(cDestroyBlocksOnBoard());

    /// <summary>One of the time blocks that are left over still pays.</summary>
    public void RemainTimeBlocks()
    {
        if (GetRandomBlock(block => !block.IsDead && IsTimeSkill(block.Skill)) is { } timeBlock)
            TriggerBlockSkills(BlockSkillType.TimeExpand, timeBlock.SkillValue, null);
    }

    public void FadeBlocks(bool fadeIn) => ForEachBlocks(block => block.Fade(fadeIn));

    public void GrayBlocks(bool value, float duration) => ForEachBlocks(block => block.SetGray(value, duration));

    private IEnumerator PerformNextPhase()
    {
        yield return Wait.Seconds(LastBurstPause);
        RemainTimeBlocks();
        yield return cDestroyBlocksOnBoard();

        currentPhaseShapeList = null;
        yield return LetOldPhaseEnd();
        if (Map.StageDetailType == StageDetailType.BOSS && BossController.instance.BossDead)
            yield break;

        // Laying a board and dealing it are a millisecond each, so the tiles, face down, begin to fade in as they are laid, and are dealt
        // in the next frame. The extras that the deal brings fade in from there.
        CreateBlocks();
        FadeBlocks(fadeIn: true);
        yield return null;

        int easing = Session.IsUseEasyItemItem ? EasyItemMatchables : 0;
        DealOpeningFaces(Map.GetDifficulty() + easing + DrawWeighted((0, 0.6f), (1, 0.3f), (2, 0.1f)));
        AddExtras();
        FadeBlocks(fadeIn: true);
        yield return Wait.Seconds(BeatPause);

        if (Map.StageDetailType != StageDetailType.BOSS)
            yield return AnnounceNewPhase();
        yield return OpenNewPhase();
        Stage.ContinuePlay();
    }

    private IEnumerator LetOldPhaseEnd()
    {
        if (Map.StageDetailType == StageDetailType.BOSS)
        {
            yield return Wait.Seconds(BossVerdictPause);
        }
        else if (Stage.Mode is IPacesPlay { PhaseEndSeconds: > 0 and var pause })
        {
            yield return Wait.Seconds(pause);
        }
        else if (Stage.Mode is IShowsPhases phases && phases.PhaseClosing() is { } closing)
        {
            yield return closing;
        }
    }

    private static IEnumerator AnnounceNewPhase()
    {
        var mode = Stage.Mode;
        Hud.SetActiveEffect(IngameUIManager.UIEffectTypes.NextPhase, true);
        Sound.PlaySound(mode is IPacesPlay paces ? paces.NextPhaseSound : SoundFileName.SE_NEXT);
        yield return Wait.Seconds(BeatPause);

        if (mode.AnnounceNewPhase() is { } announcing)
            yield return announcing;
    }

    private IEnumerator OpenNewPhase()
    {
        Hud.SetActiveEffect(IngameUIManager.UIEffectTypes.NextPhase, false);
        if (Stage.Mode is IDealsOwnBoard own && own.GiveHelp(this))
            RecalculateMatchable(simulated: false);

        ShowBlockReservedEffects();
        FlipBlocks(forward: false, FlipEffectType.Step);
        if (Stage.Mode is IShowsPhases phases && phases.PhaseOpened(Map) is { } opened)
            yield return opened;

        WhaleBubble?.PhaseStart();
        Hud.SetDimmed(IngameUIManager.DimmingLevel.NONE);
        yield return Wait.Seconds(BeatPause);
    }

    private IEnumerator cDestroyBlocksOnBoard()
    {
        Sound.PlaySound(SoundFileName.SE_SKILLBLOCK_CLEAR);
        for (int y = 0; y < BoardGrid.Rows; y++)
        {
            bool sweptAny = false;
            for (int x = 0; x < BoardGrid.Columns; x++)
                sweptAny |= Sweep(new Cell(x, y));

            if (sweptAny)
                yield return Wait.Seconds(RowPause);
        }

        // Lanterns rise and monsters flee into rows that were already swept.
        ClearBlocksOnBoard();
    }

    private bool Sweep(Cell cell)
    {
        if (this[cell] is not { } block)
            return false;

        DestroyBoxOn(block);
        RemoveBlocks(SweepBurstAt(cell), recalculate: false, block);

        // A monster, pot or spider outlives the blow, and a zipper leaves its tile behind. None may haunt the next board.
        if (RemoveBlockFromMap(block))
            block.DestroySceneObject();
        this[cell]?.DestroySceneObject();
        this[cell] = null;
        return true;
    }
}
