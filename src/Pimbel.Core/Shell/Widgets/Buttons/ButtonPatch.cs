/*
 * Takes the sound type from the Button and the two scales from the tween on start, destroys the
 * Button, and listens for presses itself. A press shrinks the object; a release grows it back and,
 * unless it ended a drag, sends functionName to the target.
 */
namespace Pimbel;

/// <summary>Takes over from a <see cref="Button"/> with a named method and a scale tween, and ignores a release that ends a drag.</summary>
public sealed class ButtonPatch : Component, IDragHandler
{
    private const float LongestTap = 60;

    /// <summary>Whose method is called; unset, this object's.</summary>
    public SceneObject? target;

    public string? functionName;

    private string buttonSoundName = "";
    private ScaleTween? tweenScale;
    private Vector3 scaleMax;
    private Vector3 scaleMin;
    private Vector2 dragDelta;

    /// <summary>
    /// Starts from the present scale, so a release in mid-shrink turns back without a jump.
    /// </summary>
    public void SetTween(bool press)
    {
        if (tweenScale == null)
            return;
        (tweenScale.From, tweenScale.To) = (Object.LocalScale, press ? scaleMin : scaleMax);
        tweenScale.Restart();
    }

    public void OnDrag(Vector2 delta) => dragDelta += delta;

    public void PressEvent() => SetTween(press: true);

    public void ReleaseEvent()
    {
        SetTween(press: false);
        // dragDelta is a sum, so moving out and back cancels out. A net drag of (36, 48) has
        // length 60 and no longer counts as a tap.
        if (dragDelta.Length() < LongestTap && UiEvents.Current is not { IsCancelled: true })
            RedirectOnClick();
        dragDelta = Vector2.Zero;
    }

    public void RedirectOnClick()
    {
        SoundManager.instance.PlaySound(buttonSoundName);
        if (!string.IsNullOrEmpty(functionName))
            (target ?? Object).Send(functionName, Object);
    }

    protected override void OnStarted()
    {
        tweenScale = FindComponent<ScaleTween>();
        // If any of these is missing, this component removes itself and leaves the Button in
        // place.
        if (FindComponent<Button>() is not { } old || functionName == null || FindComponent<HitArea>() == null || tweenScale == null)
        {
            Destroy();
            return;
        }

        // Any type other than 0, including -1, gets the cancel sound.
        buttonSoundName = old.type == 0 ? "se_select_button" : "se_cancel_button";
        (scaleMax, scaleMin) = (tweenScale.From, tweenScale.To);
        old.DestroyNow();
        UiListener.Of(Object).OnPress += (_, isDown) => (isDown ? PressEvent : (Action)ReleaseEvent)();
    }
}
