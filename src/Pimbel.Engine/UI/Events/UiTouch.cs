namespace Pimbel.Engine;

/// <summary>One finger, from landing on a hit area until it lifts. Distances are in interface units.</summary>
public sealed class UiTouch
{
    internal UiTouch(int fingerId, HitArea area, Vector2 screenPosition)
    {
        FingerId = fingerId;
        Area = area;
        ScreenPosition = screenPosition;
    }

    public int FingerId { get; }

    /// <summary>The object that the finger landed on.</summary>
    public SceneObject Target => Area.Object;

    /// <summary>In pixels.</summary>
    public Vector2 ScreenPosition { get; private set; }

    public Vector2 WorldPosition => WorldPointAt(ScreenPosition);

    /// <summary>The move of this frame.</summary>
    public Vector2 Delta { get; private set; }

    /// <summary>From where the finger landed to where it is.</summary>
    public Vector2 Travel { get; private set; }

    public bool IsDragging { get; internal set; }

    /// <summary>The touch was cut short, by the lock or by the system; its release must set nothing off.</summary>
    public bool IsCancelled { get; internal set; }

    /// <summary>Whether lifting the finger now counts as a click.</summary>
    public bool IsClick => !IsCancelled && FurthestTravel <= UiEvents.ClickThreshold && !(IsDragging && HasScrolled);

    internal HitArea Area { get; }

    internal ScrollGesture Scrolling { get; } = new();

    internal float FurthestTravel { get; private set; }

    private bool HasScrolled => Scrolling.HasMovedAList;

    internal void MoveTo(Vector2 screenPosition)
    {
        Delta = (screenPosition - ScreenPosition) / UiRoot.PixelsPerUnit;
        ScreenPosition = screenPosition;
        Travel += Delta;
        FurthestTravel = Math.Max(FurthestTravel, Travel.Length());
    }

    /// <summary>A move of the finger as a move in an object's own units.</summary>
    internal Vector2 ToLocalMove(Vector2 move, SceneObject space) =>
        Vector2.TransformNormal(WorldPointAt(move * UiRoot.PixelsPerUnit) - WorldPointAt(Vector2.Zero), space.WorldToLocal);

    // An interface may stand far from the origin with a camera of its own.
    private Vector2 WorldPointAt(Vector2 screenPoint) =>
        Target.Root.FindInChildren<Camera>(includeInactive: false) is { Target: null } camera
            ? camera.ScreenToWorld(screenPoint)
            : Camera.WorldPointAt(screenPoint);
}
