namespace Pimbel;

/// <summary>The potions' own button in the dock's grid: they are sold in the total shop, so it stays away.</summary>
public sealed class MagicJuiceShopButton : Component, IMenuEntry
{
    public void Place(Menu menu, Result world) => SetActive(false);

    public void OnClickTotalShop() => TotalShopButton.OpenShop();
}
