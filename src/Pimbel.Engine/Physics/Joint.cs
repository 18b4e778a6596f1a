using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;
using SolverJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Pimbel.Engine;

/// <summary>Ties its object's <see cref="Body"/> to another body, or to its parent. Every setting may change in play.</summary>
public abstract class Joint : Component
{
    private Body? body;
    private Body? tiedTo;
    private SolverJoint? solver;
    private SolverBody? pin;
    private Vector2? foundAnchor;

    /// <summary>Without one, the joint holds on to the object's parent.</summary>
    public Body? ConnectedBody { get; set; }

    /// <summary>In the object's own units.</summary>
    public Vector2 Anchor { get; set; }

    /// <summary>In the units of what it is connected to. Without one, it is where <see cref="Anchor"/> lies when first tied.</summary>
    public Vector2? ConnectedAnchor { get; set; }

    /// <summary>Where the other end goes when <see cref="ConnectedAnchor"/> is not given, in world units.</summary>
    private protected virtual Vector3 DefaultOtherEnd => Object.ToWorld(new Vector3(Anchor, 0));

    private protected Vector2 WorldScale => Object.WorldScale.XY();

    private SceneObject? Holder => ConnectedBody != null ? ConnectedBody.Object : Object.Parent;

    internal void BeforeStep()
    {
        if (!ReferenceEquals(tiedTo, ConnectedBody))
        {
            Untie();
            tiedTo = ConnectedBody;
            foundAnchor = null;
        }

        body ??= Object.FindComponent<Body>();
        bool isCollapsed = WorldScale.X == 0 || WorldScale.Y == 0;
        if (body?.Solver is not { } own || tiedTo is { Solver: null } || isCollapsed)
            return;

        SolverBody other = tiedTo?.Solver ?? (pin ??= Physics.World.CreateBody());
        SolverVector ownEnd = (Anchor * WorldScale).ToSolver();
        SolverVector otherEnd = OtherEnd();
        if (solver == null)
        {
            solver = Create(own, other, ownEnd, otherEnd);
            Physics.World.Add(solver);
        }

        Update(solver, ownEnd, otherEnd);
    }

    /// <summary>Unties the joint if it hangs on a body that is leaving the simulation; it ties itself again when that returns.</summary>
    internal void LetGoOf(Body leaving)
    {
        if (ReferenceEquals(leaving, body) || ReferenceEquals(leaving, tiedTo))
            Untie();
    }

    private protected abstract SolverJoint Create(SolverBody own, SolverBody other, SolverVector ownEnd, SolverVector otherEnd);

    private protected abstract void Update(SolverJoint joint, SolverVector ownEnd, SolverVector otherEnd);

    protected override void OnEnabled() => Physics.Add(this);

    protected override void OnDisabled()
    {
        Untie();
        Physics.Remove(this);
    }

    private SolverVector OtherEnd()
    {
        Vector2 anchor = ConnectedAnchor ?? (foundAnchor ??= (Holder?.ToLocal(DefaultOtherEnd) ?? DefaultOtherEnd).XY());
        if (tiedTo is not null)
            return (anchor * tiedTo.WorldScale).ToSolver();

        return (Holder?.ToWorld(new Vector3(anchor, 0)).XY() ?? anchor).ToSolver();
    }

    private void Untie()
    {
        if (solver != null)
            Physics.World.Remove(solver);
        if (pin != null)
            Physics.World.Remove(pin);

        solver = null;
        pin = null;
    }
}
