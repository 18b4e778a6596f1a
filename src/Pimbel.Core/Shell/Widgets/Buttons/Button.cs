/*
 * Turns presses into callbacks, sounds and a short shrink of the scale. OnPress starts the Press
 * routine when the finger lands, and raises the click and starts Release when it lifts. The two
 * routines hand over through enablePress and enableRelease, which rest at true and false, so even
 * a very quick tap plays the shrink in full before growing back. The tween is found or added on
 * first enabling and reused from then on.
 */
namespace Pimbel.Common;

/// <summary>The game's own button: it sounds as the finger lands, acts as it lifts, and always shows its whole press.</summary>
public class Button : TapButton, IPressHandler
{
    private const float PressSeconds = 0.1f;
    private const int PressGroup = 7001;
    private const int Silent = -1;

    /// <summary>
    /// Taken off as a fixed amount and not as a share: a scale of 1 shrinks to 0.9, a scale of 2 to
    /// 1.9.
    /// </summary>
    private static readonly Vector3 Shrinkage = new(0.1f, 0.1f, 0);
    private static readonly string[] buttonSound = ["se_select_button", "se_cancel_button"];

    public Action? OnMouseClick;
    public Action<int>? OnMouseClick2;
    public Action? OnMouseDown;
    public int index;

    /// <summary>The press sound: 0 select, 1 cancel, -1 <see cref="soundOnPress"/>.</summary>
    public int type;

    private ScaleTween? ts;
    /// <summary>
    /// False from the start of a press until its release has played out, which keeps a second press
    /// from starting in between.
    /// </summary>
    private bool enablePress;
    /// <summary>
    /// True once the shrink has had its full time; Release waits for it.
    /// </summary>
    private bool enableRelease;

    private bool _enable = true;
    private string? _sSoundOnPress;
    private string? _sSoundOnClick;

    public bool enable
    {
        get => _enable;
        set => _enable = value;
    }

    public string? soundOnPress
    {
        get => _sSoundOnPress;
        set => _sSoundOnPress = value;
    }

    public string? soundOnClick
    {
        get => _sSoundOnClick;
        set => _sSoundOnClick = value;
    }

    /// <summary>Call after changing the button's scale, so that the press returns to the new one.</summary>
    public void SetTweenScale()
    {
        if (ts != null)
            (ts.From, ts.To) = (Object.LocalScale, Object.LocalScale - Shrinkage);
    }

    public void OnPress(bool isDown)
    {
        if (!enable || !Interactable)
            return;

        if (isDown)
        {
            OnMouseDown?.Invoke();
            if (Object.ActiveInTree)
                StartRoutine(Press());
            return;
        }

        // A finger that scrolled a list, slid off, or was cut short by the touch lock has not chosen this button.
        if (UiEvents.Current is null or { IsClick: true })
            RaiseClick();
        // While enablePress is still true no press has begun, as when the button was disabled as
        // the finger landed, and Release would wait for a shrink that never comes.
        if (Object.ActiveInTree && !enablePress)
            StartRoutine(Release());
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        (Sound, PressedScale) = (null, 1);
    }

    protected override void OnEnabled()
    {
        (enablePress, enableRelease) = (true, false);
        if (ts != null)
            return;

        // A tween already marked with PressGroup is reused with its own settings. A new one is
        // added disabled, so that it stays still until the first press.
        ts = Object.FindComponents<ScaleTween>().Find(tween => tween.Group == PressGroup)
            ?? Object.AddComponent<ScaleTween>(tween =>
                (tween.Group, tween.Duration, tween.RealTime, tween.Enabled) = (PressGroup, PressSeconds, true, false));
        SetTweenScale();
    }

    /// <summary>
    /// Puts the resting scale back at once, because a button disabled in mid-press would otherwise
    /// come back shrunken.
    /// </summary>
    protected override void OnDisabled()
    {
        if (ts == null)
            return;
        (ts.Enabled, ts.Factor) = (false, 0);
        Object.LocalScale = ts.From;
    }

    protected override void OnDestroyed() => (OnMouseClick, OnMouseClick2) = (null, null);

    private void RaiseClick()
    {
        if (!string.IsNullOrEmpty(soundOnClick))
            SoundManager.instance.PlaySound(soundOnClick);
        OnMouseClick?.Invoke();
        OnMouseClick2?.Invoke(index);
    }

    private IEnumerator Press()
    {
        // A press during a running press or release gets no animation or sound, though OnMouseDown
        // has been raised by then.
        if (!enablePress || enableRelease)
            yield break;

        enablePress = false;
        ts?.PlayForward();
        // A type that is neither -1 nor an index of buttonSound yields null, and the press is
        // silent.
        string? sound = type == Silent ? soundOnPress : buttonSound.ElementAtOrDefault(type);
        if (Scenes.Current != Constant.SCENE_NAME_INTRO && !string.IsNullOrEmpty(sound))
            SoundManager.instance.PlaySound(sound);
        yield return Wait.RealSeconds(PressSeconds);
        enableRelease = true;
    }

    private IEnumerator Release()
    {
        // Lifted 0.03 s after landing, it looks at about 0.03, 0.08 and 0.13 s, and grows back
        // from the last, as the shrink ends at 0.1 s.
        while (!enableRelease)
            yield return Wait.RealSeconds(PressSeconds / 2);

        ts?.PlayReverse();
        yield return Wait.RealSeconds(PressSeconds);
        (enablePress, enableRelease) = (true, false);
    }
}
