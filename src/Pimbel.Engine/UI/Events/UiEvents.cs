namespace Pimbel.Engine;

/// <summary>Turns fingers and the wheel into presses, clicks, drags and scrolling, once a frame before anything updates.</summary>
public static class UiEvents
{
    private static readonly List<UiTouch> touches = [];

    /// <summary>
    /// The application's own rule for whether the interface takes input now. While it answers false, nothing is pressed, and a touch
    /// that is under way is cancelled. With none, input is always taken.
    /// </summary>
    public static Func<bool>? TakesInput { get; set; }

    /// <summary>Whether the interface takes no input now.</summary>
    public static bool Locked => TakesInput?.Invoke() == false;

    /// <summary>
    /// A screen that is not the game's own, such as a system prompt. While there is one it alone takes input, lock or
    /// no lock.
    /// </summary>
    public static SceneObject? Modal { get; set; }

    /// <summary>How far a finger travels, in interface units, before it drags.</summary>
    public static float DragThreshold { get; set; } = 12;

    /// <summary>How far a finger may stray, in interface units, and still click.</summary>
    public static float ClickThreshold { get; set; } = 40;

    /// <summary>Whether a second finger is heard while the first is down.</summary>
    public static bool MultiTouch { get; set; }

    /// <summary>The touch whose notice is being delivered; null outside a handler.</summary>
    public static UiTouch? Current { get; private set; }

    /// <summary>Whether a finger is down on any hit area.</summary>
    public static bool IsTouching => touches.Count > 0;

    /// <summary>Raised for every press on a hit area, before the object hears of it.</summary>
    public static event Action<SceneObject>? Pressed;

    /// <summary>The object that a finger at this screen point would land on, lock or no lock.</summary>
    public static SceneObject? ObjectAt(Vector2 screenPoint) => HitArea.Pick(screenPoint)?.Object;

    internal static void Dispatch()
    {
        for (var i = touches.Count - 1; i >= 0; i--)
        {
            if (!Admits(touches[i].Target) || !IsOnScreen(touches[i].FingerId))
                End(touches[i], cancelled: true);
        }

        foreach (var finger in Input.Touches)
        {
            if (finger.Phase == TouchPhase.Began)
                Begin(finger);
            else if (Tracked(finger.FingerId) is { } touch)
                Continue(touch, finger);
        }

        if (Input.Wheel != 0 && !IsTouching && ObjectAt(Input.MousePosition) is { } hovered && Admits(hovered))
            ScrollGesture.TurnWheel(hovered, Input.Wheel);
    }

    internal static bool Admits(SceneObject target) => Modal != null ? target.IsWithin(Modal) : !Locked;

    private static void Begin(Touch finger)
    {
        if ((IsTouching && !MultiTouch) || HitArea.Pick(finger.Position) is not { } area || !Admits(area.Object))
            return;

        var touch = new UiTouch(finger.FingerId, area, finger.Position);
        touches.Add(touch);
        Faults.Guard(() => Pressed?.Invoke(touch.Target));
        touch.Scrolling.Begin(touch);
        Notify<IPressHandler>(touch, static handler => handler.OnPress(true));
    }

    private static void Continue(UiTouch touch, Touch finger)
    {
        touch.MoveTo(finger.Position);
        if (touch.Delta != Vector2.Zero)
            Drag(touch);
        if (!finger.IsDown)
            End(touch, cancelled: finger.Phase == TouchPhase.Canceled || !Admits(touch.Target));
    }

    private static void Drag(UiTouch touch)
    {
        var delta = touch.Delta;
        if (!touch.IsDragging && touch.FurthestTravel > DragThreshold)
        {
            // The way so far is handed over too, so that what is dragged stays under the finger.
            delta = touch.Travel;
            touch.IsDragging = true;
            Notify<IDragHandler>(touch, static handler => handler.OnDragStart());
        }

        if (touch.IsDragging)
            Notify<IDragHandler>(touch, handler => handler.OnDrag(delta));
        touch.Scrolling.Move(touch);
    }

    private static void End(UiTouch touch, bool cancelled)
    {
        touches.Remove(touch);
        touch.IsCancelled = cancelled;
        touch.Scrolling.End();
        if (touch.IsDragging)
            Notify<IDragHandler>(touch, static handler => handler.OnDragEnd());

        var clicks = touch.IsClick && touch.Area.IsActiveAndEnabled;
        Notify<IPressHandler>(touch, static handler => handler.OnPress(false));
        if (clicks)
            Notify<IClickHandler>(touch, static handler => handler.OnClick());
    }

    private static void Notify<T>(UiTouch touch, Action<T> notice) where T : class
    {
        Current = touch;
        foreach (var handler in touch.Target.FindComponents<T>())
        {
            if (handler is Component { IsActiveAndEnabled: true })
                Faults.Guard(() => notice(handler));
        }

        Current = null;
    }

    private static UiTouch? Tracked(int fingerId) => touches.Find(touch => touch.FingerId == fingerId);

    // A finger can lift unseen, while a movie holds the game.
    private static bool IsOnScreen(int fingerId)
    {
        foreach (var finger in Input.Touches)
        {
            if (finger.FingerId == fingerId)
                return finger.Phase != TouchPhase.Began;
        }

        return false;
    }
}
