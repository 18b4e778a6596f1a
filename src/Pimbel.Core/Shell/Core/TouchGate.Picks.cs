namespace Pimbel;

// What lies under a finger, and that the player pressed at all, for what hears the interface without being a button: the tower's
// monsters that float over the board, and the map that watches whether the player took over its walk.
public static partial class TouchGate
{
    /// <summary>The object that a finger at this screen point would land on, lock or no lock.</summary>
    public static SceneObject? ObjectAt(Vector2 screenPoint) => UiEvents.ObjectAt(screenPoint);

    /// <summary>Raised for every press on a hit area, before the object hears of it.</summary>
    public static event Action<SceneObject>? Pressed
    {
        add => UiEvents.Pressed += value;
        remove => UiEvents.Pressed -= value;
    }
}
