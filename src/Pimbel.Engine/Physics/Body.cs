using nkast.Aether.Physics2D.Dynamics;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Pimbel.Engine;

public enum BodyKind
{
    /// <summary>Moved by gravity, impulses, joints and collisions.</summary>
    Dynamic,

    /// <summary>Moved only by its own velocity or by code.</summary>
    Kinematic,

    Static,
}

/// <summary>
/// Puts its object under the rule of <see cref="Physics"/>, with the colliders of that same object as its shape.
/// Moving the object or one of its parents carries the body along. Disabling the component takes it out of the simulation.
/// </summary>
public sealed class Body : Component
{
    private const float SquareMetresPerUnit = Physics.MetresPerUnit * Physics.MetresPerUnit;

    /// <summary>Without a collider to say otherwise, a body turns like a disc of this radius.</summary>
    private const float DefaultRadius = 0.1f;

    private Vector2 placedAt;
    private float placedAngle;
    private Vector2 shapeScale;
    private float inertiaPerMass = DefaultRadius * DefaultRadius / 2;
    private bool isShapeStale;

    public BodyKind Kind { get; set; }

    public float Mass { get; set; } = 1;

    /// <summary>The resistance to turning, when it should not follow from the mass and the colliders.</summary>
    public float? Inertia { get; set; }

    public float GravityScale { get; set; } = 1;

    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    public bool FreezeX { get; set; }

    public bool FreezeY { get; set; }

    public bool FreezeRotation { get; set; }

    /// <summary>World units a second.</summary>
    [Transient]
    public Vector2 Velocity { get; set; }

    /// <summary>Degrees a second, anticlockwise.</summary>
    [Transient]
    public float AngularVelocity { get; set; }

    /// <summary>Null while the body is out of the simulation.</summary>
    internal SolverBody? Solver { get; private set; }

    /// <summary>World units to one unit of the object's own space.</summary>
    internal Vector2 WorldScale => Object.WorldScale.XY();

    private float TurningMass => Inertia ?? Mass * inertiaPerMass;

    public void AddImpulse(Vector2 impulse)
    {
        if (Kind == BodyKind.Dynamic)
            Velocity += impulse / Mass;
    }

    /// <summary>A force that acts for one fixed step.</summary>
    public void AddForce(Vector2 force) => AddImpulse(force * GameTime.FixedDelta);

    /// <summary>Positive turns anticlockwise.</summary>
    public void AddTorqueImpulse(float impulse)
    {
        if (Kind == BodyKind.Dynamic && !FreezeRotation)
            AngularVelocity += float.RadiansToDegrees(impulse / TurningMass);
    }

    public void Unfreeze() => FreezeX = FreezeY = FreezeRotation = false;

    internal void Reshape() => isShapeStale = true;

    internal void BeforeStep(float seconds)
    {
        SolverBody solver = Solver!;
        solver.BodyType = Kind switch
        {
            BodyKind.Dynamic => BodyType.Dynamic,
            BodyKind.Kinematic => BodyType.Kinematic,
            _ => BodyType.Static,
        };
        FollowObject(solver);
        if (isShapeStale || Vector2.Distance(shapeScale, WorldScale) > shapeScale.Length() * 0.001f)
            BuildShape(solver);

        if (Kind == BodyKind.Dynamic)
        {
            Velocity += Physics.Gravity * GravityScale * seconds;
            ApplyMass(solver);
        }

        StopFrozenAxes();
        solver.LinearVelocity = Velocity.ToSolver();
        solver.AngularVelocity = float.DegreesToRadians(AngularVelocity);
    }

    internal void AfterStep()
    {
        if (Kind == BodyKind.Static)
            return;

        SolverBody solver = Solver!;
        Velocity = solver.LinearVelocity.ToUnits();
        AngularVelocity = float.RadiansToDegrees(solver.AngularVelocity);
        StopFrozenAxes();

        // Inside a window that is scaled to nothing, a world position has no local one.
        if (shapeScale.X == 0 || shapeScale.Y == 0)
            return;

        Vector2 reached = solver.Position.ToUnits();
        placedAt = new Vector2(FreezeX ? placedAt.X : reached.X, FreezeY ? placedAt.Y : reached.Y);
        if (placedAt != reached)
            solver.Position = placedAt.ToSolver();

        placedAngle = float.RadiansToDegrees(solver.Rotation);
        Object.Position = new Vector3(placedAt, Object.Position.Z);
        Object.Rotation = placedAngle;
    }

    protected override void OnEnabled()
    {
        placedAt = Object.Position.XY();
        placedAngle = Object.Rotation;
        Solver = Physics.World.CreateBody(placedAt.ToSolver(), float.DegreesToRadians(placedAngle));
        Solver.SleepingAllowed = false;
        BuildShape(Solver);
        Physics.Add(this);
    }

    protected override void OnDisabled()
    {
        Physics.Remove(this);
        Physics.World.Remove(Solver);
        Solver = null;
    }

    private void FollowObject(SolverBody solver)
    {
        const float SamePlace = 1e-5f;
        const float SameAngle = 0.01f;
        Vector2 position = Object.Position.XY();
        float turned = MathF.IEEERemainder(Object.Rotation - placedAngle, 360);
        if (Vector2.Distance(position, placedAt) < SamePlace && MathF.Abs(turned) < SameAngle)
            return;

        placedAt = position;
        placedAngle += turned;
        solver.SetTransform(placedAt.ToSolver(), float.DegreesToRadians(placedAngle));
    }

    private void BuildShape(SolverBody solver)
    {
        isShapeStale = false;
        shapeScale = WorldScale;
        while (solver.FixtureList.Count > 0)
            solver.Remove(solver.FixtureList[0]);

        foreach (Collider collider in Object.FindComponents<Collider>())
        {
            if (collider.Enabled && collider.AddTo(solver, shapeScale) is { } spread)
                inertiaPerMass = spread;
        }
    }

    private void ApplyMass(SolverBody solver)
    {
        // The solver works out the mass anew whenever the shape, the kind or the frozen rotation changes.
        solver.FixedRotation = FreezeRotation;
        solver.LocalCenter = default;
        solver.Mass = Mass;
        solver.Inertia = TurningMass * SquareMetresPerUnit;
        solver.LinearDamping = Drag;
        solver.AngularDamping = AngularDrag;
    }

    private void StopFrozenAxes()
    {
        Velocity = new Vector2(FreezeX ? 0 : Velocity.X, FreezeY ? 0 : Velocity.Y);
        if (FreezeRotation)
            AngularVelocity = 0;
    }
}
