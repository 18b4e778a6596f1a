namespace Pimbel.Engine;

// The host's side. Events queue up, and a step takes only as many as it can show:
// a click shorter than a step is seen as a press in one step and a release in the next.
public static partial class Input
{
    private static readonly Queue<Event> pending = [];

    private enum EventKind
    {
        Finger,
        Hover,
        Wheel,
        KeyDown,
        KeyUp,
        Text,
        Composition,
    }

    public static void FeedTouch(int fingerId, TouchPhase phase, Vector2 position) =>
        pending.Enqueue(new Event(EventKind.Finger, fingerId, phase, position));

    /// <summary>The mouse moved with no button held.</summary>
    public static void FeedHover(Vector2 position) => pending.Enqueue(new Event(EventKind.Hover, Position: position));

    public static void FeedWheel(float notches) => pending.Enqueue(new Event(EventKind.Wheel, Position: new Vector2(0, notches)));

    /// <summary>A key that goes down while it is held is repeating.</summary>
    public static void FeedKey(Key key, bool down) => pending.Enqueue(new Event(down ? EventKind.KeyDown : EventKind.KeyUp, (int)key));

    public static void FeedText(string text) => pending.Enqueue(new Event(EventKind.Text, Text: text));

    public static void FeedComposition(string text) => pending.Enqueue(new Event(EventKind.Composition, Text: text));

    /// <summary>Moves on to the next step's state. The game loop calls it before anything else runs.</summary>
    public static void Latch()
    {
        ForgetLastStep();
        TakePending();
    }

    /// <summary>
    /// Takes what was fed since the step began into this step, as far as it fits, for a host that feeds input in the middle of a step
    /// (<see cref="GameLoop.InputDue"/>). What does not fit waits for the next step, as ever.
    /// </summary>
    public static void LatchLate() => TakePending();

    private static void TakePending()
    {
        while (pending.TryPeek(out var next) && TryApply(next))
            pending.Dequeue();

        if (touches.Count > 0)
            MousePosition = touches[0].Position;
    }

    private static void ForgetLastStep()
    {
        for (var i = touches.Count - 1; i >= 0; i--)
        {
            if (touches[i].IsDown)
                touches[i] = touches[i] with { Phase = TouchPhase.Stationary, Delta = Vector2.Zero };
            else
                touches.RemoveAt(i);
        }

        pressedKeys.Clear();
        repeatedKeys.Clear();
        releasedKeys.Clear();
        Wheel = 0;
        TypedText = "";
    }

    /// <summary>False when the event would hide something that this step already shows.</summary>
    private static bool TryApply(in Event input)
    {
        switch (input.Kind)
        {
            case EventKind.Finger:
                return TryApplyFinger(input.Id, input.Phase, input.Position);
            case EventKind.KeyDown or EventKind.KeyUp:
                return TryApplyKey((Key)input.Id, input.Kind == EventKind.KeyDown);
            case EventKind.Text when pressedKeys.Count + repeatedKeys.Count > 0:
                return false;
            case EventKind.Text:
                TypedText += input.Text;
                Composition = "";
                break;
            case EventKind.Composition:
                Composition = input.Text;
                break;
            case EventKind.Hover:
                MousePosition = input.Position;
                break;
            case EventKind.Wheel:
                Wheel += input.Position.Y;
                break;
        }

        return true;
    }

    private static bool TryApplyFinger(int fingerId, TouchPhase phase, Vector2 position)
    {
        var index = IndexOfFinger(fingerId);
        if (index < 0)
        {
            if (phase == TouchPhase.Began && touches.Count < MaxTouches)
                touches.Add(new Touch(fingerId, phase, position, Vector2.Zero));
            return true;
        }

        var touch = touches[index];
        var continuesMove = touch.Phase == TouchPhase.Moved && phase == TouchPhase.Moved;
        if (touch.Phase != TouchPhase.Stationary && !continuesMove)
            return false;

        if (phase == TouchPhase.Began)
            phase = TouchPhase.Moved;
        touches[index] = new Touch(fingerId, phase, position, touch.Delta + position - touch.Position);
        return true;
    }

    private static bool TryApplyKey(Key key, bool down)
    {
        // Text and editing keys never share a step, because a text field could not tell which came first.
        if (WasTyped(key) || WasReleased(key) || (down && TypedText.Length > 0))
            return false;

        if (down)
            (heldKeys.Add(key) ? pressedKeys : repeatedKeys).Add(key);
        else if (heldKeys.Remove(key))
            releasedKeys.Add(key);
        return true;
    }

    private static int IndexOfFinger(int fingerId)
    {
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].FingerId == fingerId)
                return i;
        }

        return -1;
    }

    private readonly record struct Event(
        EventKind Kind, int Id = 0, TouchPhase Phase = default, Vector2 Position = default, string Text = "");
}
