namespace Pimbel;

/// <summary>Marks the hint's slot while more hints are allowed.</summary>
// TODO(shop): its timer and template
public partial class HintBoostShopIcon : Component
{
    public void Initialize(HintBoostEvent boost) { }
}

/// <summary>Marks a booster's slot while it is free.</summary>
// TODO(shop): its timer and template
public sealed class ItemFreeTimeShopIcon : Component
{
    public void Initialize(Event freeTime, GoodsType item) { }
}
