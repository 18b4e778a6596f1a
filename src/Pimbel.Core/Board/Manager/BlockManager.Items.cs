using static Pimbel.BoardController;

namespace Pimbel;

// Items and actions that work on the whole board. One that cannot be used now answers false and changes nothing.
public sealed partial class BlockManager
{
    private bool isHammerMode;

    private const float TolmoEntranceSeconds = 1.7f;

    private int hammerItemCount;
    private bool lastHammerIsCombo;
    private IngameQuibsBombing? ingameQuibsBombing;

    /// <summary>A tap strikes, in place of selecting.</summary>
    public bool HammerMode => isHammerMode;

    public bool UseHammer(bool freeHammer, bool comboHammer, bool doubleBuff)
    {
        bool rightTime = Status is BoardStatus.Playing or BoardStatus.NoMatchables or BoardStatus.PhaseSwitch;
        if (!rightTime || HammerMode || (RemainBlocks < 1 && !freeHammer))
            return false;

        isHammerMode = true;
        lastHammerIsCombo = comboHammer;
        hammerItemCount = doubleBuff ? 2 : 1;
        DropSelection();
        Hud.SetActiveEffect(IngameUIManager.UIEffectTypes.Hammer, true);
        Sound.PlaySound(SoundFileName.SE_HAMMER_ITEM_1, loop: true);
        return true;
    }

    /// <summary>Strikes a block, and an equal one wherever it is. When nothing on the board suits a hammer, anything will do.</summary>
    public bool InvokeHammer(IBlock block)
    {
        if (!HammerMode || (!SuitsHammer(block) && Any(SuitsHammer) != null) || GetRandomSameBlock(block) is not { } partner)
            return false;

        ClearFoldingPoints();
        MatchBlocksByUser(BlockKilledBy.Hammer, partner, block);
        if (lastHammerIsCombo)
            (Stage.Mode as IScoresPlay)?.HammeredCombo(block);
        return true;
    }

    public void StopHammer()
    {
        isHammerMode = false;
        Sound.StopSound(SoundFileName.SE_HAMMER_ITEM_1);
        Hud.SetActiveEffect(IngameUIManager.UIEffectTypes.Hammer, false);
    }

    public bool UseMissile(bool freeMissile, bool doubleBuff) =>
        Stage.IsPlaying && !HammerMode && MagicMissileController.instance.Fire(doubleBuff);

    public bool UseShuffle(bool freeShuffle, Action? onComplete = null)
    {
        bool rightTime = Status is BoardStatus.Playing or BoardStatus.NoMatchables;
        if (!rightTime || HammerMode || RemainBlocks < 1 || !Occupants.Any(IsShuffleTarget))
            return false;

        Stage.PlayAnimation(PerformShuffle(freeShuffle), Status, onComplete);
        return true;
    }

    /// <summary>Quib's help for a player who keeps failing. It comes once.</summary>
    public void QuibsBombingAttack()
    {
        if (Session.masterNpcRemovablePairs <= 0 || ingameQuibsBombing == null)
            return;

        // The bombs wipe the hint that is showing, so the companion gives one more.
        if (CompanionGivesHints && IsCompanionActing)
        {
            reservedTASHint = true;
            hintItemCount++;
        }

        Stage.PlayAnimation(ingameQuibsBombing.ShowAnimation(), BoardStatus.Playing, () =>
        {
            ingameQuibsBombing = null;
            Session.MasterBombingDone();
            StartHintAgain();
        });
    }

    /// <summary>Plays the companion's entrance. The skill itself belongs in <paramref name="onComplete"/>.</summary>
    public bool UseTolmoSkill(Action? onComplete)
    {
        if (!Stage.IsPlaying)
            return false;

        Stage.PlayAnimation(PerformTolmoAnimation(), Status, onComplete);
        return true;
    }

    private IEnumerator PerformTolmoAnimation()
    {
        Hud.SetTolmoSkillEffectTexture();
        StartRoutine(Hud.StartTolmoSkillEffect());
        yield return Wait.Seconds(TolmoEntranceSeconds);
    }

    private void CountHammerStrike()
    {
        if (--hammerItemCount > 0)
            return;

        StopHammer();
        Sound.PlaySound(SoundFileName.SE_HAMMER_ITEM_2);
        Sound.PlaySound(SoundFileName.VOICE_HAMMER);
    }

    private static bool SuitsHammer(IBlock block) => block is IBlockHammer target && target.CanDestroyByHammer();
}
