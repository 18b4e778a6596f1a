namespace Pimbel;

/// <summary>A mode with something of its own on the board that takes the touches landing on it, before the board sees them.</summary>
public interface ITakesTouches
{
    /// <summary>Whether something of the mode's own under the finger takes a touch that is down.</summary>
    bool TakeTouch(Touch touch, IngameTouchManager touches);

    /// <summary>A finger was lifted.</summary>
    void TouchReleased();
}
