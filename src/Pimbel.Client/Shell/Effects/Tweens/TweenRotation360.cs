namespace Pimbel;

/// <summary>Turns through the whole of the angles given, so that 0 to 360 is one full turn.</summary>
public sealed class TweenRotation360 : RotationTween
{
    public static TweenRotation360 Begin(SceneObject go, float duration, Vector3 from, Vector3 to)
    {
        var tween = Begin<TweenRotation360>(go, duration, to);
        tween.From = from;
        return tween;
    }

    // The direction of the angle vector turns evenly while its length grows evenly; about a single axis that is a plain blend.
    protected override Vector3 Between(float factor)
    {
        var axis = Vector3.Cross(From, To);
        if (axis == Vector3.Zero)
            return base.Between(factor);

        float angle = MathF.Atan2(axis.Length(), Vector3.Dot(From, To));
        var direction = Vector3.Transform(Vector3.Normalize(From), Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * factor));
        return direction * float.Lerp(From.Length(), To.Length(), factor);
    }
}
