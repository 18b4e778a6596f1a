namespace Pimbel;

// The shops that the fail screen's advice leads to, for a sale that would have helped.
public sealed partial class FailRecommander
{
    private partial void OpenTotalShop() => OneStoreLayer.OpenShop(OneStoreIconType.Normal)?.OnClose += Dismiss;

    private partial void OpenSpecialShop() => Visit("SpecialShopLayer", null)?.Find("Timer")?.SetActive(false);
}
