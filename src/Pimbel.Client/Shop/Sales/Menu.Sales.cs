using static Pimbel.SceneManager.HidePrevLayerType;

namespace Pimbel;

// The limited sale's button in the lobby's right column, shown while the world reply offers a sale.
public sealed partial class Menu
{
    public void ShowLimitedShop() => Open(Constant.LayerName.LIMITED_SHOP_LAYER, ONE, LonePopup);

    partial void PlaceLimitedShop(Result result) => ShowChild($"{RightGrid}/LimitedShop", result.Shop().limitedSales is { Count: > 0 });
}
