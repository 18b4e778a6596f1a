/*
 * Keeps a boss's health and status, and turns acorn hits into status changes, animation, sound and
 * a report to BossController. Initialize comes first, as it fills the health counts. hp is the
 * real health and falls only in Hit, while virtualHp runs ahead of it for acorns that are booked
 * but have not landed. Stun, falling and waiting end through RecoverFrom, which leads back to
 * Idle. Once the status is Dead or Escaping, ChangeStatusTo no longer changes it.
 */
using static Pimbel.BossController;

namespace Pimbel;

/// <summary>The boss's health and status.</summary>
public sealed partial class IngameBoss : Component, IContactListener
{
    private const float StunSeconds = 3;
    private const float FallingSeconds = 2;

    private int hp;
    private int maxHp;

    /// <summary>The health that will be left when every acorn in the air has landed.</summary>
    private int virtualHp;

    public enum BossStatus
    {
        Idle,
        Damaged,
        Climbing,
        Dead,
        Stun,
        WaitingForEscape,
        Falling,
        Escaping,
        UsingSkill,
    }

    public BossStatus Status { get; private set; }

    /// <summary>
    /// Gives 0 before Initialize, when maxHp is still 0 and the division would have no meaning.
    /// </summary>
    public float HPRatio => maxHp < 1 ? 0 : (float)hp / maxHp;

    public bool IsDead => Status == BossStatus.Dead;

    /// <summary>False once the stage is won or lost.</summary>
    public bool IsInFight => Status is not (BossStatus.Dead or BossStatus.Escaping);

    public bool CanMove => Status is BossStatus.Idle or BossStatus.Climbing;

    public bool CanDown => Status is not (BossStatus.Stun or BossStatus.WaitingForEscape);

    /// <summary>Null when there is no such boss.</summary>
    public static IngameBoss? Create(string? bossName, SceneObject parent) =>
        AssetBundleManager.instance.LoadFrom<Template>(ASSET_BUNDLES.BOSS, bossName)?.Instantiate(parent).EnsureComponent<IngameBoss>();

    public void Initialize(BossStageInfo info)
    {
        // A bossHp of 0 or less becomes 1, so the boss starts alive and HPRatio starts at 1.
        hp = virtualHp = maxHp = Math.Max(info.bossHp, 1);
        InitializeBody();
        InitializeFigure();
        SetActive(true);
    }

    public void ChangeStatusTo(BossStatus status)
    {
        if (IsInFight)
            Status = status;
    }

    /// <summary>Returns the health that is left.</summary>
    public int Hit(int damage, bool withVirtualHp)
    {
        // A blow booked through prepareDamaged has already lowered virtualHp, so passing true for
        // it would count it twice.
        hp = Math.Max(0, hp - damage);
        if (withVirtualHp)
            virtualHp = Math.Max(0, virtualHp - damage);
        // Set directly, past the guard in ChangeStatusTo, so even a boss that is Escaping turns
        // Dead at zero health.
        if (hp < 1)
            Status = BossStatus.Dead;
        return hp;
    }

    /// <summary>Books an acorn as it is thrown. Returns the health that it will leave, or -1 if those before it are enough.</summary>
    public int prepareDamaged(AcornType acorn) => virtualHp == 0 ? -1 : virtualHp = Math.Max(0, virtualHp - DamageOf(acorn));

    /// <summary>
    /// Gives back a booking. The cap matters when the booking was cut off at 0: with 10 health
    /// left, booking 15 leaves 0, and returning 15 must end at 10.
    /// </summary>
    public void recoverPreparedDamage(AcornType acorn) => virtualHp = Math.Min(hp, virtualHp + DamageOf(acorn));

    public void ReachTop() => ChangeStatusTo(BossStatus.WaitingForEscape);

    public void StopWaiting() => RecoverFrom(BossStatus.WaitingForEscape);

    public void OnCollision(Collider other)
    {
        if (!IsInFight || !IsAcornTag(other.Object.Tag))
        {
            other.Enabled = false;
            return;
        }

        var acorn = GetAcornTypeByTag(other.Object.Tag);
        // The type has to be read before the tag is cleared. Without its acorn tag the object
        // cannot do damage again on a second contact, which matters for a Big acorn because it is
        // not destroyed here.
        other.Object.Tag = "Untagged";
        Damaged(acorn);
        if (acorn != AcornType.Big)
            other.Object.Destroy();
    }

    public void Damaged(AcornType acorn)
    {
        if (!IsInFight)
            return;

        if (acorn == AcornType.Thunder)
        {
            Suffer(BossStatus.Stun, BossAction.Stun, "se_stun_3");
            // A second Thunder restarts the stun: hits at 0 and 2 seconds end it at 5, not at 3.
            CancelCall(nameof(RecoverFromStun));
            CallLater(RecoverFromStun, StunSeconds);
        }
        else if (acorn == AcornType.Big)
        {
            Suffer(BossStatus.Falling, BossAction.Continue, "se_retry");
            CallLater(ResetFallingToIdle, FallingSeconds);
        }
        else if (CanMove || Status == BossStatus.Damaged)
        {
            ChangeStatusTo(BossStatus.Damaged);
            DoAction(BossAction.Damaged, loop: false);
        }

        // Reached whichever branch ran, so a plain acorn that lands during a stun or a fall leaves
        // the status alone but is still shown and reported.
        StartRoutine(ShowBlow(acorn));
        BossController.instance.BossDamaged(acorn);
    }

    private static int DamageOf(AcornType acorn) => BossController.instance.GetDamageByAcorn(acorn).Total;

    private void Suffer(BossStatus status, BossAction action, string sound)
    {
        ChangeStatusTo(status);
        SoundManager.instance.PlaySound(sound);
        DoAction(action, loop: true);
    }

    private void RecoverFromStun() => RecoverFrom(BossStatus.Stun);

    private void ResetFallingToIdle() => RecoverFrom(BossStatus.Falling);

    /// <summary>
    /// The check makes late calls harmless to a newer status. If a Big acorn lands 2 seconds into a
    /// stun, the stun's call at 3 seconds finds Falling and leaves it.
    /// </summary>
    private void RecoverFrom(BossStatus status)
    {
        if (Status != status)
            return;

        ChangeStatusTo(BossStatus.Idle);
        DoAction(BossAction.Idle, loop: true);
    }
}
