namespace Pimbel;

/// <summary>A phase also ends with its last mission block.</summary>
public abstract class IngameClearConditionMission : IngameClearConditionBase
{
    protected override void RegistEventHandler()
    {
        base.RegistEventHandler();
        BlockManager.instance.OnRecalculatedMissionBlocksEvent += OnRecalculatedMissionBlocksEvent;
    }

    // Between phases the old board has no mission blocks either, and the new one has not been played yet.
    private void OnRecalculatedMissionBlocksEvent(IReadOnlyDictionary<int, int>? amounts)
    {
        if (Stage.IsPlaying && amounts?.Values.Sum() < 1)
            NextPhaseOrClear();
    }
}

/// <summary>The mission is to clear the stew pots.</summary>
public sealed class IngameClearConditionMissionMopple : IngameClearConditionMission;

/// <summary>The mission is to beat the monsters, open the jails or raise the lanterns.</summary>
public sealed class IngameClearConditionMissionMonster : IngameClearConditionMission;
