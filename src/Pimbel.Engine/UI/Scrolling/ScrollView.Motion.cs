namespace Pimbel.Engine;

// Dragging, coasting and springing. All of it runs on real time, so a list still scrolls in a paused game.
public partial class ScrollView
{
    private const float ReturnStrength = 13;
    private const float Friction = 3.5f;
    private const float WheelFriction = 14;
    private const float EdgeFriction = 35;
    private const float EdgeResistance = 0.4f;
    private const float SpeedSmoothing = 25;
    private const float RestingSpeed = 12;

    private Vector2 draggedThisFrame;
    private bool held;
    private bool wheeling;
    private bool wasMoving;
    private Spring? spring;

    /// <summary>How far one notch of the wheel scrolls.</summary>
    public float WheelStep { get; set; } = 140;

    /// <summary>The content's speed, in its own units a second.</summary>
    [Transient]
    public Vector2 Momentum { get; set; }

    /// <summary>How much further the momentum will carry the content.</summary>
    public Vector2 Coast => Momentum / Friction;

    public bool IsDragging { get; private set; }

    public bool IsMoving => IsDragging || spring != null || Momentum != Vector2.Zero;

    public Action? OnDragStarted { get; set; }

    /// <summary>When the finger lifts; the content may coast on.</summary>
    public Action? OnDragFinished { get; set; }

    /// <summary>In every frame in which the content coasts.</summary>
    public Action? OnCoasting { get; set; }

    public Action? OnStoppedMoving { get; set; }

    /// <summary>The move that a running spring has still to make.</summary>
    internal Vector2 SpringLeft => spring == null ? Vector2.Zero : MoveNeededFor(spring.Target);

    internal bool TakesInput => IsActiveAndEnabled && (DragsWhenFits || !KeepsInBounds || Centering != null || CanScroll);

    /// <summary>Eases the panel's object to a local position. A press or another spring ends it without the callback.</summary>
    public void SpringTo(Vector2 localPosition, float strength = 8, Action? onFinished = null)
    {
        Stop();
        if (Enabled)
        {
            spring = new Spring(localPosition, strength, onFinished);
            return;
        }

        MoveTo(localPosition);
        onFinished?.Invoke();
    }

    public void StopSpring() => spring = null;

    /// <summary>Ends both the spring and the momentum.</summary>
    public void Stop()
    {
        spring = null;
        wheeling = false;
        Momentum = Vector2.Zero;
    }

    /// <summary>A finger takes hold of the content, or lets it go.</summary>
    public virtual void Press(bool isDown)
    {
        if (held == isDown)
            return;

        held = isDown;
        if (isDown)
        {
            wasMoving |= IsMoving;
            Stop();
            return;
        }

        var dragged = IsDragging;
        IsDragging = false;
        draggedThisFrame = Vector2.Zero;
        if (dragged || wasMoving)
            Settle();
        if (dragged)
            OnDragFinished?.Invoke();
    }

    /// <summary>The finger that holds the content has moved by this many of the content's units.</summary>
    public virtual void Drag(Vector2 move)
    {
        Press(true);
        if (!IsDragging)
        {
            IsDragging = true;
            OnDragStarted?.Invoke();
        }

        move *= AxisMask;
        if (KeepsInBounds && Centering == null && Vector2.Dot(WayBack(), move) < 0)
            move *= EdgeResistance;
        spring = null;
        draggedThisFrame += move;
        MoveRelative(move);
    }

    /// <summary>Turns the wheel; positive notches go towards the start.</summary>
    public virtual void Scroll(float notches)
    {
        if (Centering != null)
        {
            Centering.Step(-Math.Sign(notches));
            return;
        }

        var speed = (Movement == Axes.Horizontal ? Vector2.UnitX : -Vector2.UnitY) * notches * WheelStep * WheelFriction;
        Momentum = wheeling ? Momentum + speed : speed;
        wheeling = true;
        spring = null;
    }

    internal void SpringBy(Vector2 move, float strength, Action? onFinished = null) =>
        SpringTo(Object.LocalXY + move * Object.LocalScale.XY(), strength, onFinished);

    protected override void OnLateUpdate()
    {
        var seconds = GameTime.RealDelta;
        wasMoving |= IsMoving;
        if (IsDragging)
            MeasureSpeed(seconds);
        else if (spring != null)
            StepSpring(spring, seconds);
        else if (Momentum != Vector2.Zero)
            StepMomentum(seconds);

        UpdateScrollBar();
        if (wasMoving && !IsMoving && !held)
        {
            wasMoving = false;
            OnStoppedMoving?.Invoke();
        }
    }

    protected override void OnDisabled()
    {
        if (spring != null)
            MoveTo(spring.Target);
        Stop();
        held = IsDragging = wasMoving = false;
    }

    private void Settle()
    {
        if (Centering != null)
            Centering.Recenter();
        else if (KeepsInBounds)
            RestrictToBounds(instant: false);
    }

    // Frames in which the finger rests count too, so a list that was held still before the release stays put.
    private void MeasureSpeed(float seconds)
    {
        if (seconds > 0)
            Momentum = Vector2.Lerp(Momentum, draggedThisFrame / seconds, Smooth.SpringShare(SpeedSmoothing, seconds));
        draggedThisFrame = Vector2.Zero;
    }

    private void StepSpring(Spring running, float seconds)
    {
        var left = SpringLeft;
        var arrives = left.Length() < Slack;
        MoveRelative(arrives ? left : left * Smooth.SpringShare(running.Strength, seconds));
        if (!arrives || !ReferenceEquals(spring, running))
            return;

        spring = null;
        running.OnFinished?.Invoke();
    }

    private void StepMomentum(float seconds)
    {
        var isPastEnd = KeepsInBounds && WayBack().Length() > Slack;
        var friction = isPastEnd ? EdgeFriction : wheeling ? WheelFriction : Friction;
        var spent = Momentum * Smooth.SpringShare(friction, seconds);
        Momentum -= spent;
        MoveRelative(spent / friction);
        OnCoasting?.Invoke();

        // The wheel stops dead at an end, where a flick runs over and bounces.
        if (wheeling && KeepsInBounds)
            RestrictToBounds();
        if (spring == null && Momentum.Length() < (isPastEnd ? RestingSpeed * EdgeFriction : RestingSpeed))
        {
            Stop();
            Settle();
        }
    }

    private sealed record Spring(Vector2 Target, float Strength, Action? OnFinished);
}
