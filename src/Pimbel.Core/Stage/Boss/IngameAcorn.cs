using static Pimbel.BossController;

namespace Pimbel;

/// <summary>An acorn in the air. The boss notices a hit; the acorn notices that it is about to kill, or that it has missed.</summary>
public sealed class IngameAcorn : Component, IContactListener
{
    private const string CatcherTag = "GameController";

    /// <summary>In world units.</summary>
    private const float SlowMotionDistance = 0.45f;

    private IngameBoss boss = null!;
    private AcornType type;
    private float aimedAtX;
    private bool isBooked;
    private bool checkDistance;
    private bool startedSlowMotion;

    /// <param name="remainVirtualHp">What the boss will have left after this one; -1 if the acorns before it are enough.</param>
    public void Initialize(IngameBoss boss, int remainVirtualHp, AcornType type)
    {
        this.boss = boss;
        this.type = type;
        isBooked = remainVirtualHp >= 0;
        checkDistance = remainVirtualHp == 0;
    }

    public void OnTrigger(Collider other)
    {
        if (other.Object.Tag != CatcherTag)
            return;

        if (boss != null && isBooked)
            boss.recoverPreparedDamage(type);
        Object.Destroy();
    }

    protected override void OnEnabled() => aimedAtX = boss.HeadPosition.X;

    // An acorn is the only way to do damage, so it bends after a boss whose vine swings away under it.
    protected override void OnFixedUpdate()
    {
        if (boss is not { IsInFight: true } || !IsAcornTag(Object.Tag))
            return;

        Object.Position += new Vector3(boss.HeadPosition.X - aimedAtX, 0, 0);
        aimedAtX = boss.HeadPosition.X;
    }

    protected override void OnUpdate()
    {
        if (!checkDistance || boss.IsDead || Vector2.Distance(Object.Position.XY(), boss.Object.Position.XY()) >= SlowMotionDistance)
            return;

        checkDistance = false;
        startedSlowMotion = true;
        BossController.instance.SetSlow();
    }

    // It missed, or it hit and an earlier one had missed.
    protected override void OnDestroyed()
    {
        if (startedSlowMotion && boss != null && !boss.IsDead && BossController.IsInstanceExists)
            BossController.instance.CancelSlow();
    }
}
