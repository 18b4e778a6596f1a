/*
 * Keeps an object's place relative to its parent as position, scale and angles, and derives the
 * matrices that convert between its own plane and the world. The setters end in Change, which
 * stores the part and marks this object and its descendants stale; no matrix is rebuilt until
 * LocalToWorld is next read. Setting a world-space property only rewrites the matching local part,
 * worked out through the parent.
 */
namespace Pimbel.Engine;

// The world is flat. Z is carried along but orders nothing, and a turn about x or y only foreshortens.
public sealed partial class SceneObject
{
    private Vector3 localPosition;
    private Vector3 localScale = Vector3.One;
    private Vector3 localAngles;
    private Matrix3x2 localToWorld;
    private bool moved = true;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => Change(ref localPosition, value);
    }

    public Vector2 LocalXY
    {
        get => localPosition.XY();
        set => LocalPosition = value.WithZ(localPosition.Z);
    }

    public float LocalX
    {
        get => localPosition.X;
        set => LocalPosition = localPosition with { X = value };
    }

    public float LocalY
    {
        get => localPosition.Y;
        set => LocalPosition = localPosition with { Y = value };
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => Change(ref localScale, value);
    }

    /// <summary>Degrees about each axis.</summary>
    public Vector3 LocalAngles
    {
        get => localAngles;
        set => Change(ref localAngles, value);
    }

    /// <summary>Degrees about z, anticlockwise.</summary>
    public float LocalRotation
    {
        get => localAngles.Z;
        set => LocalAngles = localAngles with { Z = value };
    }

    /// <summary>In world units.</summary>
    public Vector3 Position
    {
        get => LocalToWorld.Translation.WithZ(localPosition.Z);
        // Only x and y go through the parent; z is stored as given. Under a parent whose matrix
        // has no inverse, x and y become zero.
        set => LocalPosition = (Parent?.ToLocal(value.XY()) ?? value.XY()).WithZ(value.Z);
    }

    /// <summary>
    /// The sum of the z angles up the tree: under a parent at 30, setting 90 stores 60.
    /// </summary>
    public float Rotation
    {
        get => LocalRotation + (Parent?.Rotation ?? 0);
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    public Vector3 WorldScale
    {
        get => localScale * (Parent?.WorldScale ?? Vector3.One);
        set
        {
            var above = Parent?.WorldScale ?? Vector3.One;
            LocalScale = new Vector3(Ratio(value.X, above.X), Ratio(value.Y, above.Y), Ratio(value.Z, above.Z));

            // A zero scale above cannot be divided out, so that axis falls back to 1. Otherwise a
            // wanted 3 under a 2 stores 1.5.
            static float Ratio(float wanted, float above) => above == 0 ? 1 : wanted / above;
        }
    }

    public Matrix3x2 LocalToWorld
    {
        get
        {
            if (moved)
            {
                // The local matrix comes first because points are transformed as row vectors.
                // Reading the parent's matrix refreshes its stale ancestors too, so a fresh object
                // never sits under a stale one; MarkMoved relies on that to stop early.
                localToWorld = Parent is null ? LocalMatrix : LocalMatrix * Parent.LocalToWorld;
                moved = false;
            }
            return localToWorld;
        }
    }

    /// <summary>An object scaled to nothing maps every point to its origin.</summary>
    public Matrix3x2 WorldToLocal => Matrix3x2.Invert(LocalToWorld, out var inverse) ? inverse : default;

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(localScale.XY());
            if (localAngles != Vector3.Zero)
            {
                var radians = Vector3.DegreesToRadians(localAngles);
                // Turns about y and x squeeze the already rotated shape along the parent's axes:
                // 60 degrees about y halves its width, and 180 mirrors it.
                matrix *= Matrix3x2.CreateRotation(radians.Z) * Matrix3x2.CreateScale(MathF.Cos(radians.Y), MathF.Cos(radians.X));
            }
            // Set last, so that scale and turn leave the position alone.
            matrix.Translation = localPosition.XY();
            return matrix;
        }
    }

    /// <summary>Scales the object evenly in its plane.</summary>
    public void SetScale(float scale) => LocalScale = new Vector3(scale, scale, 1);

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, LocalToWorld);

    public Vector3 ToWorld(Vector3 localPoint) => ToWorld(localPoint.XY()).WithZ(localPoint.Z);

    public Vector2 ToLocal(Vector2 worldPoint) => Vector2.Transform(worldPoint, WorldToLocal);

    public Vector3 ToLocal(Vector3 worldPoint) => ToLocal(worldPoint.XY()).WithZ(worldPoint.Z);

    private void Change(ref Vector3 part, Vector3 value)
    {
        // An unchanged value keeps the cached matrices of the whole subtree.
        if (part == value)
            return;
        part = value;
        MarkMoved();
    }

    private void MarkMoved()
    {
        // A stale object has only stale descendants, so there is nothing more to mark.
        if (moved)
            return;
        moved = true;
        foreach (var child in children)
            child.MarkMoved();
    }
}
