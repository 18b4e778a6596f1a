namespace Pimbel;

// Opening and closing layers.
public sealed partial class SceneManager
{
    /// <summary>The open layers, bottom first.</summary>
    public List<WindowBase> layerManagerHistories { get; } = [];

    /// <summary>The layer that was closed last.</summary>
    public WindowBase? currentLayer { get; private set; }

    /// <summary>The layer that was on top before the last one opened.</summary>
    public WindowBase? prevLayer { get; private set; }

    public WindowBase? GetToppestLayer() => layerManagerHistories is [.., var top] ? top : null;

    public T? GetWindowBase<T>() where T : WindowBase => layerManagerHistories.OfType<T>().FirstOrDefault();

    public bool IsExistLayer() => layerManagerHistories.Count > 0;

    /// <summary>
    /// Opens a layer on top. Null when there is no such layer, or when it gave up at once. While another is opening, the layer opens
    /// once that one shows or closes, and this gives null: a caller that must hear of its closing opens it from a close callback or
    /// from <see cref="WindowBase.Show"/>'s. Asked again while it is still opening, the same layer is refused, and so is a layer that only
    /// its caller fills (<see cref="IFilledByItsCaller"/>), which nobody would fill later.
    /// </summary>
    public WindowBase? ShowLayer(string name, HidePrevLayerType hidePrevLayerType = HidePrevLayerType.NONE, object?[]? param = null)
    {
        if (onPlayAnim)
        {
            if (IsAskedAgain(AltLayer(name)))
                EngineLog.Warning($"{name} is asked for again while it opens; the second ask is refused.");
            else if (LayerManagerFactory.IsFilledByItsCaller(AltLayer(name)))
                EngineLog.Warning($"{name} is asked for while another layer opens, by a caller that must fill it; the ask is refused.");
            else
                WaitForOpening($"ShowLayer({name})", () => ShowLayer(name, hidePrevLayerType, param));
            return null;
        }

        onPlayAnim = true;
        name = AltLayer(name);
        WindowBase? opened = null;

        var toClose = CountToClose(hidePrevLayerType);
        if (toClose == 0)
        {
            Open(covered: GetToppestLayer());
        }
        else
        {
            ReleaseFromTop(toClose - 1);

            // The new layer opens before the last one tells its listeners that it has closed.
            var last = PopLayer();
            if (last == null)
                Open(covered: null);
            else
                last.Release(() => Open(covered: last));
        }

        if (opened is not { IsClosed: false })
            return null;

        PlaceMenuAfterOpening(opened);
        return opened;

        void Open(WindowBase? covered)
        {
            // A window shown again from the top of the stack covers nothing.
            if (covered != null && layerManagerHistories.Contains(covered) && covered == FindReusable(name))
                covered = null;

            prevLayer = covered ?? prevLayer;
            covered?.OnDeactivated?.Invoke();
            opened = GetLayer(name);
            SetCurrentLayer(opened, param);
        }
    }

    public T? ShowLayer<T>(string name, HidePrevLayerType hidePrevLayerType = HidePrevLayerType.NONE, object?[]? param = null)
        where T : WindowBase => ShowLayer(name, hidePrevLayerType, param) as T;

    /// <summary>Closes the top layer and then runs <paramref name="action"/>. While a layer is opening, both wait for it to show or close.</summary>
    public void HideLayer(Action? action = null)
    {
        if (onPlayAnim)
        {
            WaitForOpening("HideLayer", () => HideLayer(action));
            return;
        }

        if (GetToppestLayer() is { } top)
        {
            CloseLayer(top, action);
            return;
        }

        action?.Invoke();
        PlaceTopAfterClosing();
    }

    /// <summary>Closes every layer, even one that is still opening.</summary>
    public void ClearLayers(Action? onComplate = null)
    {
        onPlayAnim = false;
        ForgetWaiting();
        ReleaseFromTop(layerManagerHistories.Count - 1);
        if (GetToppestLayer() is { } bottom)
            CloseLayer(bottom, onComplate);
        else
            onComplate?.Invoke();
    }

    /// <summary>Closes one layer wherever it lies in the stack. Screens get here through <see cref="WindowBase.CloseSelf"/>.</summary>
    internal void CloseLayer(WindowBase layer, Action? action)
    {
        var wasTop = layer == GetToppestLayer();
        layerManagerHistories.Remove(layer);
        currentLayer = layer;
        if (!wasTop)
        {
            // The lock, if there is one, belongs to the layer above.
            PlaceLayers();
            layer.Release(action);
            return;
        }

        var uncovered = GetToppestLayer();
        onPlayAnim = true;
        layer.Release(() =>
        {
            onPlayAnim = false;
            prevLayer = uncovered ?? prevLayer;
            action?.Invoke();
        });
        PlaceTopAfterClosing();
        RunWaitingUnlessOpening();

        // A callback may have opened the next layer already, and then nothing was uncovered after all.
        if (uncovered != null && uncovered == GetToppestLayer())
        {
            uncovered.OnActivatedFromBack?.Invoke();
            uncovered.OnActivatedFromHide?.Invoke();
        }
    }

    private int CountToClose(HidePrevLayerType type) => type is >= HidePrevLayerType.NONE and <= HidePrevLayerType.THREE
        ? Math.Min((int)type, layerManagerHistories.Count)
        : layerManagerHistories.Count;

    private WindowBase? PopLayer()
    {
        var top = GetToppestLayer();
        if (top is not null)
            layerManagerHistories.Remove(top);
        return top;
    }

    private void ReleaseFromTop(int count)
    {
        for (var released = 0; released < count; released++)
            PopLayer()?.Release(null);
    }

    private void SetCurrentLayer(WindowBase? layer, object?[]? param)
    {
        if (layer == null)
        {
            // Layers may have closed to make room for it, and their dim must not stay behind.
            onPlayAnim = false;
            PlaceLayers();
            RunWaiting();
            return;
        }

        layerManagerHistories.Remove(layer);
        layerManagerHistories.Add(layer);
        PlaceLayers();

        // Nothing is tapped until the layer shows: the touch gate sees the top layer opening.
        layer.Open(param);
    }

    // A close callback may itself have opened a layer, which the waiting then wait for.
    private void RunWaitingUnlessOpening()
    {
        if (!onPlayAnim)
            RunWaiting();
    }

    private void PlaceLayers()
    {
        for (var index = 0; index < layerManagerHistories.Count - 1; index++)
            PopupManager.instance.Temp2(layerManagerHistories[index], index + 1);
        PopupManager.instance.Temp(GetToppestLayer(), layerManagerHistories.Count);
    }

    private void PlaceTopAfterClosing()
    {
        PopupManager.instance.Temp(GetToppestLayer(), layerManagerHistories.Count);
        PlaceMenuAfterClosing();
    }
}
