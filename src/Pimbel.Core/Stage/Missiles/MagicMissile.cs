/*
 * Flies a rocket to a tile that is already dead, then takes that tile off the board. Both ways of
 * firing meet in FireMissile, which marks the target and starts Fly; Fly steers along a
 * MissileCurve and ends in Bomb. OnBomb reports the end in either case, with null when there was
 * nothing to hit, and MagicMissileController counts its volley down by it.
 */
using static Pimbel.BoardController;

namespace Pimbel;

/// <summary>One rocket. Its block is dead from the moment it was chosen, and leaves the board when the rocket lands.</summary>
public sealed class MagicMissile : Component
{
    private const float FlightSeconds = 1.3f;
    private const float Arrived = 0.98f;
    private const float BurstSeconds = 1.3f;

    private static readonly Vector2 LaunchPoint = new(-50, 40);
    private static readonly Vector2 AimOffset = new(-5, 0);
    private static readonly Vector2 MarkerPlace = new(-7, 4);

    private bool moveWhilePlaying = true;

    public event Action<MagicMissile, IBlock?>? OnBomb;

    /// <summary>
    /// A rocket of the item hovers in other board states, but still finishes its flight under
    /// ClearAll or GameOver.
    /// </summary>
    private bool CanMove =>
        !moveWhilePlaying || BoardController.instance.boardStatus is BoardStatus.Playing or BoardStatus.ClearAll or BoardStatus.GameOver;

    public void Fire(IBlock? target, bool lastMissile) => FireMissile(LaunchPoint, target, lastMissile);

    /// <summary>This one flies even while the stage stands still.</summary>
    public void FireImmediately(Vector2 localPosition, IBlock? target, bool lastMissile)
    {
        moveWhilePlaying = false;
        FireMissile(localPosition, target, lastMissile);
    }

    private static void RewardPair(IBlock block, IBlock partner)
    {
        if (MapData.instance.IsBossStage)
            BossController.instance.PlayerAttackBoss(block);
        (StageMode.Active as IScoresPlay)?.Scored(combo: 1, block);

        BlockManager.instance.TriggerBlockSkills(block.Skill, block.SkillValue, [block, partner]);
    }

    private void FireMissile(Vector2 localPosition, IBlock? target, bool lastMissile)
    {
        if (target == null || target.SceneObject == null)
        {
            // Raised even without a target: the controller has already counted this rocket as
            // firing, and its count would not get back to zero.
            OnBomb?.Invoke(this, null);
            Object.Destroy();
            return;
        }

        // The marker passes from the rocket to the tile, so it no longer goes with the rocket and
        // Fly has to destroy it.
        var targetSprite = Get("target");
        targetSprite.SetParent(target.SceneObject);
        targetSprite.LocalXY = MarkerPlace;
        targetSprite.SetActive(true);

        Get("effect").SetActive(false);
        Object.LocalXY = localPosition;
        SetActive(true);
        SoundManager.instance.PlaySound("se_1missile_item");
        StartRoutine(Fly(target, targetSprite, lastMissile));
    }

    private IEnumerator Fly(IBlock block, SceneObject targetSprite, bool lastMissileInGroup)
    {
        // The curve cuts its duration by a third of the time flown, so an unheld flight lasts
        // about 0.96 seconds: 0.96 / (1.3 - 0.32) reaches 0.98.
        var curve = new MissileCurve(Object.LocalXY, AimAt(block), FlightSeconds);
        for (float t = 0; t < Arrived;)
        {
            yield return null;
            if (!CanMove)
            {
                // Moves the curve's start along with the clock, or the rocket would leap ahead
                // when play resumes.
                curve.Hold();
                continue;
            }

            // The button that carries the rocket squashes under the finger, so the aim is taken anew.
            t = curve.T;
            curve.End = AimAt(block);
            Object.LocalXY = curve.Step();
            // Zero degrees points up: a heading of (0, 1) gives 0, and (1, 0) gives -90.
            Object.LocalRotation = float.RadiansToDegrees(MathF.Atan2(-curve.Heading.X, curve.Heading.Y));
        }

        targetSprite.Destroy();
        Bomb(block, lastMissileInGroup);
    }

    private Vector2 AimAt(IBlock block) => Object.Parent!.ToLocal(block.Position.XY()) + AimOffset;

    private void Bomb(IBlock block, bool lastMissileInGroup)
    {
        Object.LocalRotation = 0;
        Get("missile").SetActive(false);
        Get("effect").SetActive(true);
        SoundManager.instance.PlaySound("se_2missile_item");

        // A group's last rocket still skips the recount while targets wait in the controller's
        // queue.
        bool recount = lastMissileInGroup && MagicMissileController.instance.NoRemainMissile;
        BlockManager.instance.RemoveBlocks(effect: false, recount, block);
        // KillPairs names a partner only when it kills the second tile, which keeps the reward to
        // one per pair.
        if (block.KilledWith is { } partner)
            RewardPair(block, partner);

        OnBomb?.Invoke(this, block);
        Object.Destroy(BurstSeconds);
    }
}
