/*
 * Keeps the enabled overlays in one shared list, back to front, and draws them in that order,
 * reporting an overlay's exception so that the rest still draw.
 */
namespace Pimbel.Engine;

/// <summary>Draws above every camera, in screen pixels. An overlay of lower depth is in front.</summary>
public abstract class Overlay : Component
{
    private static readonly List<Overlay> active = [];

    protected virtual int OverlayDepth => 0;

    internal static void DrawAll(DrawContext context)
    {
        foreach (var overlay in active)
        {
            context.Alpha = 1;
            context.SetWorldTransform(Matrix3x2.Identity);
            try
            {
                overlay.Draw(context);
            }
            catch (Exception exception)
            {
                Faults.Report(exception);
            }
        }
    }

    protected abstract void Draw(DrawContext context);

    /// <summary>
    /// Goes after the last overlay of equal or greater depth: with depths 5, 2, 0, a new 2 lands at
    /// index 2, in front of the older 2. With none, -1 + 1 puts it first.
    /// </summary>
    protected override void OnEnabled() => active.Insert(active.FindLastIndex(other => other.OverlayDepth >= OverlayDepth) + 1, this);

    protected override void OnDisabled() => active.Remove(this);
}
