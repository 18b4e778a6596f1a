namespace Pimbel.Engine;

/// <summary>
/// The hit area that a control gives itself. Until it has a size it covers the object's widget, or else the widgets under it.
/// </summary>
public sealed class TouchArea : HitArea
{
    /// <summary>The area is never smaller than this, so that a small icon is still easy to hit.</summary>
    public Vector2 MinSize { get; set; }

    public override Rect LocalBounds
    {
        get
        {
            if (Size != Vector2.Zero)
                return base.LocalBounds;

            var drawn = FindComponent<Renderer>()?.LocalBounds is { Width: > 0 } own ? own : Object.WidgetBounds();
            return Rect.Around(drawn.Center, Vector2.Max(drawn.Size, MinSize));
        }
    }

    internal static void Ensure(SceneObject owner, Vector2 minSize = default)
    {
        if (owner.FindComponent<HitArea>() == null)
            owner.AddComponent<TouchArea>().MinSize = minSize;
    }
}
