namespace Pimbel.Headless;

// The layer stack.
public sealed partial class Game
{
    /// <summary>The open layers, bottom first.</summary>
    public IReadOnlyList<WindowBase> Layers => SceneManager.Exists ? SceneManager.instance.layerManagerHistories : [];

    public WindowBase? TopLayer => Layers.LastOrDefault();

    public IEnumerable<string> LayerNames => Layers.Select(layer => layer.Object.Name);

    /// <summary>Whether a touch would be delivered at all.</summary>
    public bool TakesInput => GameLoop.Hold == null && (!UiEvents.Locked || UiEvents.Modal != null);

    /// <summary>Whether the game is between screens or waits for a reply, when a tap is likely to be ignored.</summary>
    public bool IsBusy => GameLoop.HasPostedWork
        || TopLayer is { HoldsTouch: true }
        || (SceneManager.Exists && SceneManager.instance is { onPlayAnim: true } or { LoadingEnabled: true } or { IsLeaving: true });

    /// <summary>Waits until such a layer is on the stack and has shown itself.</summary>
    public T WaitForLayer<T>(float seconds = Patience) where T : WindowBase =>
        WaitFor(() => Layers.OfType<T>().LastOrDefault(layer => !layer.IsOpening), seconds, $"the layer {typeof(T).Name}");

    /// <inheritdoc cref="WaitForLayer{T}"/>
    public WindowBase WaitForLayer(string name, float seconds = Patience) =>
        WaitFor(() => Layers.LastOrDefault(layer => layer.Object.Name == name && !layer.IsOpening), seconds, $"the layer {name}");

    public Game WaitForNoLayer(float seconds = Patience) => WaitUntil(() => Layers.Count == 0, seconds, "every layer to close");

    /// <summary>Waits until replies have been handled and the screen has stopped changing hands.</summary>
    public Game WaitUntilIdle(float seconds = Patience) =>
        Step().WaitUntil(() => TakesInput && !IsBusy && !GameLoop.HasBackgroundWork && !WorldBase.IsWalking, seconds, "the game to be idle");

    /// <summary>Opens a layer as the game's own code would, and waits until it has shown itself.</summary>
    public WindowBase ShowLayer(string name, params object?[]? param)
    {
        WaitUntil(() => SceneManager.Exists && !SceneManager.instance.onPlayAnim, what: "the layer stack to be free");
        var layer = SceneManager.instance.ShowLayer(name, param: param is [] ? null : param);
        Step();
        if (layer is null)
            throw Failure($"The layer {name} did not open.");

        WaitUntil(() => !layer.IsOpening, what: $"{name} to show itself");
        return layer.IsClosed ? throw Failure($"The layer {name} closed instead of showing.") : layer;
    }

    /// <inheritdoc cref="ShowLayer(string, object[])"/>
    public T ShowLayer<T>(string name, params object?[]? param) where T : WindowBase => (T)ShowLayer(name, param);
}
