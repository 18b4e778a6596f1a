namespace Pimbel;

/// <summary>
/// Reads the recounts and the clock, and tells the stage when a phase is done, no move is left or time is up. These are the rules of a
/// plain stage. It never unsubscribes, since all that it listens to dies with it.
/// </summary>
public class IngameClearConditionBase
{
    /// <summary>A last pair that cannot be joined is let off.</summary>
    private const int ForgivenBlocks = 2;

    private int forgivenBlocks = ForgivenBlocks;

    protected static BoardController Stage => BoardController.instance;

    public static IngameClearConditionBase For(StageDetailType kind) => kind switch
    {
        StageDetailType.BOSS => new IngameClearConditionBoss(),
        StageDetailType.MISSION_BLOCK => new IngameClearConditionMissionMopple(),
        StageDetailType.MISSION_MONSTER or StageDetailType.RESCUE or StageDetailType.FLY_LANTERNS =>
            new IngameClearConditionMissionMonster(),
        _ => new IngameClearConditionBase(),
    };

    public void Initialize()
    {
        RegistEventHandler();
        forgivenBlocks = StageMode.Chosen is IForgivesTiles forgives ? forgives.ForgivenTilesLeft(ForgivenBlocks) : ForgivenBlocks;
    }

    protected virtual void RegistEventHandler()
    {
        BlockManager.instance.OnRecalculatedBlocksEvent += OnRecalculatedBlocksEvent;
        IngameTimeManager.instance.OnTickTimeEvent += OnTickTimeEvent;
    }

    protected virtual void OnRecalculatedBlocksEvent(int remains, int matchables)
    {
        if (!Stage.IsPlaying || (remains > 0 && matchables > 0))
            return;

        if (remains <= forgivenBlocks)
            NextPhaseOrClear();
        else if (!BlockManager.instance.HammerMode)
            Stage.NoMoreMatchables();
    }

    protected virtual void TimeOut() => Stage.TimeOut();

    protected virtual void ProceedNextPhase() => Stage.ProceedNextPhase();

    protected void NextPhaseOrClear()
    {
        if (MapData.instance.RemainPhases > 0)
            ProceedNextPhase();
        else
            Stage.ClearAllBlocks();
    }

    // A tick with a name counts an item's seconds, not the stage's.
    private void OnTickTimeEvent(string name, int remainTime)
    {
        if (remainTime < 1 && name.Length == 0 && Stage.IsPlaying)
            TimeOut();
    }
}
