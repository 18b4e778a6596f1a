/*
 * Adapts the plain clear rules to a boss stage. Recounts reach the base only while the boss lives,
 * and the boss's own status event, subscribed beside the base's, reports the death to the stage.
 */
namespace Pimbel;

/// <summary>Boards follow each other without end; only the boss's death clears the stage.</summary>
public sealed class IngameClearConditionBoss : IngameClearConditionBase
{
    protected override void RegistEventHandler()
    {
        base.RegistEventHandler();
        BossController.instance.OnBossStatusChangedEvent += OnBossStatusChanged;
    }

    protected override void OnRecalculatedBlocksEvent(int remains, int matchables)
    {
        if (!BossController.instance.BossDead)
            base.OnRecalculatedBlocksEvent(remains, matchables);
    }

    protected override void TimeOut()
    {
        // The boss hears of the timeout before the stage does.
        BossController.instance.TimeOut();
        base.TimeOut();
    }

    private static void OnBossStatusChanged(IngameBoss boss)
    {
        if (boss.Status == IngameBoss.BossStatus.Dead)
            Stage.BossDead();
    }
}
