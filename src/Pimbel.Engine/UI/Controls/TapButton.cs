namespace Pimbel.Engine;

/// <summary>Squashes under the finger, and raises <see cref="OnClick"/> on a click.</summary>
public class TapButton : Component, IPressHandler, IClickHandler
{
    private const float SquashStrength = 30;
    private const float AtRest = 0.002f;

    [Authored]
    private bool interactable = true;

    [Authored]
    private SceneObject? boundTarget;

    [Authored]
    private string boundMethod = "";

    private bool held;
    private float squash = 1;
    private Vector3 restScale;

    /// <summary>Plays a button's <see cref="Sound"/>. The game supplies it, since the game owns the volume and the mute switch.</summary>
    public static Action<string>? PlaySound { get; set; }

    public Action? OnClick { get; set; }

    /// <summary>Acts as the finger lands, in place of waiting for the click.</summary>
    public bool ActsOnPress { get; set; }

    public string? Sound { get; set; }

    /// <summary>One keeps the button still.</summary>
    public float PressedScale { get; set; } = 0.92f;

    public bool GreysWhenDisabled { get; set; } = true;

    /// <summary>A button that is not interactable still keeps touches from what lies behind it.</summary>
    [Transient]
    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value)
                return;
            interactable = value;
            if (GreysWhenDisabled)
                Widget.SetGrey(Object, !value);
        }
    }

    /// <summary>Does what a click does, unless the button is not interactable.</summary>
    public void Click()
    {
        if (!interactable)
            return;
        if (!string.IsNullOrEmpty(Sound))
            PlaySound?.Invoke(Sound);

        Clicked();
        OnClick?.Invoke();
        if (boundTarget != null && !boundTarget.Send(boundMethod, Object))
            Faults.Report($"{Object.Path} calls \"{boundMethod}\", which {boundTarget.Path} lacks.");
    }

    /// <summary>
    /// Makes the button call a method of the target in place of all it called before. The method may take the button's object.
    /// </summary>
    public void Bind(SceneObject target, string method) => (boundTarget, boundMethod, OnClick) = (target, method, null);

    void IPressHandler.OnPress(bool isDown)
    {
        held = isDown && interactable;
        if (isDown && ActsOnPress)
            Click();
    }

    void IClickHandler.OnClick()
    {
        if (!ActsOnPress)
            Click();
    }

    /// <summary>What this kind of button does by itself, before anyone is told.</summary>
    protected virtual void Clicked() { }

    protected override void OnCreated()
    {
        TouchArea.Ensure(Object);
        if (!interactable && GreysWhenDisabled)
            Widget.SetGrey(Object, true);
    }

    protected override void OnUpdate()
    {
        var wanted = held ? PressedScale : 1;
        if (squash == wanted)
            return;

        var next = float.Lerp(squash, wanted, Smooth.SpringShare(SquashStrength, GameTime.RealDelta));
        Squash(Math.Abs(next - wanted) < AtRest ? wanted : next);
    }

    protected override void OnDisabled()
    {
        held = false;
        Squash(1);
    }

    private void Squash(float amount)
    {
        // A tween or a screen may have scaled the object meanwhile; theirs is then the size to come back to.
        if (Object.LocalScale != restScale * squash)
            restScale = Object.LocalScale;
        squash = amount;
        Object.LocalScale = restScale * squash;
    }
}
