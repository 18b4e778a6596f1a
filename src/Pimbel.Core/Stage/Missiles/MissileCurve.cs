namespace Pimbel;

/// <summary>A projectile's flight, in its parent's units. It bends through a random waypoint and gathers speed.</summary>
public sealed class MissileCurve(Vector2 start, Vector2 end, float duration, float width = MissileCurve.DefaultWidth)
{
    public const float DefaultWidth = 1.5f;

    /// <summary>The share of each frame's time by which the flight is cut short.</summary>
    private const float Haste = 1f / 3;

    private readonly Vector3 waypoint = RandomWaypoint(start, end, width);
    private float startTime = GameTime.Now;

    /// <summary>May follow a moving target.</summary>
    public Vector2 End { get; set; } = end;

    /// <summary>From 0 to 1.</summary>
    public float T => duration > 0 ? Maths.Clamp01((GameTime.Now - startTime) / duration) : 1;

    /// <summary>The direction of the last step.</summary>
    public Vector2 Heading { get; private set; }

    /// <summary>Where the projectile is now. Call it once a frame.</summary>
    public Vector2 Step()
    {
        float t = T;
        var onFirstLeg = Vector3.Lerp(start.WithZ(), waypoint, t);
        var onSecondLeg = Vector3.Lerp(waypoint, End.WithZ(), t);
        Heading = (onSecondLeg - onFirstLeg).XY();
        duration -= GameTime.Delta * Haste;
        return Maths.Slerp(onFirstLeg, onSecondLeg, t).XY();
    }

    /// <summary>Lets this frame pass without progress.</summary>
    public void Hold() => startTime += GameTime.Delta;

    private static Vector3 RandomWaypoint(Vector2 start, Vector2 end, float width) =>
        ((start + end) / 2 + Rng.InsideUnitSphere().XY() * Vector2.Distance(start, end) / 2 * width).WithZ(1);
}
