namespace Pimbel;

// The fingers themselves, for what reads gestures of its own rather than taps on a hit area: the board, the moles' field, the
// ranking strip's swipe. They ask the same rule as the interface, and what lies under a window is covered by it.
public static partial class TouchGate
{
    /// <summary>
    /// Whether what reads fingers itself, lying in <paramref name="window"/>, or under every window when it is null (the board, the
    /// moles' field), would take a touch now: touch is on, no screen of the device's own is up, and no window lies over its own.
    /// </summary>
    public static bool IsOpenFor(WindowBase? window) =>
        UiEvents.Modal == null && IsOpen && window == (SceneManager.Exists ? SceneManager.instance.GetToppestLayer() : null);
}

/// <summary>
/// Hands the fingers to one reader, once a frame, as the gate allows: every finger while it is open for the reader, none while it is
/// held. A finger under way as the gate closes is handed once more, cancelled, and then no more until it lifts, as the interface
/// cancels a touch that it stops taking. Read it every frame in which the reader listens; it keeps nothing between scenes that matters.
/// </summary>
public sealed class FingerReader
{
    private readonly Touch[] handed = new Touch[Input.MaxTouches];

    /// <summary>The fingers handed out down, whose lifting the reader is owed.</summary>
    private readonly List<int> down = new(Input.MaxTouches);

    /// <summary>The fingers cancelled while down, kept back until they lift.</summary>
    private readonly List<int> cancelled = new(Input.MaxTouches);

    /// <summary>This frame's fingers for a reader that lies in <paramref name="window"/>, or under every window when it is null.</summary>
    public ReadOnlySpan<Touch> Read(WindowBase? window) => Read(window, part: null);

    /// <summary>This frame's fingers for a reader that lies wherever <paramref name="part"/> lies now, in a window or under them all.</summary>
    public ReadOnlySpan<Touch> ReadFor(Component part) => Read(window: null, part);

    private ReadOnlySpan<Touch> Read(WindowBase? window, Component? part)
    {
        var fingers = Input.Touches;
        Forget(down, fingers);
        Forget(cancelled, fingers);
        if (fingers.IsEmpty)
            return [];

        // Looked up only while a finger is down, and afresh, as a part may move from one window to another.
        var open = TouchGate.IsOpenFor(part != null ? WindowBase.Of(part) : window);
        var count = 0;
        foreach (var finger in fingers)
        {
            // A finger id pressed anew is another touch, whatever became of the last one.
            if (finger.Phase == TouchPhase.Began)
                cancelled.Remove(finger.FingerId);

            if (cancelled.Contains(finger.FingerId))
            {
                if (!finger.IsDown)
                    cancelled.Remove(finger.FingerId);
            }
            else if (open)
            {
                handed[count++] = finger;
                if (!finger.IsDown)
                    down.Remove(finger.FingerId);
                else if (!down.Contains(finger.FingerId))
                    down.Add(finger.FingerId);
            }
            else if (down.Remove(finger.FingerId))
            {
                handed[count++] = finger with { Phase = TouchPhase.Canceled, Delta = Vector2.Zero };
                if (finger.IsDown)
                    cancelled.Add(finger.FingerId);
            }
        }

        return handed.AsSpan(0, count);
    }

    // A finger that lifted while nobody read is owed nothing.
    private static void Forget(List<int> ids, ReadOnlySpan<Touch> fingers)
    {
        for (var i = ids.Count - 1; i >= 0; i--)
        {
            if (!IsAmong(ids[i], fingers))
                ids.RemoveAt(i);
        }
    }

    private static bool IsAmong(int id, ReadOnlySpan<Touch> fingers)
    {
        foreach (var finger in fingers)
        {
            if (finger.FingerId == id)
                return true;
        }

        return false;
    }
}
