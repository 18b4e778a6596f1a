namespace Pimbel.Engine;

/// <summary>
/// A component with a place in the one draw order: sorting layer, order, group depth, depth, then tree order.
/// Whatever it does not set it takes from the nearest visual above it, so a tree simply draws parents first and siblings in turn.
/// </summary>
public abstract class Visual : Component
{
    /// <summary>The layer in effect; setting it gives this visual, and what follows it, a layer of its own.</summary>
    [Transient]
    public string SortingLayer
    {
        get => OwnLayerRank is { } rank ? SortingLayers.Names[rank] : Above?.SortingLayer ?? SortingLayers.Default;
        set => OwnLayerRank = SortingLayers.RankOf(value);
    }

    [Transient]
    public int SortingOrder
    {
        get => OwnOrder ?? Above?.SortingOrder ?? 0;
        set => OwnOrder = value;
    }

    /// <summary>Orders groups among groups, and renderers within their group.</summary>
    [Transient]
    public int Depth
    {
        get => OwnDepth ?? InheritedDepth;
        set => OwnDepth = value;
    }

    public bool HasOwnSorting => OwnLayerRank is not null || OwnOrder is not null;

    public bool HasOwnDepth => OwnDepth is not null;

    public abstract float Alpha { get; set; }

    [Authored]
    internal int? OwnLayerRank { get; private set; }

    [Authored]
    internal int? OwnOrder { get; private set; }

    [Authored]
    internal int? OwnDepth { get; private set; }

    private protected abstract int InheritedDepth { get; }

    private protected Visual? Above =>
        (this is Renderer ? Object.FindComponent<DrawGroup>() : null) ?? Object.Parent?.FindInParents<Visual>();

    /// <summary>Goes back to following the visual above.</summary>
    public void InheritSorting() => (OwnLayerRank, OwnOrder, OwnDepth) = (null, null, null);
}
