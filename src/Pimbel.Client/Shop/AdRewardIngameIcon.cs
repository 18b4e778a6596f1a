namespace Pimbel;

/// <summary>On an item's button, while some that an ad gave are left.</summary>
// TODO(shop): the badge and its template
public partial class AdRewardIngameIcon : Component
{
    public void Initialize(Goods goods) => UpdateCount(goods);

    public void UpdateCount(Goods goods) { }
}
