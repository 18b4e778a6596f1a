namespace Pimbel;

/// <summary>Gives each open layer its band in the draw order, and keeps the dim just under the top one.</summary>
public sealed partial class PopupManager : SceneSingleton<PopupManager>
{
    // The sorting layers that screens use, back to front.
    public const string BelowLayers = SortingLayers.Interface;
    public const string CoveredLayers = SortingLayers.PopupDimmed;
    public const string TopLayer = SortingLayers.Popup;
    public const string AboveLayers = SortingLayers.PopupTop;
    public const string LoadingLayer = SortingLayers.Loading;

    private const int OrdersPerLayer = 1000;
    private const int DepthsPerLayer = 10;
    private const int TopDepthBonus = 500;

    /// <summary>Leaves room for one effect between any two parts of a layer.</summary>
    private const int OrderStep = 2;

    /// <summary>Sorts a layer, and records its band on it.</summary>
    public static void SetSortingLayer(WindowBase layer, string sortingLayer, int sortingOrder, int depth)
    {
        layer.SortingLayerName = sortingLayer;
        layer.SortingOrderMin = sortingOrder;
        SetSortingLayers(layer.Object, sortingLayer, ref sortingOrder, ref depth);
        layer.SortingOrderMax = sortingOrder;
        layer.DepthMax = depth;
    }

    /// <summary>Sorts any tree, such as an effect that must draw above a part of its layer.</summary>
    public static void SetSortingLayer(SceneObject root, string sortingLayer, int sortingOrder, int depth) =>
        SetSortingLayers(root, sortingLayer, ref sortingOrder, ref depth);

    /// <summary>
    /// Renumbers the root and whatever under it sorts itself, keeping their order, and leaves the next free order and depth in
    /// the arguments. Everything else follows its panel in tree order and needs no number.
    /// </summary>
    public static void SetSortingLayers(SceneObject root, string sortingLayer, ref int sortingOrder, ref int depth)
    {
        var top = root.FindComponent<DrawGroup>() ?? root.FindComponent<Visual>() ?? root.AddComponent<DrawGroup>();
        var visuals = root.FindAllInChildren<Visual>()
            .Where(visual => visual != top && (visual.HasOwnSorting || visual is DrawGroup { HasOwnDepth: true }))
            .Prepend(top)
            .ToList();

        // Both orders are settled before anything changes, because an unset value is read from the parent.
        var byOrder = visuals
            .OrderBy(visual => visual.SortingOrder)
            .ThenBy(visual => visual.Object.FindInParents<DrawGroup>()?.Depth)
            .ToList();
        var panelsByDepth = visuals.OfType<DrawGroup>().OrderBy(panel => panel.Depth).ToList();

        foreach (var visual in byOrder)
        {
            visual.SortingLayer = sortingLayer;
            visual.SortingOrder = sortingOrder;
            sortingOrder += OrderStep;
        }

        foreach (var panel in panelsByDepth)
            panel.Depth = depth++;
    }

    /// <summary>Places the top layer, the <paramref name="count"/>th of the stack. Null takes the dim away.</summary>
    public void Temp(WindowBase? layer, int count)
    {
        var isStage = PimbelUtils.CurrentSceneIsIngame();
        if (layer is GateLayer)
            SetDimming(false);
        else if (!isStage)
            SetDimming(layer != null);

        if (layer == null)
            return;

        SetSortingLayer(layer, TopLayer, count * OrdersPerLayer, count * DepthsPerLayer + TopDepthBonus);
        if (isStage)
            IngameUIManager.instance.SetDimmed(IngameUIManager.DimmingLevel.WORLD_PANEL, TopLayer, layer.PanelDepth - 1);
        else
            PlaceDim(TopLayer, layer.PanelDepth - 1);
    }

    /// <summary>Places a covered layer, the <paramref name="count"/>th from the bottom.</summary>
    public void Temp2(WindowBase layer, int count) => SetSortingLayer(layer, CoveredLayers, count * OrdersPerLayer, count * DepthsPerLayer);

    protected override void OnCreated() => KeepAcrossScenes();
}
