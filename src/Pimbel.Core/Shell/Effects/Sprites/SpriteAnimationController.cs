/*
 * PlayAnimation starts PlayOnce, which waits for the animation to end, rewinds and pauses it, and
 * has InvokeAnimation call PlayAnimation again after the rest.
 */
namespace Pimbel;

/// <summary>Plays the sprite animation beside it again and again, with a random rest in between.</summary>
public sealed class SpriteAnimationController : Component
{
    public float delayFrom;
    public float delayTo;

    private Routine? waiting;

    private SpriteAnimation spriteAnimation => field ??= GetComponent<SpriteAnimation>();

    public void PlayAnimation()
    {
        if (waiting is null or { IsDone: true } && IsActiveAndEnabled)
            waiting = StartRoutine(PlayOnce());
    }

    public void InvokeAnimation()
    {
        // Keeps a single call pending, however often this is invoked.
        CancelCall(nameof(PlayAnimation));
        // A negative draw counts as no rest.
        CallLater(PlayAnimation, Math.Max(0, Rng.CosmeticRange(delayFrom, delayTo)));
    }

    protected override void OnEnabled()
    {
        // A looping animation would not end, and PlayOnce would wait for good.
        spriteAnimation.Loop = false;
        PlayAnimation();
    }

    private IEnumerator PlayOnce()
    {
        spriteAnimation.Play();
        yield return Wait.While(() => spriteAnimation.IsPlaying);
        spriteAnimation.Restart();
        spriteAnimation.Pause();
        InvokeAnimation();
    }
}
