using static Pimbel.IngameUIManager;

namespace Pimbel;

// The end of a phase, and the end of the stage.
public sealed partial class BoardController
{
    private const float ComboDelayAfterPhase = 5;
    private const float MissileWaitSeconds = 0.5f;
    private const float LastEffectSeconds = 1;
    private const float ClearJingleDelay = 0.5f;

    /// <summary>Kinds whose removal has no effect of its own that the clear would cut short.</summary>
    private static readonly BlockType[] PlainKinds =
        [BlockType.None, BlockType.Normal, BlockType.Question, BlockType.Key, BlockType.Lock, BlockType.Blink];

    /// <summary>The seconds that were left at the end.</summary>
    private int cTime;

    /// <summary>Runs down as the clear or the time-out waits for a missile; they wait twice at most.</summary>
    private int times = 3;

    public void ProceedNextPhase()
    {
        if (!IsPlaying)
            return;

        if (Map.RemainPhases == 0)
        {
            (Mode as IFollowsPlay)?.LastPhaseCleared();
            ClearAllBlocks();
            return;
        }

        ChangeStatusTo(BoardStatus.PhaseSwitch);
        Map.IncreasePhase();
        ingameCombo.AddComboDelay(ComboDelayAfterPhase);
        Boss?.NextPhase();
        (Mode as IFollowsPlay)?.NextPhase();
        if (stageDetailType == StageDetailType.MOVE_BLOCKS)
            IngameRotationBlocksController.instance.NextPhase();
        if (stageDetailType != StageDetailType.BOSS && Mode is not IPhasesGoRound { DimsNextPhase: false })
            Hud.SetDimmed(DimmingLevel.BLOCK);

        Hud.NextPhase();
        Board.NextPhase();
    }

    /// <summary>The board is done. The stage ends when the last effects are.</summary>
    public void ClearAllBlocks()
    {
        if (boardStatus is not (BoardStatus.Playing or BoardStatus.PhaseSwitch))
            return;

        HoldTouch("the board's end");
        ChangeStatusTo(BoardStatus.ClearAll);
        Board.RemainTimeBlocks();
        (Mode as IFollowsPlay)?.PlayEnded();
        FinishClear();
    }

    /// <summary>The boss's own last animation calls <see cref="GameClear"/>.</summary>
    public void BossDead()
    {
        if (IsDecided || Boss is not { } boss)
            return;

        // An acorn that was already in the air also wins a stage that has been halted since.
        var hasWindow = IsHalted;
        ChangeStatusTo(BoardStatus.ClearAll);
        if (hasWindow)
            Scene.ClearLayers();

        FreezeTime();
        HoldTouch("the board's end");
        boss.GameClearAnimation();
    }

    public void GameClear()
    {
        if (HasEnded)
            return;

        Board.StopHammer();
        if (IngameHeader.IsInstanceExists)
            IngameHeader.instance.GameClear();
        ChangeStatusTo(BoardStatus.GameClear);
        Hud.SetDimmed(DimmingLevel.BOARD);
        Board.DestroyBlocksOnBoard();
        Hud.SetClearEffect(true, StageClock.CurrentTimeGrade());

        Sound.StopBGM();
        Sound.PlaySound(Mode is IPhasesGoRound own ? own.ClearVoice : IngameSoundFileName.StageClearVoice);
        Sound.DelayedPlaySound(IngameSoundFileName.StageClearBGM_1, ClearJingleDelay);
        SaveResult();
    }

    public void GameOver()
    {
        if (IsDecided)
            return;

        ChangeStatusTo(BoardStatus.GameOver);
        Sound.StopBGM();
        Board.StopHammer();
        (Mode as IFollowsPlay)?.PlayEnded();
        if (Boss is { } boss)
            boss.GameOverAnimation();
        else
            ShowMissedPair();

        FreezeTime();
        SaveResult();
    }

    private void FinishClear()
    {
        FreezeTime();
        if (PostponeForMissile(FinishClear))
            return;

        if (Mode is IPacesPlay { ClearWaitsForEffects: true } || !PlainKinds.Contains(Board.LastMatchedBlockType))
            CallLater(GameClear, LastEffectSeconds);
        else
            GameClear();
    }

    private bool PostponeForMissile(Action tryAgain)
    {
        if (!MagicMissileController.instance.IsFiring || --times <= 0)
            return false;

        CallLater(tryAgain, MissileWaitSeconds);
        return true;
    }

    private void FreezeTime()
    {
        StageClock.FireOnTick();
        cTime = StageClock.RemainTime;
    }

    private static void ShowMissedPair()
    {
        if (!Board.UseHintForTimeover())
        {
            HideFaces();
            return;
        }

        Board.FlipBlocks(forward: false, BlockManager.FlipEffectType.None);
        Hud.SetDimmed(DimmingLevel.NONE);
        Sound.PlaySound("se_hint_2-0511");
        Hud.SetActiveEffect(UIEffectTypes.HintForTimeOver, true);
    }

    // The guide and his mark speak of the board, which the windows after the stage cover: they go as the first of them opens,
    // and nothing brings them back before the scene ends.
    private static void PutAwayMissedPair()
    {
        Hud.SetActiveEffect(UIEffectTypes.HintForTimeOver, false);
        Board.HideSelection(BlockManager.SelectionType.ByTimeOver);
    }
}
