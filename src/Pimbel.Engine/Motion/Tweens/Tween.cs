namespace Pimbel.Engine;

public enum TweenStyle
{
    Once,
    Loop,
    PingPong,
}

/// <summary>
/// Changes something over time. A tween runs while it is enabled and disables itself at its end,
/// so one that a template leaves enabled plays as soon as its object is shown.
/// </summary>
public abstract class Tween : Component
{
    private Action? finishedOnce;
    private float? delayLeft;
    private bool isRewound;

    public float Duration { get; set; } = 1;

    /// <summary>Waited each time the tween is set going.</summary>
    public float Delay { get; set; }

    public Ease Ease { get; set; }

    /// <summary>Maps the eased factor once more; it may leave 0 to 1.</summary>
    public Curve? Curve { get; set; }

    public TweenStyle Style { get; set; }

    /// <summary>Tells apart the tweens of one object.</summary>
    public int Group { get; set; }

    /// <summary>Whether it ignores the game's time scale.</summary>
    public bool RealTime { get; set; }

    /// <summary>Called at every end, in either direction. Assign it to replace the listeners, or add to it.</summary>
    public Action? Finished { get; set; }

    /// <summary>How far it has come, from 0 to 1, before easing.</summary>
    [Transient]
    public float Factor
    {
        get;
        set
        {
            field = Maths.Clamp01(value);
            isRewound = false;
        }
    }

    public bool IsForward { get; private set; } = true;

    /// <summary>
    /// Restarts the object's tween of this type in group 0, adding one if there is none.
    /// It keeps its ease, but not the delay, curve, style and listeners of its last use.
    /// </summary>
    public static T Begin<T>(SceneObject target, float duration)
        where T : Tween, new()
    {
        T tween = target.FindComponents<T>().Find(found => found.Group == 0) ?? target.AddComponent<T>();
        tween.Duration = duration;
        tween.Delay = 0;
        tween.Curve = null;
        tween.Style = TweenStyle.Once;
        tween.ClearFinished();
        tween.IsForward = true;
        tween.Factor = 0;
        tween.delayLeft = null;
        tween.Enabled = true;
        return tween;
    }

    public void PlayForward() => Play(forward: true);

    public void PlayReverse() => Play(forward: false);

    /// <summary>Plays from where it stands; just after <see cref="ResetToBeginning"/>, from the beginning of that direction.</summary>
    public void Play(bool forward)
    {
        bool turnsRound = forward != IsForward;
        IsForward = forward;
        if (isRewound && turnsRound)
            ResetToBeginning();

        Enabled = true;
    }

    /// <summary>Plays the whole way, wherever it stands.</summary>
    public void Restart(bool forward = true)
    {
        IsForward = forward;
        ResetToBeginning();
        Enabled = true;
    }

    /// <summary>Goes to the beginning of its direction and shows it, without starting or stopping.</summary>
    public void ResetToBeginning()
    {
        Factor = IsForward ? 0 : 1;
        isRewound = true;
        delayLeft = null;
        Sample(Factor);
    }

    /// <summary>Shows the end and stops there, without calling the listeners.</summary>
    public void SkipToEnd()
    {
        Factor = IsForward ? 1 : 0;
        Sample(Factor);
        Enabled = false;
    }

    /// <summary>Shows the state at a factor, without moving the tween there.</summary>
    public void Sample(float factor)
    {
        float eased = Ease.Apply(factor);
        Apply(Curve?.Evaluate(eased) ?? eased);
    }

    /// <summary>Calls <paramref name="action"/> at the next end only.</summary>
    public void WhenFinished(Action action) => finishedOnce += action;

    public void ClearFinished() => Finished = finishedOnce = null;

    /// <summary>Shows the state at an eased factor, which may lie beyond 0 and 1.</summary>
    protected abstract void Apply(float factor);

    protected override void OnStarted()
    {
        // A tween that is shown after this frame's update must not be drawn once in its end state.
        if (Delay <= 0 || IsOnlyOneOfItsType())
            Sample(Factor);
    }

    protected override void OnDisabled() => delayLeft = null;

    protected override void OnUpdate()
    {
        float seconds = RealTime ? GameTime.RealDelta : GameTime.Delta;
        float wait = delayLeft ?? Delay;
        delayLeft = MathF.Max(wait - seconds, 0);
        if (delayLeft > 0)
            return;

        float step = Duration > 0 ? (seconds - wait) / Duration : 1;
        bool ended = Advance(IsForward ? step : -step);
        Sample(Factor);
        if (ended)
            Finish();
    }

    // In a chain of tweens on one value, a later link must leave the value alone until its turn.
    private bool IsOnlyOneOfItsType() =>
        !Object.Components.Any(other => other is Tween { Enabled: true } && other != this && other.GetType() == GetType());

    private bool Advance(float step)
    {
        const float Rounding = 1e-4f;
        float reached = Factor + step;
        if (Style == TweenStyle.Once || Duration <= 0)
        {
            bool ended = IsForward ? reached >= 1 - Rounding : reached <= Rounding;
            Factor = ended ? MathF.Round(Maths.Clamp01(reached)) : reached;
            return ended;
        }

        if (reached is < 0 or > 1)
        {
            bool bounces = Style == TweenStyle.PingPong && MathF.Floor(reached) % 2 != 0;
            IsForward ^= bounces;
            reached = bounces ? 1 - Maths.Repeat(reached, 1) : Maths.Repeat(reached, 1);
        }

        Factor = reached;
        return false;
    }

    // Stopping comes first, so that a listener may set the tween going again.
    private void Finish()
    {
        Enabled = false;
        Action? listeners = Finished + finishedOnce;
        finishedOnce = null;
        listeners?.Invoke();
    }
}

/// <summary>A tween of one value between two ends.</summary>
public abstract class Tween<T>(T rest) : Tween
{
    public T From { get; set; } = rest;

    public T To { get; set; } = rest;

    /// <summary>The value on the object now.</summary>
    [Transient]
    public abstract T Value { get; set; }

    /// <summary>Sets a tween going from the current value. Without a duration the end is reached at once.</summary>
    public static TTween Begin<TTween>(SceneObject target, float duration, T to)
        where TTween : Tween<T>, new()
    {
        TTween tween = Begin<TTween>(target, duration);
        tween.From = tween.Value;
        tween.To = to;
        if (duration <= 0)
            tween.SkipToEnd();

        return tween;
    }

    public void SetStartToCurrentValue() => From = Value;

    public void SetEndToCurrentValue() => To = Value;

    protected abstract T Between(float factor);

    protected override void Apply(float factor) => Value = Between(factor);
}
