namespace Pimbel;

// Making and arranging objects.
public static partial class PimbelUtils
{
    private const float CenterOrderGap = 5;

    /// <summary>Lines widgets up from left to right, centred on their parent.</summary>
    public static void SetCenterOrder(params IReadOnlyList<SceneObject>? objects)
    {
        if (objects == null)
            return;

        var x = -(objects.Sum(ShownWidth) + CenterOrderGap * (objects.Count - 1)) / 2;
        foreach (var obj in objects)
        {
            obj.FindComponent<Widget>()?.Pivot = Pivot.Left;
            obj.LocalX = x;
            x += ShownWidth(obj) + CenterOrderGap;
        }

        static float ShownWidth(SceneObject obj) => obj.LocalScale.X * (obj.FindComponent<Widget>()?.Width ?? 0);
    }

    /// <summary>An active twin of the object, in the same place.</summary>
    public static SceneObject CopyObject(SceneObject obj)
    {
        var copy = obj.Clone(obj.Parent);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>An instance at its parent's origin. Without a render layer it follows the parent's.</summary>
    public static SceneObject AddChild(SceneObject? parent, Template template, string? renderLayer = null)
    {
        var child = template.Instantiate(parent);
        if (parent == null)
            return child;

        child.LocalPosition = Vector3.Zero;
        child.LocalAngles = Vector3.Zero;
        child.LocalScale = Vector3.One;
        child.RenderLayer = renderLayer;
        return child;
    }

    /// <summary>Parts a Mopple and its Tolmo, when there are both.</summary>
    public static void SetMoppleAndTolmoLocalposition(SceneObject? mopple, SceneObject? tolmo, float interval)
    {
        if (mopple == null || tolmo == null)
            return;

        mopple.LocalX += interval;
        tolmo.LocalX -= interval;
    }

    public static Color ColorFromRGB(int r, int g, int b) => Color.FromBytes(r, g, b);
}
