/*
 * Shows one stage marker as ahead, current or cleared, and answers a click on it. Initialize
 * stores the stage number, list index and state, then has UpdateStageState switch on the matching
 * sprite and write the number to the three labels. The active and clear effects are separate from
 * the state and run only when their Play methods are called. OnClickStage chooses its action from
 * the stored state and the user's progress.
 */
namespace Pimbel;

public enum RacingStageState
{
    DEFAULT = 0,
    CURRENT = 1,
    CLEAR = 2,
}

/// <summary>One of the fifteen stage markers on the racing board.</summary>
public sealed class RacingCompetitionStageObject : Component
{
    private SceneObject defaultSprite = null!, clearSprite = null!, currentSprite = null!, effectSprite = null!, clearEffect = null!, activeEffect = null!;
    private Label defaultLabel = null!, clearLabel = null!, currentLabel = null!;
    private bool initialized;

    public RacingStageState stageState { get; private set; }

    public int stageNum { get; private set; }

    public int listIndex { get; private set; }

    /// <summary>
    /// The gate layer is opened from the callback of this layer's CloseSelf, so without an owner it
    /// is not shown.
    /// </summary>
    public RacingCompetitionLayer? owner { get; set; }

    public void InitializeObject()
    {
        if (initialized)
            return;

        initialized = true;
        defaultSprite = Get("DefaultSprite");
        defaultLabel = Get<Label>("DefaultSprite/StageLabel");
        clearSprite = Get("ClearSprite");
        clearLabel = Get<Label>("ClearSprite/StageLabel");
        currentSprite = Get("CurrentSprite");
        currentLabel = Get<Label>("CurrentSprite/StageLabel");
        effectSprite = Get("EffectSprite");
        clearEffect = Get("ClearEffect");
        activeEffect = Get("ActiveEffect");
    }

    public void Initialize(int stage, int index, RacingStageState state)
    {
        InitializeObject();
        (stageNum, listIndex, stageState) = (stage, index, state);
        UpdateStageState();
    }

    /// <summary>
    /// Relies on InitializeObject having run, which Initialize sees to; the sprites and labels are
    /// null before that.
    /// </summary>
    public void UpdateStageState()
    {
        defaultSprite.SetActive(stageState == RacingStageState.DEFAULT);
        clearSprite.SetActive(stageState == RacingStageState.CLEAR);
        currentSprite.SetActive(stageState == RacingStageState.CURRENT);
        effectSprite.SetActive(stageState == RacingStageState.CURRENT);
        (defaultLabel.Text, clearLabel.Text, currentLabel.Text) = ($"{stageNum}", $"{stageNum}", $"{stageNum}");
    }

    public void PlayActiveEffect() => Replay(activeEffect);

    public void PlayClearEffect() => Replay(clearEffect);

    public int GetListIndex() => listIndex;

    public int GetStageNum() => stageNum;

    /// <summary>A marker ahead does nothing; a player waiting at a gate is taken to it; any other opens the stage's information.</summary>
    public void OnClickStage()
    {
        if (stageState == RacingStageState.DEFAULT || PimbelUtils.User is not { } user)
            return;

        var scene = SceneManager.instance;
        // Compares the user's own progress, not this marker's stage. With both values at 20 a
        // click leads to the gate; with 21 active and 20 cleared it goes on to the stage's
        // information.
        if (user.activeStage == user.maxClearedStage)
        {
            SoundManager.instance.PlayBgmBefore();
            owner?.CloseSelf(() => scene.ShowLayer("GateOpenLayer", SceneManager.HidePrevLayerType.NONE, [WorldInitializer.instance]));
            return;
        }

        // The choice is stored before the layer is shown, so it is already in place when the layer
        // opens.
        SharedData.instance.ChooseStage(stageNum);
        scene.ShowLayer("StageInfo_Layer", SceneManager.HidePrevLayerType.NONE, []);
    }

    /// <summary>
    /// Switching off first matters when the effect is still on from its last run, as it would
    /// otherwise see no change.
    /// </summary>
    private static void Replay(SceneObject effect)
    {
        effect.SetActive(false);
        effect.SetActive(true);
    }
}
