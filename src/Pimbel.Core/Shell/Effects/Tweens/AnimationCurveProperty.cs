namespace Pimbel;

/// <summary>A curve that a template hands to a screen's own movement.</summary>
public sealed class AnimationCurveProperty : Component
{
    public int index;
    public Curve? curve;

    public static Curve? GetAnimationCurve(SceneObject go, int index) =>
        go.FindComponents<AnimationCurveProperty>().Find(property => property.index == index)?.curve;
}
