namespace Pimbel;

/// <summary>Gives every tween of its object one easing.</summary>
public sealed class TweenMethodChanger : Component
{
    public Ease method;

    protected override void OnCreated() => Object.FindComponents<Tween>().ForEach(tween => tween.Ease = method);
}
