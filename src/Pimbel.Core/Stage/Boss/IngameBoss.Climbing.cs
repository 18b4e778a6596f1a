namespace Pimbel;

// The boss holds two links of the vine, one by the hand and one by the foot.
public sealed partial class IngameBoss
{
    /// <summary>The foot's hold gives a little, or the two joints would fight over the last unit.</summary>
    private const float FootSpring = 4;

    private static readonly Vector2 Hand = new(70, 25);
    private static readonly Vector2 HandHold = new(12, 40);
    private static readonly Vector2 Foot = new(35, -60);
    private static readonly Vector2 FootHold = new(-11, 11);
    private static readonly Vector2 ReachImpulse = new(0, 1);
    private static readonly Vector2 PullUpImpulse = new(0, 3);

    private Body bossRigidbody = null!;
    private HingeJoint arm = null!;
    private FixedJoint foot = null!;

    [Transient]
    public BossVine? Vine { get; set; }

    /// <summary>From 0 at the bottom to 1 at the top.</summary>
    [Transient]
    public float PositionOnVine { get; set; }

    public bool IsOnVine => arm.Enabled;

    /// <summary>The vine sets it in every frame of a climb, and clears it on arrival.</summary>
    [Transient]
    public bool Moving
    {
        get;
        set
        {
            field = value;
            if (value)
                KeepClimbing();
            else
                StopClimbing();
        }
    }

    public void AddForce(Vector2 impulse) => bossRigidbody.AddImpulse(impulse);

    public void SetCollidedChain(Body handLink, Body footLink)
    {
        (arm.ConnectedBody, arm.Anchor, arm.ConnectedAnchor) = (handLink, Hand, HandHold);
        (foot.ConnectedBody, foot.Anchor, foot.ConnectedAnchor) = (footLink, Foot, FootHold);

        // Left to the joints, the step to the next link would jerk the whole vine.
        Object.Position += (footLink.Object.ToWorld(FootHold) - Object.ToWorld(Foot)).WithZ();
    }

    /// <summary>The body moves a link at a time; the figure covers the way between.</summary>
    public void SetSpinePositionY(float y) => spine.Object.LocalY = y;

    private void InitializeBody()
    {
        bossRigidbody = GetComponent<Body>();
        arm = Object.AddComponent<HingeJoint>();
        foot = Object.AddComponent<FixedJoint>(joint => joint.Frequency = FootSpring);
    }

    private void KeepClimbing()
    {
        ChangeStatusTo(BossStatus.Climbing);
        var current = spine.Current();
        current?.Loop = false;
        if (BoardController.instance.IsPlaying && current?.Next == null)
            spine.Queue(animationName[BossAction.MoveUp]);
    }

    private void StopClimbing()
    {
        RecoverFrom(BossStatus.Falling);
        ChangeStatusTo(BossStatus.Idle);
    }
}
