namespace Pimbel;

/// <summary>Swings its object round the point between the two ends. Over the usual half turn it starts at To and arrives at From.</summary>
public sealed class TweenCirclePosition() : Tween<Vector3>(Vector3.Zero)
{
    public float angleMax = 180;

    /// <summary>The axis of the turn.</summary>
    public Vector3 Z = -Vector3.UnitZ;

    // The ends change seldom, and the centre and the arm between them are worked out again only when they do.
    private Vector3 cachedFrom, cachedTo, cachedCenter, cachedDirection;

    [Transient]
    public override Vector3 Value
    {
        get => Object.LocalPosition;
        set => Object.LocalPosition = value;
    }

    [Transient]
    public Vector3 position
    {
        get => Value;
        set => Value = value;
    }

    public static TweenCirclePosition Begin(SceneObject go, float duration, Vector3 pos) => Begin<TweenCirclePosition>(go, duration, pos);

    public void setByPosition(Vector3 from, Vector3 to) => (From, To) = (from, to);

    public void setByCenter(Vector3 center, float radius) =>
        setByPosition(center + Vector3.UnitY * radius, center - Vector3.UnitY * radius);

    public void setByRadius(Vector3 begin, Vector3 direction, float radius) => setByPosition(begin, begin + 2 * radius * direction);

    protected override Vector3 Between(float factor)
    {
        if (cachedFrom != From || cachedTo != To)
            (cachedFrom, cachedTo, cachedCenter, cachedDirection) = (From, To, (From + To) / 2, From - (From + To) / 2);

        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Z), float.DegreesToRadians((1 - factor) * angleMax));
        return cachedCenter + Vector3.Transform(cachedDirection, turn);
    }
}
