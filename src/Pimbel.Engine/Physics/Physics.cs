using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Pimbel.Engine;

/// <summary>The one 2D simulation. It runs on the fixed step, so it follows the time scale. Lengths are world units.</summary>
public static class Physics
{
    /// <summary>The solver's tolerances suit things a metre across; ours are a tenth of a world unit.</summary>
    internal const float MetresPerUnit = 8;

    private static readonly List<Body> bodies = [];
    private static readonly List<Joint> joints = [];
    private static readonly List<(Collider A, Collider B)> meetings = [];
    private static World? world;

    public static Vector2 Gravity { get; set; } = new(0, -9.81f);

    internal static World World => world ??= CreateWorld();

    private static void Step(float seconds)
    {
        if (bodies.Count == 0 || seconds <= 0)
            return;

        foreach (Body body in bodies)
            body.BeforeStep(seconds);

        foreach (Joint joint in joints)
            joint.BeforeStep();

        // A chain of light links under a heavy load needs far more passes than a pile of boxes.
        var passes = new SolverIterations
        {
            VelocityIterations = 40,
            PositionIterations = 20,
            TOIVelocityIterations = 8,
            TOIPositionIterations = 20,
        };
        World.Step(seconds, ref passes);

        foreach (Body body in bodies)
            body.AfterStep();

        ReportMeetings();
    }

    /// <summary>Parents stay ahead of their children, because moving a parent's object moves the child's too.</summary>
    internal static void Add(Body body)
    {
        int firstChild = bodies.FindIndex(other => other.Object.IsWithin(body.Object));
        bodies.Insert(firstChild < 0 ? bodies.Count : firstChild, body);
    }

    internal static void Remove(Body body)
    {
        foreach (Joint joint in joints)
            joint.LetGoOf(body);

        bodies.Remove(body);
    }

    internal static void Add(Joint joint) => joints.Add(joint);

    internal static void Remove(Joint joint) => joints.Remove(joint);

    internal static SolverVector ToSolver(this Vector2 units) => new(units.X * MetresPerUnit, units.Y * MetresPerUnit);

    internal static Vector2 ToUnits(this SolverVector metres) => new Vector2(metres.X, metres.Y) / MetresPerUnit;

    private static World CreateWorld()
    {
        // Each body applies gravity itself, with its own scale.
        var created = new World(SolverVector.Zero);
        created.ContactManager.BeginContact = NoteMeeting;
        GameLoop.FixedStepped += () => Step(GameTime.FixedDelta);
        return created;
    }

    // Listeners destroy things, which the solver cannot bear in mid-step, so they hear afterwards.
    private static bool NoteMeeting(Contact contact)
    {
        meetings.Add(((Collider)contact.FixtureA.Tag, (Collider)contact.FixtureB.Tag));
        return true;
    }

    private static void ReportMeetings()
    {
        foreach ((Collider a, Collider b) in meetings)
        {
            a.ReportMeeting(b);
            b.ReportMeeting(a);
        }

        meetings.Clear();
    }
}
