/*
 * Checks bodies, colliders and joints by letting the simulation run and comparing where objects
 * end up. Ball makes the usual test body, a circle that falls unless a test changes it, and places
 * it in interface units under the root. Bodies are set up and joined before time passes, and
 * results are read afterwards with a tolerance, since the simulation advances in steps. The nested
 * Listener records contacts and destroys whatever collides with it.
 */
namespace Pimbel.Engine.Tests;

public class PhysicsTests : MotionFixture
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0.1f, 10)]
    public void AThrowFollowsItsParabolaAtAnyTimeScale(float timeScale, float realSeconds)
    {
        GameTime.Scale = timeScale;
        // The fixed step shrinks with the time scale, so slow motion still gets as many physics
        // steps in each real second.
        GameTime.FixedDelta *= timeScale;
        Body ball = Ball(0, 0);
        (ball.GravityScale, ball.Mass) = (0.5f, 2);
        ball.AddImpulse(new Vector2(2, 4));
        Pass(realSeconds);
        Assert.Equal(1, ball.Object.Position.X, 0.03f);
        // Mass 2 turns the impulse into a speed of 1 across and 2 up. After one game second at
        // half gravity, the height is 2 minus a quarter of 9.81.
        Assert.Equal(2 - 9.81f / 4, ball.Object.Position.Y, 0.06f);
    }

    [Fact]
    public void KinematicFrozenAndDisabledBodiesDoNotFall()
    {
        Body[] bodies = [Ball(0, 0), Ball(100, 0), Ball(200, 0)];
        (bodies[0].Kind, bodies[1].FreezeY, bodies[2].Enabled) = (BodyKind.Kinematic, true, false);
        Pass(1);
        Assert.All(bodies, body => Assert.Equal(0, body.Object.LocalY, 0.01f));
    }

    [Fact]
    public void TriggersAndCollisionsAreReportedAndAListenerMayDestroyWhatHitIt()
    {
        Listener gate = Place("Gate", 0, -100).AddComponent<Listener>();
        // A trigger reports the ball without stopping it, so the ball goes on to hit the floor
        // below.
        gate.Object.AddComponent<BoxCollider>().IsTrigger = true;
        Listener floor = Place("Floor", 0, -400).AddComponent<Listener>();
        floor.Object.AddComponent<BoxCollider>();
        Body ball = Ball(0, 0);
        ball.Object.Tag = "Acorn";
        Pass(1);
        Assert.Equal(["trigger Acorn"], gate.Heard);
        Assert.Equal(["collision Acorn"], floor.Heard);
        // The variable is never reassigned: a destroyed body compares equal to null.
        Assert.True(ball == null);
    }

    [Fact]
    public void ANegativeMotorSpeedIncreasesTheAngleAndTheAxleFollowsItsParent()
    {
        SceneObject window = Place("Window");
        Body wheel = Ball(0, 100);
        wheel.Object.SetParent(window);
        wheel.FreezeRotation = true;
        HingeJoint axle = wheel.Object.AddComponent<HingeJoint>();
        // The window opens from nothing while it moves, so the axle must follow its parent's scale
        // as well as its position.
        window.LocalScale = Vector3.Zero;
        ScaleTween.Begin(window, 0.3f, Vector3.One);
        PositionTween.Begin(window, 0.3f, new Vector3(200, 0, 0));
        Pass(0.5f);

        (wheel.FreezeRotation, axle.UseMotor, axle.MotorSpeed) = (false, true, -400);
        Pass(1);
        // The angle is not wrapped at 360: one second at 400 degrees reads 400, not 40.
        Assert.Equal(400, wheel.Object.LocalRotation, 1f);
        Assert.InRange(Vector2.Distance(wheel.Object.LocalXY, new Vector2(0, 100)), 0, 1);
    }

    [Fact]
    public void AClimberOnARopeCanChangeItsHoldAndLetGo()
    {
        List<Body> rope = [];
        for (int link = 0; link < 15; link++)
        {
            rope.Add(Ball(0, -60 * link));
            // Anchored 30 above its centre, each link hangs halfway to the one before, 60 higher.
            // For the first link the index is -1, which yields null, so it is joined to no body.
            HingeJoint joint = rope[link].Object.AddComponent<HingeJoint>();
            (joint.Anchor, joint.ConnectedBody) = (new Vector2(0, 30), rope.ElementAtOrDefault(link - 1));
        }

        // The climber starts at the height of link 13, the first one it holds: 13 times -60 is
        // -780.
        Body climber = Ball(0, -780);
        (climber.Mass, climber.Drag) = (3, 2);
        HingeJoint arm = climber.Object.AddComponent<HingeJoint>(joint => joint.ConnectedAnchor = Vector2.Zero);
        foreach (int link in (int[])[13, 12, 11])
        {
            // Changing the connected body moves the hold up one link. The zero connected anchor
            // pulls the climber to that link's centre, hence the tolerance of 2.
            arm.ConnectedBody = rope[link];
            climber.AddImpulse(new Vector2(1, 1));
            Pass(3);
            Assert.InRange(Vector2.Distance(climber.Object.LocalXY, rope[link].Object.LocalXY), 0, 2);
            Assert.Equal(-60 * link, climber.Object.LocalY, 15f);
        }

        // Destroying the held link must free the climber, which then falls far below the rope.
        rope[11].Object.DestroyNow();
        Pass(1);
        Assert.True(climber.Object.LocalY < -1500);
    }

    [Fact]
    public void FixedAndDistanceJointsHoldTheirPlaceAndLength()
    {
        Body beam = Ball(0, 0);
        beam.Kind = BodyKind.Kinematic;
        Body sign = Ball(100, 0);
        sign.Object.AddComponent<FixedJoint>().ConnectedBody = beam;
        Body pendulum = Ball(-150, 0);
        // No distance is given, so the joint keeps the 150 at which the two bodies stood, and the
        // pendulum swings down on that radius.
        pendulum.Object.AddComponent<DistanceJoint>().ConnectedBody = beam;
        Pass(0.3f);
        Assert.InRange(Vector2.Distance(sign.Object.LocalXY, new Vector2(100, 0)), 0, 1);
        Assert.Equal(150, pendulum.Object.LocalXY.Length(), 1f);
        Assert.True(pendulum.Object.LocalY < -100);
    }

    private Body Ball(float x, float y)
    {
        Body body = Place("Ball", x, y).AddComponent<Body>();
        // A radius of 22 keeps neighbouring rope links, 60 apart, from touching.
        body.Object.AddComponent<CircleCollider>(collider => (collider.Radius, collider.Group) = (22, 1));
        return body;
    }

    private sealed class Listener : Component, IContactListener
    {
        public List<string> Heard { get; } = [];

        public void OnTrigger(Collider other) => Heard.Add($"trigger {other.Object.Tag}");

        public void OnCollision(Collider other)
        {
            // The tag is read before the object is destroyed in the middle of the contact report.
            Heard.Add($"collision {other.Object.Tag}");
            other.Object.DestroyNow();
        }
    }
}
