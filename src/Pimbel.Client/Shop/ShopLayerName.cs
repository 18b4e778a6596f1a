/*
 * Holds layer names as compile-time constants; "ShopLayer", "ShopTipLayer" and "SpecialShopLayer"
 * are also written as literals where the shop features register their layers, so a changed value
 * has to change there too.
 */
namespace Pimbel;

/// <summary>The names of the shops' layers, to hand to <see cref="SceneManager.ShowLayer"/>.</summary>
public static class ShopLayerName
{
    public const string ITEM_BUY_LAYER = "ItemBuy_Layer";
    public const string ITEM_BUY_CONFIRM_LAYER = "ItemBuyConfirm_Layer";
    public const string SHOP = "ShopLayer";
    public const string SHOP_TIP_LAYER = "ShopTipLayer";
    public const string SPECIAL_SHOP_LAYER = "SpecialShopLayer";
    public const string LIMITED_SHOP_LAYER = "LimitedShopLayer";
    public const string PACKAGE_SHOP_LAYER = "PackageShopLayer";
    public const string STAR_SHOP_LAYER = "StarShopLayer";
    public const string STAR_SHOP_FAIL_LAYER = "StarShopFailLayer";
}
