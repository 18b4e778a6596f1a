using static Pimbel.BoardController;
using static Pimbel.IngameSkillController;

namespace Pimbel;

// Hints. Several may come in a chain, each shown when the last was taken. One that falls due while blocks move is owed until they rest.
public sealed partial class BlockManager
{
    private const float autoHintInvokeDelay = 5;
    private const int MostCompanionHints = 3;

    /// <summary>The first countdowns of a stage run this much longer.</summary>
    public const float OpeningGrace = 1;

    private float lastTimeBlockMatchByUser;

    /// <summary>The hints left in the chain, the one on screen included.</summary>
    private int hintItemCount;

    // A hint is owed: an ordinary one, or one of the companion's.
    private bool reservedFreeHint;
    private bool reservedTASHint;

    private static IngameSkillController Companion => IngameSkillController.instance;

    private static bool IsCompanionActing => Companion.GetTAS_State() == E_TAS_SkillState.ACTION;

    private static bool CompanionGivesHints => Companion.GetTAS_Type() == TolmoSkillType.TAS_ALL_HINT;

    /// <summary>Shows the first of <paramref name="hintCount"/> hints. A free one that finds no pair is owed.</summary>
    public bool UseHint(bool freeHint, SelectionType selectionType, int hintCount)
    {
        if (hintCount < 1)
        {
            EndCompanionHints();
            return false;
        }

        if (!Stage.IsPlaying || HammerMode)
            return false;

        RecalculateMatchable(simulated: false);
        bool shown = PerformHint(selectionType);
        if (CompanionGivesHints && IsCompanionActing)
            reservedTASHint = freeHint && !shown;
        else
            reservedFreeHint = freeHint && !shown;

        hintItemCount = hintCount;
        return shown;
    }

    /// <summary>Boxes a matchable pair, if there is one.</summary>
    public bool PerformHint(SelectionType selectionType)
    {
        if (GetRandomMatchableBlockSet() is not { } pair)
        {
            EndCompanionHints();
            return false;
        }

        DropSelection();
        HideSelection(selectionType);
        CoverBlock(pair[0], selectionType, first: true);
        CoverBlock(pair[1], selectionType, first: false);
        if (selectionType == SelectionType.ByTimeOver)
            Array.ForEach(pair, ShowFaceForGood);

        Sound.PlaySound(selectionType == SelectionType.ByAutoHint ? "se_autohint" : SoundFileName.SE_HINT_ITEM);
        return true;
    }

    /// <summary>Shows the loser a move that was still there.</summary>
    public bool UseHintForTimeover()
    {
        HideSelection(SelectionType.ByTimeOver);
        Discard(BoxesOf(SelectionType.ByTimeOver));
        CreateBlockSelectionBoxes(SelectionType.ByTimeOver);
        return PerformHint(SelectionType.ByTimeOver);
    }

    public void TAS_AllHint()
    {
        DebugLogger.LogWarning("TAS_AllHint!");
        UseHint(freeHint: true, SelectionType.ByHint, Math.Min(RecalculateMatchable(simulated: true), MostCompanionHints));
    }

    /// <summary>Shows the hint that is owed, if one is.</summary>
    public void ReservedFreeHint()
    {
        if (hintItemCount < 1 || !(reservedFreeHint || reservedTASHint))
            return;

        reservedFreeHint = reservedTASHint = false;
        ShowNextHint();
    }

    /// <summary>For an animation that moved blocks, when it ends.</summary>
    public void StartHintAgain()
    {
        if (Status == BoardStatus.NoMatchables)
            OweHint();
        else if (IsCompanionActing && hintItemCount < 1)
            EndCompanionHints();
        else if (IsCompanionActing || reservedFreeHint)
            ReservedFreeHint();
    }

    /// <summary>Each frame of play: counts down to the auto hint, and and lets the board's parts count theirs.</summary>
    public void CheckAutoHint()
    {
        if (Session.IsUseAutoHintItem && !HammerMode && lastTimeBlockMatchByUser > 0)
        {
            lastTimeBlockMatchByUser -= GameTime.Delta;
            if (lastTimeBlockMatchByUser <= 0 && !IsEventPending)
                UseHint(freeHint: true, SelectionType.ByAutoHint, 1);
        }

        PartsEachFrame();
    }

    /// <summary>Restarts the countdown to the auto hint, unless one is showing.</summary>
    public void OnBlockMatched(bool initialize)
    {
        if (Session.IsUseAutoHintItem && !Occupants.Any(block => block.BlockSelectionBox is BlockAutoHintBox))
            lastTimeBlockMatchByUser = autoHintInvokeDelay + (initialize ? OpeningGrace : 0);
    }

    /// <summary>Takes back an auto hint that is no longer true.</summary>
    public void RecoverAutoHint()
    {
        if (!Session.IsUseAutoHintItem || BoxesOf(SelectionType.ByAutoHint) is not [var first, var second])
            return;

        if (second.CoveredBlock is not { } partner || first.CoveredBlock?.IsDrawable(partner) != true)
            HideSelection(SelectionType.ByAutoHint);
    }

    private void ContinueHintChain(IBlock matched)
    {
        if (hintItemCount < 1)
            EndCompanionHints();
        else if (matched.BlockType is BlockType.Monster or BlockType.Pot or BlockType.Destiny || spinBlockCount > 0)
            OweHint();
        else
            ShowNextHint();
    }

    private void ShowNextHint() => UseHint(freeHint: true, SelectionType.ByHint, --hintItemCount);

    private void OweHint()
    {
        if (IsCompanionActing)
            reservedTASHint = true;
        else
            reservedFreeHint = true;
    }

    private static void EndCompanionHints()
    {
        if (CompanionGivesHints)
            EndCompanionSkill();
    }

    private static void ShowFaceForGood(IBlock block)
    {
        (block as Block_Question)?.ForceShowBlock(true);
        (block as Block_Blink)?.ForceShowBlock(true);
    }
}
