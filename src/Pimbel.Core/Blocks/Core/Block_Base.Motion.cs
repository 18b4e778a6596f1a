/*
 * Moves, scales and shakes a block. A shake displaces the scene object each frame around
 * originalPosition, and while isShakeRunning is set, Position reads and writes that resting point
 * instead of the jittered one. MoveTo ends a shake and a running spring before it places the
 * block.
 */
namespace Pimbel;

public partial class Block_Base
{
    // In world units; the decay is for each frame.
    private const float ShakeIntensity = 0.025f;
    private const float ShakeDecay = 0.003f;
    private const float SpringStrength = 10;

    private Routine? shake;
    private bool isShakeRunning;
    private Vector3 originalPosition;

    public Vector3 Position
    {
        get => IsDestroyed ? Vector3.Zero : isShakeRunning ? originalPosition : Object.Position;
        set
        {
            // During a shake the new place becomes the centre of the next frame's jitter, and
            // EndShake settles the block there.
            if (!isShakeRunning)
                Object.Position = value;
            else
                originalPosition = value;
        }
    }

    public Vector3 LocalPosition
    {
        get => IsDestroyed ? Vector3.Zero : Object.LocalPosition;
        set => Object.LocalPosition = value;
    }

    public void Shake()
    {
        if (isShakeRunning || !Object.ActiveInTree)
            return;
        originalPosition = Object.Position;
        isShakeRunning = true;
        shake = StartRoutine(Jitter());
    }

    public virtual void MoveTo(Vector2 position, BlockPosition blockPosition, bool spring)
    {
        // A shake or a spring that went on would drag the block back to the cell it has left.
        EndShake();
        FindComponent<SpringPosition>()?.Enabled = false;

        BlockPosition = blockPosition;
        if (spring)
            SpringPosition.Begin(Object, position.WithZ(), SpringStrength);
        else
            LocalPosition = position.WithZ();
    }

    public void Zoom(float scale, float smooth) => ScaleTween.Begin(Object, smooth, FlatScale(scale));

    protected static Vector3 FlatScale(float scale) => new(scale, scale, 1);

    private IEnumerator Jitter()
    {
        // Runs for nine frames: intensity falls from 0.025 by 0.003 a frame to 0.001, and the next
        // step is below zero.
        for (float intensity = ShakeIntensity; intensity > 0; intensity -= ShakeDecay)
        {
            Object.Position = (originalPosition.XY() + Rng.InsideUnitSphere().XY() * intensity).WithZ();
            yield return null;
        }
        EndShake();
    }

    private void EndShake()
    {
        if (!isShakeRunning)
            return;
        isShakeRunning = false;
        if (shake is not null)
            StopRoutine(shake);
        shake = null;
        // Puts the block back at its resting point, so a caller that places it must do so
        // afterwards, as MoveTo does.
        Object.Position = originalPosition;
    }
}
