namespace Pimbel.Engine;

// A finger's notices go to the enabled components on the object whose hit area it landed on. UiEvents.Current tells the rest.

public interface IPressHandler
{
    /// <summary>Every press is followed by its release, wherever the finger lifts, and also when the touch is cancelled.</summary>
    void OnPress(bool isDown);
}

public interface IClickHandler
{
    /// <summary>After the release of a finger that neither strayed nor scrolled a list.</summary>
    void OnClick();
}

public interface IDragHandler
{
    /// <summary>True keeps the drag from the list that the object lies in, as a slider must.</summary>
    bool BlocksScrolling => false;

    void OnDragStart() { }

    /// <summary>In interface units.</summary>
    void OnDrag(Vector2 delta);

    void OnDragEnd() { }
}
