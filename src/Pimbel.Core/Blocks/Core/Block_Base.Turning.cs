/*
 * Turns a block over and fades it. With a wait of 0 or more, Flip starts Turn, which waits for an
 * earlier turn, plays the steps, then records the side and reports back. Subclasses draw each step
 * in OnChangeFrameSprite. OnDisabled also clears the two busy flags, since a stopped routine
 * cannot.
 */
namespace Pimbel;

// A turn has nine steps: 1 is the face, 5 the back, and 9 the face again.
public partial class Block_Base
{
    protected const int FirstStep = 1;
    protected const int BackStep = 5;
    protected const int FaceStep = 9;

    private const float StepSeconds = 0.04f;
    private const float FadeSpeed = 1.5f;

    protected bool isAnimating;

    /// <summary>Whether it lies face down.</summary>
    protected bool isFlipped;

    private bool isFading;

    public bool IsAnimating => isAnimating;

    public bool IsFlipped => isFlipped;

    /// <summary>
    /// A negative wait ignores the direction. With any other wait, an inactive block does nothing
    /// and the callback is not called.
    /// </summary>
    public void Flip(bool forward, float wait, Action<IBlock>? onCompleteFlipAction = null)
    {
        DropSelection();
        if (wait < 0)
        {
            OnChangeFrameSprite(BackStep);
            isAnimating = false;
            isFlipped = true;
            onCompleteFlipAction?.Invoke(this);
        }
        else if (Object.ActiveInTree)
        {
            StartRoutine(Turn(forward, wait, onCompleteFlipAction));
        }
    }

    public void Rolling() => Flip(forward: true, 0, _ => Flip(forward: false, StepSeconds));

    public void Fade(bool fadeIn)
    {
        if (isFading)
            return;
        DropSelection();
        if (Object.ActiveInTree)
            StartRoutine(FadeTo(fadeIn ? 1 : 0));
    }

    public virtual void SetGray(bool gray, float duration) { }

    protected static bool ShowsFace(int step) => step is FirstStep or FaceStep;

    protected virtual void OnChangeFrameSprite(int step) { }

    protected void OnChangeAlpha(float alpha) => Group.Alpha = alpha;

    /// <summary>After each turn that ends face up.</summary>
    protected virtual void OnTurnedUp() { }

    protected IEnumerator PlayTurnSteps(bool toBack)
    {
        var (first, last) = toBack ? (FirstStep, BackStep) : (BackStep, FaceStep);
        for (int step = first; step <= last; step++)
        {
            OnChangeFrameSprite(step);
            yield return Wait.Seconds(step < last ? StepSeconds : 0);
        }
    }

    private IEnumerator Turn(bool forward, float wait, Action<IBlock>? onComplete)
    {
        while (isAnimating)
            yield return null;

        isAnimating = true;
        DropSelection();
        yield return Wait.Seconds(wait);
        // A block already face up skips the steps of a turn up, but still gets the callback and
        // OnTurnedUp.
        if (forward || isFlipped)
            yield return PlayTurnSteps(toBack: forward);

        // The flag drops before the callback, because Rolling starts its second turn there, and
        // that turn waits while the flag is set.
        isAnimating = false;
        isFlipped = forward;
        onComplete?.Invoke(this);
        if (!forward)
            OnTurnedUp();
    }

    private IEnumerator FadeTo(float goal)
    {
        isFading = true;
        float alpha = 1 - goal;
        OnChangeAlpha(alpha);
        while (alpha != goal)
        {
            yield return null;
            // The clamp lands alpha exactly on 0 or 1, so the loop's inequality can end. At 1.5 a
            // second, a full fade takes about 0.67 seconds.
            alpha = Maths.Clamp01(alpha + (goal > 0 ? FadeSpeed : -FadeSpeed) * GameTime.Delta);
            OnChangeAlpha(alpha);
        }
        isFading = false;
    }
}
