namespace Pimbel;

/// <summary>A phase also ends with its last mission block, be that a stew pot, a monster, a jail or a lantern.</summary>
public sealed class IngameClearConditionMission : IngameClearConditionBase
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
