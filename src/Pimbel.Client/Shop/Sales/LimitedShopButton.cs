using static Pimbel.SceneManager.HidePrevLayerType;

namespace Pimbel;

/// <summary>The limited sale's button in the lobby's right column, shown while the world reply offers a sale.</summary>
public sealed class LimitedShopButton : Component, IMenuEntry
{
    public void Place(Menu menu, Result world) => SetActive(world.Shop().limitedSales is { Count: > 0 });

    /// <summary>Opened from the menu, the sale is a popup of the lobby's chain with nothing to follow it.</summary>
    public void ShowLimitedShop() => SceneManager.instance.ShowLayer(
        ShopLayerName.LIMITED_SHOP_LAYER, ONE, [Object.FindInParents<Menu>()?.worldInitializer, new List<string>()]);
}
