namespace Pimbel;

/// <summary>
/// Hands presses, moves and releases to screens that read gestures themselves, through the gate: nothing while touch is held or a
/// window lies over the one that this lies in (<see cref="FingerReader"/>). The mouse counts as a finger.
/// </summary>
public sealed class TouchInputManager : Component
{
    /// <summary>Pixels that a touch must move from its start to count as a drag.</summary>
    public const float TOUCH_DRAG_THRESHOLD = 40;

    private readonly Dictionary<int, TouchInfo> touchInfoes = [];
    private readonly FingerReader fingers = new();
    private Func<TouchInfo, bool>? onPressed;
    private Action<TouchInfo>? onReleased;
    private Action<TouchInfo>? onMoved;
    private bool ignoreTouchOnPress2dCollider;

    /// <summary>The touch being handed out; null in between.</summary>
    public TouchInfo? currentTouch { get; private set; }

    public int currentTouchID => currentTouch?.fingerId ?? -1;

    /// <param name="ignore2dColliderOnPress">Reports a press even when it lands on something that takes touches itself.</param>
    /// <param name="onPressed">Returns whether it has used the touch up.</param>
    public void AddTrackingTouchInput(
        bool ignore2dColliderOnPress, Func<TouchInfo, bool>? onPressed, Action<TouchInfo>? onReleased, Action<TouchInfo>? onMoved)
    {
        ignoreTouchOnPress2dCollider = ignore2dColliderOnPress;
        this.onPressed += onPressed;
        this.onReleased += onReleased;
        this.onMoved += onMoved;
    }

    internal void ClearTouchInput() => (onPressed, onReleased, onMoved) = (null, null, null);

    internal TouchInfo GetTouchInfo(int id) => touchInfoes.TryGetValue(id, out var info) ? info : touchInfoes[id] = new() { fingerId = id };

    internal void RemoveTouchInfo(int id) => touchInfoes.Remove(id);

    protected override void OnUpdate()
    {
        // The ranking strip moves from one stage window to the next.
        foreach (var touch in fingers.ReadFor(this))
        {
            currentTouch = GetTouchInfo(touch.FingerId);
            currentTouch.Follow(touch);
            Dispatch(currentTouch);
        }

        currentTouch = null;
    }

    private void Dispatch(TouchInfo touch)
    {
        switch (touch.phase)
        {
            case TouchPhase.Began when onPressed != null && !HitsCollider(touch.currentPos):
                touch.expired = onPressed(touch);
                break;
            case TouchPhase.Moved or TouchPhase.Stationary:
                onMoved?.Invoke(touch);
                break;
            case TouchPhase.Ended or TouchPhase.Canceled:
                onReleased?.Invoke(touch);
                break;
        }
    }

    private bool HitsCollider(Vector2 screenPoint) => !ignoreTouchOnPress2dCollider && HitArea.Pick(screenPoint) != null;

    /// <summary>One finger, in screen pixels.</summary>
    public sealed class TouchInfo
    {
        public int fingerId;
        public TouchPhase phase;
        public Vector2 startPos;
        public Vector2 beforePos;

        /// <summary>Set by a handler that has used the touch up; cleared by the next press.</summary>
        public bool expired;

        private Vector2 _currentPos;

        public Vector2 currentPos
        {
            get => _currentPos;
            set => (beforePos, _currentPos) = (_currentPos, value);
        }

        public Vector2 updateDelta => currentPos - beforePos;

        public Vector2 delta => currentPos - startPos;

        public float deltaDistance => delta.Length();

        public bool dragProcessed => deltaDistance > TOUCH_DRAG_THRESHOLD;

        internal void Follow(Touch touch)
        {
            phase = touch.Phase;
            if (phase == TouchPhase.Began)
                (startPos, expired) = (touch.Position, false);
            currentPos = touch.Position;
        }
    }
}
