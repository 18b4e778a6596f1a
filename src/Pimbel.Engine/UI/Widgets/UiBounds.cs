namespace Pimbel.Engine;

/// <summary>Measures trees of widgets. It goes by local places only, so a window that is still popping in measures true.</summary>
public static class UiBounds
{
    /// <summary>
    /// The rectangle round every widget at and under <paramref name="content"/>, in the units of <paramref name="relativeTo"/>
    /// (by default its own). Hidden children are left out, though the object itself may be hidden; a clipping panel counts as its clip.
    /// </summary>
    public static Rect WidgetBounds(this SceneObject content, SceneObject? relativeTo = null, bool includeHidden = false) =>
        Find(content, relativeTo, includeHidden) ?? default;

    /// <summary>Maps this object's units to those of another.</summary>
    public static Matrix3x2 MatrixTo(this SceneObject from, SceneObject to)
    {
        var up = Matrix3x2.Identity;
        var shared = from;
        for (; shared is not null && !to.IsWithin(shared); shared = shared.Parent)
            up *= shared.LocalMatrix;

        var down = Matrix3x2.Identity;
        for (var node = to; !ReferenceEquals(node, shared); node = node.Parent)
            down *= node!.LocalMatrix;
        return Matrix3x2.Invert(down, out var inverse) ? up * inverse : default;
    }

    internal static Rect? Find(SceneObject content, SceneObject? relativeTo = null, bool includeHidden = false)
    {
        Rect? bounds = null;
        Gather(content, content.MatrixTo(relativeTo ?? content), includeHidden, ref bounds);
        return bounds;
    }

    /// <summary>The children alone, as a scroll view measures its content.</summary>
    internal static Rect? OfChildren(SceneObject parent)
    {
        Rect? bounds = null;
        GatherChildren(parent, Matrix3x2.Identity, includeHidden: false, ref bounds);
        return bounds;
    }

    internal static Vector2[] CornersOf(Rect rect, SceneObject owner) =>
    [
        owner.ToWorld(rect.Min),
        owner.ToWorld(new Vector2(rect.Left, rect.Top)),
        owner.ToWorld(rect.Max),
        owner.ToWorld(new Vector2(rect.Right, rect.Bottom)),
    ];

    internal static Vector2 PointAt(this Rect rect, Pivot pivot) => rect.Min + rect.Size * pivot.Fraction();

    private static void Gather(SceneObject node, in Matrix3x2 matrix, bool includeHidden, ref Rect? bounds)
    {
        if (node.FindComponent<Panel>()?.ClipBounds is { } clip)
        {
            Include(clip.Transformed(matrix), ref bounds);
            return;
        }

        if (node.FindComponent<Widget>() is { Enabled: true, Frame: { Width: > 0, Height: > 0 } frame })
            Include(frame.Transformed(matrix), ref bounds);
        GatherChildren(node, matrix, includeHidden, ref bounds);
    }

    private static void GatherChildren(SceneObject node, in Matrix3x2 matrix, bool includeHidden, ref Rect? bounds)
    {
        for (var i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            if (child.ActiveSelf || includeHidden)
                Gather(child, child.LocalMatrix * matrix, includeHidden, ref bounds);
        }
    }

    private static void Include(Rect rect, ref Rect? bounds) => bounds = bounds?.Union(rect) ?? rect;
}
