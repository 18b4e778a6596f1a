using System.Runtime.InteropServices;

namespace Pimbel.Engine;

/// <summary>
/// What the player is doing in this step. Positions are screen pixels, origin bottom-left, y up.
/// The mouse's left button is a finger like any other, and the first finger also counts as the mouse,
/// so code reads either <see cref="Touches"/> or the mouse, never both.
/// </summary>
public static partial class Input
{
    public const int MaxTouches = 5;

    private static readonly List<Touch> touches = [];
    private static readonly HashSet<Key> heldKeys = [];
    private static readonly HashSet<Key> pressedKeys = [];
    private static readonly HashSet<Key> repeatedKeys = [];
    private static readonly HashSet<Key> releasedKeys = [];

    /// <summary>The fingers on the screen, oldest first, with those that lifted in this step.</summary>
    public static ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(touches);

    public static int TouchCount => touches.Count;

    public static Vector2 MousePosition { get; private set; }

    /// <summary>True in the step in which the first finger lands.</summary>
    public static bool MousePressed => touches.Count > 0 && touches[0].Phase == TouchPhase.Began;

    public static bool MouseHeld => touches.Count > 0 && touches[0].IsDown;

    /// <summary>Notches that the wheel turned in this step; positive is away from the player.</summary>
    public static float Wheel { get; private set; }

    /// <summary>The text committed in this step.</summary>
    public static string TypedText { get; private set; } = "";

    /// <summary>The syllable or word that the input method is still composing.</summary>
    public static string Composition { get; private set; } = "";

    /// <summary>
    /// Where the focused text field is on screen, or null while nothing takes text. The host places the input method there.
    /// </summary>
    public static (Vector2 Min, Vector2 Max)? TextArea { get; private set; }

    public static Touch GetTouch(int index) => touches[index];

    public static bool IsHeld(Key key) => heldKeys.Contains(key);

    public static bool WasPressed(Key key) => pressedKeys.Contains(key);

    /// <summary>As <see cref="WasPressed"/>, and whoever asks later in this step is told no.</summary>
    public static bool TakePress(Key key) => pressedKeys.Remove(key);

    /// <summary>Pressed in this step, or repeating because it is held: what an editing key wants.</summary>
    public static bool WasTyped(Key key) => pressedKeys.Contains(key) || repeatedKeys.Contains(key);

    public static bool WasReleased(Key key) => releasedKeys.Contains(key);

    public static void BeginTextEntry(Vector2 min = default, Vector2 max = default) => TextArea = (min, max);

    public static void EndTextEntry()
    {
        TextArea = null;
        Composition = "";
    }
}
