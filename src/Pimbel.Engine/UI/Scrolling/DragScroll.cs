namespace Pimbel.Engine;

/// <summary>
/// Says which list a drag on this object scrolls. What lies inside a list needs none; this is for an area outside it,
/// or for a screen that chooses the list itself, which it may do in the middle of a drag.
/// </summary>
public sealed class DragScroll : Component
{
    /// <summary>Null scrolls nothing.</summary>
    public ScrollView? ScrollView { get; set; }

    protected override void OnCreated() => TouchArea.Ensure(Object);
}
