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

    protected override Vector3 Between(float factor) => Maths.Slerp(From, To, factor);
}
