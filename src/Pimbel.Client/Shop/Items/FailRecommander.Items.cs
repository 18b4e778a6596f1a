namespace Pimbel;

// The fail screen's advice offers an item through the item's purchase window.
public sealed partial class FailRecommander
{
    private partial Action? OfferItem() =>
        CreateItemInfo() is { itemTypeKey: { } key } item && Shared.outplayProducts?.GetValueOrDefault(key) is { } products
            ? () => Visit(Constant.LayerName.ITEM_BUY_LAYER, [item, products, null])
            : null;
}
