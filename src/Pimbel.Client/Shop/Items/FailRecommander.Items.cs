namespace Pimbel;

// The fail screen's advice offers an item through the item's purchase window.
public sealed partial class FailRecommander
{
    private partial Action? OfferItem() =>
        CreateItemInfo() is { } item && ItemOffers() is { } products
            ? () => Visit(ShopLayerName.ITEM_BUY_LAYER, [item, products, null])
            : null;

    private partial List<Product>? ItemOffers() =>
        CreateItemInfo() is { itemTypeKey: { } key } ? Shared.outplayProducts?.GetValueOrDefault(key) : null;
}
