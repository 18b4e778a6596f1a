using static Pimbel.OneStoreLayer;

namespace Pimbel.Headless;

// Shopping.
public sealed partial class Game
{
    /// <summary>Long enough for the pages to have faded in and come to rest.</summary>
    private const float ShopSettles = 1;

    /// <summary>Opens the total shop on a tab, or turns to that tab.</summary>
    public Game OpenShop(OneStoreIconType tab)
    {
        WaitUntilIdle();
        OneStoreLayer.OpenShop(tab);
        return WaitForShop();
    }

    public Game WaitForShop()
    {
        WaitForLayer<OneStoreLayer>();
        return Wait(ShopSettles);
    }

    /// <summary>The cards of a product in the top layer: there may be one on more than one tab.</summary>
    public List<OneStoreShopItem> CardsOf(string productId) =>
        [.. TopLayer?.Object.FindAllInChildren<OneStoreShopItem>()
            .Where(card => card.Object.Name.EndsWith($"_{productId}", StringComparison.Ordinal)) ?? []];

    /// <summary>Taps the price of whichever of a product's cards is in sight.</summary>
    public Game TapBuy(string productId) =>
        Tap(() => CardsOf(productId).ConvertAll(card => card.Get("active/button")), $"the card of {productId}", Patience);
}
