/*
 * Drives a widget's width or height through the base tween, which passes each eased factor to
 * Between and writes the result to Value.
 */
namespace Pimbel.Engine;

/// <summary>Changes the width of the widget on its object.</summary>
public class WidthTween() : Tween<float>(100)
{
    [Transient]
    public override float Value
    {
        get => GetComponent<Widget>().Width;
        set => GetComponent<Widget>().Width = value;
    }

    public static WidthTween Begin(SceneObject target, float duration, float to) => Begin<WidthTween>(target, duration, to);

    /// <summary>
    /// Lerp does not clamp, so a curve may overshoot: from 100 to 200, a factor of 1.2 gives 220.
    /// </summary>
    protected override float Between(float factor) => float.Lerp(From, To, factor);
}

/// <summary>Changes the height of the widget on its object.</summary>
public class HeightTween() : Tween<float>(100)
{
    [Transient]
    public override float Value
    {
        get => GetComponent<Widget>().Height;
        set => GetComponent<Widget>().Height = value;
    }

    /// <summary>
    /// A duration of zero or less applies the end before returning and leaves the tween disabled.
    /// </summary>
    public static HeightTween Begin(SceneObject target, float duration, float to) => Begin<HeightTween>(target, duration, to);

    protected override float Between(float factor) => float.Lerp(From, To, factor);
}
