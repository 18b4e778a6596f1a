using nkast.Aether.Physics2D.Dynamics;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Pimbel.Engine;

/// <summary>A component that hears when a collider of its object meets another.</summary>
public interface IContactListener
{
    /// <summary>Two solid colliders have hit each other.</summary>
    void OnCollision(Collider other)
    {
    }

    /// <summary>Two colliders, at least one of them a trigger, have begun to overlap.</summary>
    void OnTrigger(Collider other)
    {
    }
}

/// <summary>The shape of its object's <see cref="Body"/>, in the object's own units. An object without a body gets a static one.</summary>
public abstract class Collider : Component
{
    /// <summary>Sides shorter than this, in world units, are too small for the solver.</summary>
    protected const float SmallestSize = 0.002f;

    public Vector2 Offset { get; set => field = Reshaped(value); }

    /// <summary>A trigger reports what enters it, and stops nothing.</summary>
    public bool IsTrigger { get; set => field = Reshaped(value); }

    public float Friction { get; set => field = Reshaped(value); } = 0.4f;

    public float Bounciness { get; set => field = Reshaped(value); }

    /// <summary>Colliders that share a group other than 0 pass through each other.</summary>
    public int Group { get; set => field = Reshaped(value); }

    private Body? Owner { get; set; }

    /// <summary>The listeners of a meeting, gathered before any hears it, since one may add or remove components. Kept for the next.</summary>
    private List<IContactListener>? listeners;

    /// <summary>Gives the body this shape and tells its inertia for each unit of mass, or null when it is too small to exist.</summary>
    internal float? AddTo(SolverBody body, Vector2 scale)
    {
        if (CreateFixture(body, Vector2.Abs(scale), Offset * scale, out float inertiaPerMass) is not { } fixture)
            return null;

        fixture.Tag = this;
        fixture.IsSensor = IsTrigger;
        fixture.Friction = Friction;
        fixture.Restitution = Bounciness;
        fixture.CollisionGroup = (short)-Math.Abs(Group);
        return inertiaPerMass;
    }

    // Called directly: a delegate to an interface's method for each listener and a list made through a query cost a meeting 0.01 to 0.03 ms.
    internal void ReportMeeting(Collider other)
    {
        // Taken while it is heard, so that a meeting that a listener brings about gathers its own.
        var heard = listeners ?? [];
        listeners = null;
        foreach (var component in Object.Components)
        {
            if (component is IContactListener listener)
                heard.Add(listener);
        }

        bool isTrigger = IsTrigger || other.IsTrigger;
        foreach (var listener in heard)
        {
            try
            {
                if (isTrigger)
                    listener.OnTrigger(other);
                else
                    listener.OnCollision(other);
            }
            catch (Exception exception)
            {
                Faults.Report(exception);
            }
        }

        heard.Clear();
        listeners = heard;
    }

    private protected abstract Fixture? CreateFixture(SolverBody body, Vector2 scale, Vector2 centre, out float inertiaPerMass);

    private protected T Reshaped<T>(T value)
    {
        Owner?.Reshape();
        return value;
    }

    protected override void OnEnabled()
    {
        Owner = Object.FindComponent<Body>();
        if (Owner == null)
        {
            Owner = Object.AddComponent<Body>();
            Owner.Kind = BodyKind.Static;
        }

        Owner.Reshape();
    }

    protected override void OnDisabled() => Owner?.Reshape();
}

public sealed class CircleCollider : Collider
{
    public float Radius { get; set => field = Reshaped(value); } = 32;

    private protected override Fixture? CreateFixture(SolverBody body, Vector2 scale, Vector2 centre, out float inertiaPerMass)
    {
        float radius = Radius * MathF.Max(scale.X, scale.Y);
        inertiaPerMass = radius * radius / 2;
        return radius < SmallestSize ? null : body.CreateCircle(radius * Physics.MetresPerUnit, density: 0, centre.ToSolver());
    }
}

public sealed class BoxCollider : Collider
{
    public Vector2 Size { get; set => field = Reshaped(value); } = new(64, 64);

    private protected override Fixture? CreateFixture(SolverBody body, Vector2 scale, Vector2 centre, out float inertiaPerMass)
    {
        Vector2 size = Size * scale;
        inertiaPerMass = size.LengthSquared() / 12;
        return size.X < SmallestSize || size.Y < SmallestSize
            ? null
            : body.CreateRectangle(size.X * Physics.MetresPerUnit, size.Y * Physics.MetresPerUnit, density: 0, centre.ToSolver());
    }
}
