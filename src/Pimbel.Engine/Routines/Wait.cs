namespace Pimbel.Engine;

/// <summary>
/// What a routine yields to wait. It may also yield null (one frame), a <see cref="Routine"/>, or more steps to run in its place.
/// </summary>
public abstract class Wait
{
    /// <summary>Resumes after the late updates, before the frame's destruction.</summary>
    [ProcessWide]
    public static readonly Wait EndOfFrame = new Condition(() => true);

    public abstract bool IsDone { get; }

    /// <summary>Game seconds, counted from the yield.</summary>
    public static Wait Seconds(float seconds) => new Span(seconds, static () => GameTime.Exact);

    public static Wait RealSeconds(float seconds) => new Span(seconds, static () => GameTime.RealExact);

    public static Wait Frames(int count) => new Span(count, static () => GameTime.Frame);

    public static Wait Until(Func<bool> condition) => new Condition(condition);

    public static Wait While(Func<bool> condition) => new Condition(() => !condition());

    /// <summary>Called each time the wait is yielded.</summary>
    protected internal virtual void Begin() { }

    private sealed class Span(double length, Func<double> now) : Wait
    {
        private double end;

        public override bool IsDone => now() + GameTime.Tolerance >= end;

        protected internal override void Begin() => end = now() + length;
    }

    private sealed class Condition(Func<bool> holds) : Wait
    {
        public override bool IsDone => holds();
    }
}
