namespace Pimbel.Engine;

/// <summary>Fades its object and all below it. An object that draws nothing itself is given a group to fade.</summary>
public class AlphaTween() : Tween<float>(1)
{
    private Visual? faded;

    [Transient]
    public override float Value
    {
        get => Faded.Alpha;
        set => Faded.Alpha = Maths.Clamp01(value);
    }

    private Visual Faded => faded != null ? faded : faded = FadeTargetOf(Object);

    public static AlphaTween Begin(SceneObject target, float duration, float to) => Begin<AlphaTween>(target, duration, to);

    internal static Visual FadeTargetOf(SceneObject target) =>
        target.FindComponent<DrawGroup>() ?? target.FindComponent<Visual>() ?? target.AddComponent<DrawGroup>();

    protected override float Between(float factor) => float.Lerp(From, To, factor);
}

/// <summary>Colours the renderer on its object, or else the first one below it.</summary>
public class ColorTween() : Tween<Color>(Color.White)
{
    [Transient]
    public override Color Value
    {
        get => Object.FindInChildren<Renderer>()?.Color ?? Color.White;
        set => Object.FindInChildren<Renderer>()?.Color = value;
    }

    public static ColorTween Begin(SceneObject target, float duration, Color to) => Begin<ColorTween>(target, duration, to);

    protected override Color Between(float factor) => Color.Lerp(From, To, factor);
}
