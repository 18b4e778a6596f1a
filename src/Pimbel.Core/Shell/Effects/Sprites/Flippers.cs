/*
 * The two components here work apart: SkeletonFlipper sets both flips once at the start, while
 * LoopFlipper turns its sprite's horizontal flip over whenever the delay has passed.
 */
namespace Pimbel;

/// <summary>Mirrors the skeleton beside it.</summary>
public sealed class SkeletonFlipper : Component
{
    public bool flipX;
    public bool flipY;

    protected override void OnStarted()
    {
        if (FindComponent<Skeleton>() is { } skeleton)
            (skeleton.FlipX, skeleton.FlipY) = (flipX, flipY);
    }
}

/// <summary>Keeps mirroring the sprite beside it, which passes for a dance.</summary>
public sealed class LoopFlipper : Component
{
    public float delay = 0.3f;

    /// <summary>
    /// Lies before a clock that counts from 0, so the first update already flips.
    /// </summary>
    private float time = -1;
    private Sprite? sprite;

    protected override void OnCreated()
    {
        sprite = FindComponent<Sprite>();
        if (sprite != null)
            return;
        DebugLogger.Log("No sprite. byebye.");
        // Takes away the whole object, not just this component.
        Object.Destroy();
    }

    protected override void OnUpdate()
    {
        if (sprite == null || GameTime.Now <= time)
            return;
        time = GameTime.Now + delay;
        sprite.FlipX = !sprite.FlipX;
    }
}
