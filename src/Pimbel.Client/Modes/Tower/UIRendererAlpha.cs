namespace Pimbel;

/// <summary>
/// Hands the opacity that this widget ends up with on to the sprite renderers and figures of its object, or of its object and all that lies
/// under it when <see cref="WithChildren"/> is on: under one half they take it, from one half up they show whole. So a picture that fades with
/// its window stays solid for the first half of the fade and then goes the rest of the way with it.
/// </summary>
public sealed class UIRendererAlpha : Widget
{
    private const float Threshold = 0.5f;

    public bool WithChildren;

    // The widget's own opacity reaches its targets only through this rule.
    protected override bool PassesAlphaDown => false;

    /// <summary>The opacity that a target is shown at for a final opacity of the widget.</summary>
    public static float Shown(float finalAlpha) => finalAlpha < Threshold ? finalAlpha : 1;

    /// <summary>This widget's opacity with that of every group and renderer above it.</summary>
    public float FinalAlpha()
    {
        var alpha = Alpha;
        for (var node = Object.Parent; node != null; node = node.Parent)
            alpha *= Above(node);
        return alpha;
    }

    public void Apply()
    {
        // The targets are drawn under the opacity of what lies above the widget; they make up the rest.
        var above = FinalAlpha() / Math.Max(Alpha, float.Epsilon);
        var own = above > 0 ? Math.Min(1, Shown(FinalAlpha()) / above) : 0;
        foreach (var target in Targets())
            target.Alpha = own;
    }

    protected override void OnLateUpdate() => Apply();

    private IEnumerable<Renderer> Targets()
    {
        var found = WithChildren ? Object.FindAllInChildren<Renderer>() : Object.Components.OfType<Renderer>();
        return found.Where(renderer => renderer is SpriteRenderer or Skeleton && renderer != this);
    }

    private static float Above(SceneObject node)
    {
        var alpha = node.FindComponent<DrawGroup>() is { Enabled: true } group ? group.Alpha : 1;
        if (node.FindComponent<Renderer>() is { } renderer && renderer is not UIRendererAlpha)
            alpha *= renderer.Alpha;
        return alpha;
    }
}
