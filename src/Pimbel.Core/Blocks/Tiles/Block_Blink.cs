/*
 * Fades a cover off a tile's face and back on. Tiles on the board join one static manager, whose
 * timer picks the next tile in turn and calls Blink. Blink only sets the state; OnUpdate then
 * moves Cover a little each frame, first to 0 and then to 1, and ends the blink. ForceShowBlock
 * cuts in on this and sets the cover directly.
 */
namespace Pimbel;

/// <summary>A tile behind a shutter. The shutters of a stage open for a moment, one at a time.</summary>
public sealed class Block_Blink : Block_Normal
{
    private const float SmoothTime = 0.25f;
    /// <summary>
    /// Damping only creeps towards its target, so coming within 0.01 counts as having arrived.
    /// </summary>
    private const float Unseen = 0.01f;

    public static IngameBlinkBlockManager? ingameBlinkBlockManager;

    private SpriteRenderer blink = null!;
    private Skeleton spineBlink = null!;
    private bool isCovering;
    private bool isBlinking;
    /// <summary>
    /// Smooth.Damp carries its speed here from frame to frame; it is zeroed whenever the direction
    /// changes.
    /// </summary>
    private float velocity;

    public bool IsBlinking => isBlinking;

    /// <summary>From 0 (the face shows) to 1 (covered).</summary>
    public float Cover
    {
        get => blink.Alpha;
        // Both covers fade together, so the value read from one holds for the other.
        private set => blink.Alpha = spineBlink.Alpha = value;
    }

    public override bool CanWeb => false;

    public override void Initialize(Camera? mainCamera, BlockType blockType, int blockNo, BlockPosition position)
    {
        base.Initialize(mainCamera, blockType, blockNo, position);
        // A tile that is not on the board is left out and gets no turn from the timer.
        if (IsOnBoard)
            (ingameBlinkBlockManager ??= new()).Add(this);
    }

    /// <summary>
    /// The fade starts from the present Cover, so a call while the shutter is closing just opens it
    /// again.
    /// </summary>
    public void Blink(bool fastBlink)
    {
        (velocity, isCovering, isBlinking) = (0, false, true);
        spineBlink.SetActive(fastBlink && FaceIsShowing);
    }

    /// <summary>For a hint. The tile's next blink covers it again.</summary>
    public void ForceShowBlock(bool show)
    {
        // Stops a blink under way, or OnUpdate would move the cover away from the value set next.
        isBlinking = false;
        Cover = show ? 0 : 1;
        OnChangeFrameSprite(FirstStep);
    }

    public override string ToString() => string.Format("BlockBlink({0})", Shape);

    protected override void GetObjectReference()
    {
        base.GetObjectReference();
        blink = Get<SpriteRenderer>("frame/cover");
        spineBlink = Get<Skeleton>("frame/spineCover");
    }

    protected override void OnChangeFrameSprite(int step)
    {
        base.OnChangeFrameSprite(step);
        blink.SetActive(FaceIsShowing);
        spineBlink.SetActive(FaceIsShowing && ingameBlinkBlockManager is { BlinkFast: true });
    }

    protected override void OnUpdate()
    {
        // A tile whose group is all but transparent holds its blink where it is and goes on once
        // it can be seen.
        if (!isBlinking || Group.Alpha < Unseen)
            return;

        Cover = Maths.Clamp01(Smooth.Damp(Cover, isCovering ? 1 : 0, ref velocity, SmoothTime, GameTime.Delta));
        // At 0.01 the shutter turns round and starts to close from rest; at 0.99 it snaps to
        // exactly 1 and the blink is over.
        if (!isCovering && Cover <= Unseen)
            (isCovering, velocity) = (true, 0);
        else if (isCovering && Cover >= 1 - Unseen)
            (isBlinking, Cover) = (false, 1);
    }

    /// <summary>Lets the stage's blink tiles blink in the order they were made.</summary>
    public sealed class IngameBlinkBlockManager
    {
        private const string Tag = "BlinkBlock";
        private const float Tick = 1.5f;
        private const float FastTick = 0.8f;

        private readonly List<Block_Blink> blinkBlockList = [];
        private int index;

        public IngameBlinkBlockManager()
        {
            DebugLogger.LogFormat("[{0}] {1}", Tag, "BlinkBlockManager added.");
            // Assigned for the work in its setter, which starts the timer; without this line no
            // tile would blink until someone set the speed.
            BlinkFast = false;
        }

        public bool BlinkFast
        {
            get;
            set
            {
                field = value;
                // The old timer goes first, so one timer runs per tag, at 1.5 or 0.8 seconds.
                // Setting the same value again also starts the wait afresh.
                IngameTimeManager.instance.RemoveTimer(Tag);
                IngameTimeManager.instance.AddTimer(Tag, value ? FastTick : Tick, 0, OnTick);
            }
        }

        public bool ExistBlinkBlock => blinkBlockList.Count > 0;

        public void Add(Block_Blink block)
        {
            blinkBlockList.Add(block);
            DebugLogger.LogFormat("[{0}] {1}", Tag, $"BlinkBlock added: {block}");
        }

        public void OnTick(float time)
        {
            blinkBlockList.RemoveAll(block => block.IsDestroyed);
            if (!ExistBlinkBlock)
                return;

            // Removals may have left the index past the end: with index 3 and three tiles left,
            // the turn goes back to the first.
            if (index >= blinkBlockList.Count)
                index = 0;
            blinkBlockList[index].Blink(BlinkFast);
            index = (index + 1) % blinkBlockList.Count;
        }
    }
}
