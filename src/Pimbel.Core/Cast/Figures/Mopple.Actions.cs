using System.Collections;

namespace Pimbel;

// What the figure does.
public sealed partial class Mopple
{
    private const string RestAnimation = "idle";
    private const float PauseAfterAction = 0.5f;

    [Transient]
    public string actionAnimationName { get; private set; } = "move";

    [Transient]
    public bool doingAction { get; private set; }

    /// <summary>Has the figure greet the player once, unless it is at it already or out of sight.</summary>
    public void DoAction(float delay = 0)
    {
        if (!doingAction && spine != null && Object.ActiveInTree)
            StartRoutine(Act(spine, delay));
    }

    public void StopAction()
    {
        doingAction = false;
        spine?.SetToSetupPose();
        if (spine?.HasAnimation(RestAnimation) == true)
            spine.Play(RestAnimation, loop: true);
    }

    public void DoActionCrownEventTolmo(string animationName) => spine?.Play(animationName, loop: true);

    /// <summary>Fades the figure in, in 1 / <paramref name="speed"/> seconds.</summary>
    public void AppearSmoothly(float speed)
    {
        if (Object.ActiveInTree)
            StartRoutine(FadeIn(speed));
    }

    // Hiding the display ends its routines, and an action that never ends would bar all later ones.
    protected override void OnDisabled()
    {
        if (doingAction)
            StopAction();
    }

    private void ChooseAction() => actionAnimationName =
        spine?.Animations.FirstOrDefault(animation => animation.Name is "idle" or "Move" or "animation")?.Name ?? actionAnimationName;

    private IEnumerator Act(Skeleton figure, float delay)
    {
        doingAction = true;
        if (delay > 0)
            yield return Wait.Seconds(delay);

        yield return figure.Play(actionAnimationName).WaitUntilOver();
        yield return Wait.Seconds(PauseAfterAction);

        // A screen may have given the figure something else to do meanwhile.
        doingAction = false;
        if (figure.Current()?.Name == actionAnimationName)
            StopAction();
    }

    private IEnumerator FadeIn(float speed)
    {
        var alpha = 0f;
        while ((Alpha = alpha = Maths.Clamp01(alpha + GameTime.Delta * speed)) < 1)
            yield return null;
    }
}
