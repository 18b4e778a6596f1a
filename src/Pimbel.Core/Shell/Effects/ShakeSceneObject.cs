/*
 * Shake notes the resting x, and late updates then step through the offsets, at least shakeDelay
 * apart, until they run out.
 */
namespace Pimbel;

/// <summary>Shakes its object from side to side, as a head says no.</summary>
public sealed class ShakeSceneObject : Component
{
    public float[] shakePositions = [-10, 10, -5, 5, -2, 2, 0];
    public float shakeDelay = 0.02f;

    private bool isShaking;
    private int positionIndex;
    private float originalCoordinateX;
    private float nextShakeTime;

    public void Shake()
    {
        // A call during a shake is ignored, as it would take a displaced x for the resting one.
        if (!isShaking)
            (isShaking, positionIndex, originalCoordinateX, nextShakeTime) = (true, 0, Object.LocalX, GameTime.Now);
    }

    protected override void OnLateUpdate()
    {
        if (!isShaking || GameTime.Now < nextShakeTime)
            return;

        // From x = 100 the default offsets give 90, 110, 95, 105, 98, 102 and, through the closing
        // 0, 100 again.
        Object.LocalX = originalCoordinateX + shakePositions.ElementAtOrDefault(positionIndex++);
        nextShakeTime = GameTime.Now + shakeDelay;
        isShaking = positionIndex < shakePositions.Length;
    }
}
