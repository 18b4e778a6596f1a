namespace Pimbel.Engine;

/// <summary>
/// Decides which list one finger scrolls: the one that a <see cref="DragScroll"/> on the touched object names,
/// or else the nearest one above that object which moves in the finger's direction.
/// </summary>
internal sealed class ScrollGesture
{
    /// <summary>A list follows the finger this soon, however tolerant the game is with its buttons.</summary>
    private const float LongestDeadZone = 12;

    private ScrollView? held;
    private bool decided;

    public bool HasMovedAList { get; private set; }

    public static void TurnWheel(SceneObject hovered, float notches) =>
        (Nearest(hovered, Vector2.UnitY) ?? Named(hovered) ?? Nearest(hovered, Vector2.UnitX))?.Scroll(notches);

    public void Begin(UiTouch touch)
    {
        var target = touch.Target;
        if (target.FindComponents<IDragHandler>().Exists(handler => handler.BlocksScrolling))
            decided = true;
        else
            Hold(HasDragScroll(target) ? Named(target) : Nearest(target, Vector2.One));
    }

    public void Move(UiTouch touch)
    {
        var move = touch.Delta;
        if (!decided)
        {
            if (touch.FurthestTravel <= Math.Min(LongestDeadZone, UiEvents.DragThreshold))
                return;

            decided = true;
            move = touch.Travel;
            if (!HasDragScroll(touch.Target))
                Hold(Nearest(touch.Target, Math.Abs(move.X) > Math.Abs(move.Y) ? Vector2.UnitX : Vector2.UnitY) ?? held);
        }

        if (HasDragScroll(touch.Target))
            Hold(Named(touch.Target));
        if (held is { IsActiveAndEnabled: true })
        {
            HasMovedAList = true;
            held.Drag(touch.ToLocalMove(move, held.Object));
        }
    }

    public void End() => Hold(null);

    private static bool HasDragScroll(SceneObject target) => target.FindComponent<DragScroll>() is { Enabled: true };

    private static ScrollView? Named(SceneObject target) =>
        target.FindComponent<DragScroll>() is { Enabled: true, ScrollView: { TakesInput: true } view } ? view : null;

    private static ScrollView? Nearest(SceneObject target, Vector2 direction)
    {
        var view = target.FindInParents<ScrollView>();
        while (view is not null && !(Vector2.Dot(view.AxisMask, direction) > 0 && view.TakesInput))
            view = view.Object.Parent?.FindInParents<ScrollView>();
        return view;
    }

    private void Hold(ScrollView? view)
    {
        if (ReferenceEquals(view, held))
            return;

        var before = held;
        held = view;
        before?.Press(false);
        view?.Press(true);
    }
}
