namespace Pimbel.Engine;

/// <summary>
/// Hands an object's pointer notices to callbacks, <c>UiListener.Of(cell).OnClick += Choose</c>.
/// It gives the object a hit area if it has none.
/// </summary>
public sealed class UiListener : Component, IPressHandler, IClickHandler, IDragHandler
{
    public Action<SceneObject, bool>? OnPress { get; set; }

    public Action? OnDown { get; set; }

    /// <summary>When the finger lifts, wherever that is. Unlike <see cref="OnPress"/>, it is silent about a cancelled touch.</summary>
    public Action? OnUp { get; set; }

    public Action<SceneObject>? OnClick { get; set; }

    public Action<SceneObject>? OnDragStart { get; set; }

    public Action<SceneObject, Vector2>? OnDrag { get; set; }

    public Action<SceneObject>? OnDragEnd { get; set; }

    public bool BlocksScrolling { get; set; }

    public static UiListener Of(SceneObject target) => target.EnsureComponent<UiListener>();

    void IPressHandler.OnPress(bool isDown)
    {
        OnPress?.Invoke(Object, isDown);
        if (UiEvents.Current?.IsCancelled != true)
            (isDown ? OnDown : OnUp)?.Invoke();
    }

    void IClickHandler.OnClick() => OnClick?.Invoke(Object);

    void IDragHandler.OnDragStart() => OnDragStart?.Invoke(Object);

    void IDragHandler.OnDrag(Vector2 delta) => OnDrag?.Invoke(Object, delta);

    void IDragHandler.OnDragEnd() => OnDragEnd?.Invoke(Object);

    protected override void OnCreated() => TouchArea.Ensure(Object);
}
