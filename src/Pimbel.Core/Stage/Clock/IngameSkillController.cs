namespace Pimbel;

/// <summary>The equipped Tolmo's skill: it gets ready by chance as the stage goes on, and can be used once.</summary>
public sealed class IngameSkillController : SceneSingleton<IngameSkillController>
{
    private const string timerTag = "Tolmo";
    private const int SecondsBetweenRolls = 15;

    /// <summary>The numbers are pairs, or single blocks for a skill that acts on those.</summary>
    private static readonly Dictionary<TolmoSkillType, Action<BlockManager>> Skills = new()
    {
        [TolmoSkillType.TAS_ALL_HINT] = board => board.TAS_AllHint(),
        [TolmoSkillType.TAS_DESTROY_NORMAL] = board => board.TAS_DestroyNormal(2),
        [TolmoSkillType.TAS_CHANGE_QUESTION] = board => board.TAS_ChangeQuestion(4),
        [TolmoSkillType.TAS_CHANGE_BLINK] = board => board.TAS_ChangeBlink(4),
        [TolmoSkillType.TAS_DESTROY_ANGEL_DEVIL] = board => board.TAS_DestroyAngelDevil(1),
        [TolmoSkillType.TAS_DESTROY_INTERRUPTIVE] = board => board.TAS_DestroyInterruptive(4),
        [TolmoSkillType.TAS_DESTROY_KEY] = board => board.TAS_DestroyKey(4),
    };

    private E_TAS_SkillState TAS_State;
    private TolmoSkillType TAS_Type;
    private int skillTimerCount = SecondsBetweenRolls;

    public enum E_TAS_SkillState
    {
        /// <summary>No Tolmo is equipped whose skill applies to this stage.</summary>
        NON_ACTIVE = 0,
        STAY = 1,
        READY = 2,
        ACTION = 3,
        COMPLETE = 4,
    }

    public TolmoSkillType GetTAS_Type() => TAS_Type;

    public void SetTAS_Type(TolmoSkillType type) => TAS_Type = type;

    public E_TAS_SkillState GetTAS_State() => TAS_State;

    public void SetTAS_State(E_TAS_SkillState state)
    {
        DebugLogger.LogWarning($"<color=yellow>{state}</color>");
        TAS_State = state;
        if (state == E_TAS_SkillState.COMPLETE)
            BlockManager.instance.RecalculateMatchable(simulated: false);
    }

    /// <summary>Called whenever play starts. The seconds counted so far are kept.</summary>
    public void SetSkillTimer() => IngameTimeManager.instance.SetTimer(timerTag, tick: 1, delay: 1, TolmoSkillCount);

    /// <summary>Puts the skill into action, if there is one.</summary>
    public bool CheckTASTypeAndState()
    {
        if (!Skills.ContainsKey(TAS_Type))
        {
            DebugLogger.LogWarning("TAS type is NONE");
            return false;
        }

        SetTAS_State(E_TAS_SkillState.ACTION);
        return true;
    }

    /// <summary>Lets the skill loose on the board, which reports when it is complete.</summary>
    public void TAS_Action()
    {
        if (!CheckTASTypeAndState())
            return;

        DebugLogger.LogWarning($"TAS Action! Type : {TAS_Type}");
        Skills[TAS_Type](BlockManager.instance);
    }

    private void TolmoSkillCount(float tick)
    {
        if (TAS_State != E_TAS_SkillState.STAY || --skillTimerCount > 0)
            return;

        skillTimerCount = SecondsBetweenRolls;
        if (Rng.Range(0f, 100f) > TolmoInspector.instance.GetEquipTolmoSkillPoint())
            return;

        IngameHeader.instance.SetTolmoSkillIcon(true);
        SetTAS_State(E_TAS_SkillState.READY);
        SoundManager.instance.PlaySound("se_world_quib");
    }
}
