using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;
using SolverJoints = nkast.Aether.Physics2D.Dynamics.Joints;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Pimbel.Engine;

/// <summary>Holds two anchors together and lets the body turn about them, freely or by a motor.</summary>
public sealed class HingeJoint : Joint
{
    public bool UseMotor { get; set; }

    /// <summary>Degrees a second, clockwise: a negative speed increases the object's angle.</summary>
    public float MotorSpeed { get; set; }

    public float MaxMotorTorque { get; set; } = 10000;

    private protected override SolverJoints.Joint Create(SolverBody own, SolverBody other, SolverVector ownEnd, SolverVector otherEnd) =>
        new SolverJoints.RevoluteJoint(own, other, ownEnd, otherEnd);

    private protected override void Update(SolverJoints.Joint joint, SolverVector ownEnd, SolverVector otherEnd)
    {
        var hinge = (SolverJoints.RevoluteJoint)joint;
        hinge.LocalAnchorA = ownEnd;
        hinge.LocalAnchorB = otherEnd;
        hinge.MotorEnabled = UseMotor;
        hinge.MotorSpeed = float.DegreesToRadians(MotorSpeed);
        hinge.MaxMotorTorque = MaxMotorTorque * Physics.MetresPerUnit * Physics.MetresPerUnit;
    }
}

/// <summary>Holds two anchors together, and the bodies at the angle that they had to each other when it was first tied.</summary>
public sealed class FixedJoint : Joint
{
    private float? angle;

    /// <summary>Above 0 the angle gives like a spring that swings this often a second.</summary>
    public float Frequency { get; set; }

    public float Damping { get; set; } = 1;

    private protected override SolverJoints.Joint Create(SolverBody own, SolverBody other, SolverVector ownEnd, SolverVector otherEnd)
    {
        // Taking the angle anew at each reconnection would add up every lean until a climber hung upside down.
        angle ??= other.Rotation - own.Rotation;
        return new SolverJoints.WeldJoint(own, other, ownEnd, otherEnd) { ReferenceAngle = angle.Value };
    }

    private protected override void Update(SolverJoints.Joint joint, SolverVector ownEnd, SolverVector otherEnd)
    {
        var weld = (SolverJoints.WeldJoint)joint;
        weld.LocalAnchorA = ownEnd;
        weld.LocalAnchorB = otherEnd;
        weld.FrequencyHz = Frequency;
        weld.DampingRatio = Damping;
    }
}

/// <summary>Keeps two anchors a fixed distance apart, like a rod. Unless told otherwise it holds the other object's origin.</summary>
public sealed class DistanceJoint : Joint
{
    private float? foundDistance;

    /// <summary>In the object's own units. Without one, it is the distance at which the joint is first tied.</summary>
    public float? Distance { get; set; }

    private protected override Vector3 DefaultOtherEnd => (ConnectedBody?.Object ?? Object.Parent)?.Position ?? Vector3.Zero;

    private protected override SolverJoints.Joint Create(SolverBody own, SolverBody other, SolverVector ownEnd, SolverVector otherEnd) =>
        new SolverJoints.DistanceJoint(own, other, ownEnd, otherEnd);

    private protected override void Update(SolverJoints.Joint joint, SolverVector ownEnd, SolverVector otherEnd)
    {
        var rod = (SolverJoints.DistanceJoint)joint;
        float metresPerUnit = MathF.Abs(WorldScale.X) * Physics.MetresPerUnit;
        foundDistance ??= rod.Length / metresPerUnit;
        rod.LocalAnchorA = ownEnd;
        rod.LocalAnchorB = otherEnd;
        rod.Length = (Distance ?? foundDistance.Value) * metresPerUnit;
    }
}
