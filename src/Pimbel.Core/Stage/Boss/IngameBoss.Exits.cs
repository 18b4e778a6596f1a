/*
 * Plays the boss's exit as a timed routine, after a lost or a won fight. EscapeTo frees the boss
 * from the vine and glides it into the cave; Fall plays the death, lets the body tumble under
 * physics, destroys it and then clears the stage. Both set the status before their routine starts,
 * and both go through DetachBoss, which must release the joints before the body can move on its
 * own.
 */
namespace Pimbel;

// The two ways off the vine: down, or into the cave.
public sealed partial class IngameBoss
{
    private const float GlideSmoothTime = 0.1f;
    private const float Arrived = 0.002f;
    private const float TurnShift = 120;

    private const float DeathPitch = 0.7f;
    private const float DeathInstant = 0.022f;
    private const float FallMass = 0.5f;
    private const float FallGravity = 0.6f;
    private const float FallSpin = 0.01f;

    private static readonly Vector2 FallImpulse = new(-0.2f, 1);

    private static IngameBossHeader? Header => IngameHeader.instance as IngameBossHeader;

    public void EscapeTo(MagicCaveEntrance cave)
    {
        if (!IsInFight)
            return;

        ChangeStatusTo(BossStatus.Escaping);
        // CancelSlow also switches the dimming off, so it has to come before the routine that
        // switches it on.
        BossController.instance.CancelSlow();
        StartRoutine(Escape(cave));
    }

    /// <summary>Ends by clearing the stage.</summary>
    public void Fall()
    {
        Status = BossStatus.Dead;
        StartRoutine(Die());
    }

    private IEnumerator Escape(MagicCaveEntrance cave)
    {
        IngameUIManager.instance.SetDimmed(IngameUIManager.DimmingLevel.NONE);
        DetachBoss();
        Header?.SetBossDim(spine.Object.Position, enabled: true);
        SoundManager.instance.PlaySound("se_escape");
        yield return Wait.Seconds(0.5f);

        DoAction(BossAction.Escape, loop: false);
        yield return Wait.Seconds(0.6f);

        Header?.SetBossDim(default, enabled: false);
        yield return GlideTo(cave.EntrancePosition);

        cave.ShowEffect();
        GetComponent<ScaleTween>().PlayForward();
    }

    /// <summary>
    /// Expects a detached, kinematic body, so that no joint pulls against the positions set here.
    /// </summary>
    private IEnumerator GlideTo(Vector3 escapePosition)
    {
        if (Object.Position.X < escapePosition.X)
        {
            spine.FlipX = true;
            Object.LocalX += TurnShift;
        }

        // It is the figure that has to end up in the cave's mouth.
        Object.LocalY += spine.Object.LocalY;
        // The body has just taken over the figure's offset, so this reset leaves the figure where
        // it was: a body at 100 with the figure at 30 becomes 130 and 0.
        SetSpinePositionY(0);
        Get("particle_dust").SetActive(true);

        var velocity = Vector3.Zero;
        while (Vector3.Distance(Object.Position, escapePosition) > Arrived)
        {
            Object.Position = Smooth.Damp(Object.Position, escapePosition, ref velocity, GlideSmoothTime, GameTime.Delta);
            yield return null;
        }

        // Damping only closes in on its goal, so the loop stops within 0.002 and the rest is set
        // outright.
        Object.Position = escapePosition;
    }

    /// <summary>
    /// The waits add up to 2.622 s before the stage is cleared. Normal speed returns after the
    /// first of them, but the dimming stays 1.1 s longer, because SetTimeScaleNormal does not touch
    /// it.
    /// </summary>
    private IEnumerator Die()
    {
        var cry = SoundManager.instance.PlaySound("se_die", pitch: DeathPitch);
        DoAction(BossAction.Dead, loop: false);
        yield return Wait.Seconds(DeathInstant);

        BossController.instance.SetTimeScaleNormal();
        cry?.Pitch = 1;
        yield return Wait.Seconds(1.1f);

        Header?.SetBossDim(default, enabled: false);
        yield return Wait.Seconds(0.5f);

        Tumble();
        yield return Wait.Seconds(1);

        Vine?.SetSortingLayer(SortingLayers.Top, BossVine.SortingOrder);
        Object.Destroy();
        BoardController.instance.GameClear();
    }

    private void Tumble()
    {
        // Detaching makes the body kinematic and zeroes its speed, so it must precede the switch
        // to dynamic and the impulses. The mass is set before them too, as it decides the speed
        // they give: 1 upwards on a mass of 0.5 yields 2.
        DetachBoss();
        bossRigidbody.Kind = BodyKind.Dynamic;
        (bossRigidbody.Mass, bossRigidbody.GravityScale, bossRigidbody.Drag) = (FallMass, FallGravity, 0);
        bossRigidbody.Unfreeze();
        bossRigidbody.AddTorqueImpulse(FallSpin);
        AddForce(FallImpulse);
        AddEffect("BossFaillingEffect", Object.Parent)?.SetPositionSame(Object);
    }

    private void DetachBoss()
    {
        bossRigidbody.Kind = BodyKind.Kinematic;
        (bossRigidbody.Velocity, bossRigidbody.AngularVelocity) = (Vector2.Zero, 0);
        // IsOnVine reads this joint, so from here the vine neither lifts the boss nor carries it
        // along in a swing.
        arm.Enabled = false;
        foot.Enabled = false;
        if (IsDead)
            return;

        Object.FindAllInChildren<Renderer>().ForEach(renderer => renderer.SortingLayer = SortingLayers.Selected);
        Vine?.SetSortingLayer(SortingLayers.Selected, BossVine.SortingOrder);
    }
}
