namespace Pimbel;

/// <summary>The copy of a screen's button that a walk's step shows over its cover, with the step's hand pointing at it.</summary>
internal static class WalkButtonCopy
{
    /// <summary>The hand points at the copy from below and to the right, leaving its label to be read.</summary>
    private static readonly Vector3 HandOffset = new(70, -46, 0);
    private const float HandReach = 300;

    /// <summary>How far in from the button's corner the fingertip rests.</summary>
    private const float HandInset = 24;

    /// <summary>
    /// A copy of the real button at its place in <paramref name="panel"/>, whose tap comes to <paramref name="handler"/> of
    /// <paramref name="listener"/>, with the step's <paramref name="hand"/> pointing at it.
    /// </summary>
    public static SceneObject Make(SceneObject button, SceneObject panel, SceneObject hand, SceneObject listener, string handler)
    {
        var copy = button.Clone(panel);
        copy.Name = button.Name;
        copy.Position = button.Position;
        copy.WorldScale = button.WorldScale;
        foreach (var tap in copy.FindAllInChildren<TapButton>())
            tap.Bind(listener, handler);

        hand.Position = button.Position;
        hand.LocalPosition = ClampedOnScreen(hand.LocalPosition + HandOffsetFor(button, hand));
        return copy;
    }

    /// <summary>Towards the button's lower right corner, so that its label can be read; a button of no known size gets the usual offset.</summary>
    private static Vector3 HandOffsetFor(SceneObject button, SceneObject hand)
    {
        if (button.FindComponent<Widget>() is not { Size: { X: > 0, Y: > 0 } size } || hand.Parent is not { } parent || parent.WorldScale.X == 0)
            return HandOffset;

        var scale = button.WorldScale.X / parent.WorldScale.X;
        return new Vector3((size.X / 2 - HandInset) * scale, (-size.Y / 2 + HandInset) * scale, 0);
    }

    /// <summary>A hand beside a button at the screen's edge stays in sight.</summary>
    private static Vector3 ClampedOnScreen(Vector3 at) => at with { X = Math.Clamp(at.X, -HandReach, HandReach), Y = Math.Clamp(at.Y, -2 * HandReach, 2 * HandReach) };
}
