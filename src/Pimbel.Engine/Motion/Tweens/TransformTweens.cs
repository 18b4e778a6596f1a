namespace Pimbel.Engine;

public class PositionTween() : Tween<Vector3>(Vector3.Zero)
{
    /// <summary>Whether the ends are world positions in place of local ones.</summary>
    public bool WorldSpace { get; set; }

    [Transient]
    public override Vector3 Value
    {
        get => WorldSpace ? Object.Position : Object.LocalPosition;
        set
        {
            if (WorldSpace)
                Object.Position = value;
            else
                Object.LocalPosition = value;
        }
    }

    public static PositionTween Begin(SceneObject target, float duration, Vector3 to, bool worldSpace = false)
    {
        Begin<PositionTween>(target, duration).WorldSpace = worldSpace;
        return Begin<PositionTween>(target, duration, to);
    }

    protected override Vector3 Between(float factor) => Vector3.Lerp(From, To, factor);
}

public class ScaleTween() : Tween<Vector3>(Vector3.One)
{
    [Transient]
    public override Vector3 Value
    {
        get => Object.LocalScale;
        set => Object.LocalScale = value;
    }

    public static ScaleTween Begin(SceneObject target, float duration, Vector3 to) => Begin<ScaleTween>(target, duration, to);

    protected override Vector3 Between(float factor) => Vector3.Lerp(From, To, factor);
}

/// <summary>Turns through the angles as written, in degrees about each axis: from 0 to 360 is a whole turn.</summary>
public class RotationTween() : Tween<Vector3>(Vector3.Zero)
{
    [Transient]
    public override Vector3 Value
    {
        get => Object.LocalAngles;
        set => Object.LocalAngles = value;
    }

    public static RotationTween Begin(SceneObject target, float duration, Vector3 to) => Begin<RotationTween>(target, duration, to);

    protected override Vector3 Between(float factor) => Vector3.Lerp(Flatten(From), Flatten(To), factor);

    // A template's lone number arrives in all three axes, and means a turn in the plane.
    private static Vector3 Flatten(Vector3 angles) => angles == new Vector3(angles.Z) ? new Vector3(0, 0, angles.Z) : angles;
}
