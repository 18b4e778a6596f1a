namespace Pimbel;

/// <summary>The fail screen's advice offers an item through the item's purchase window.</summary>
internal sealed class ItemAdviceWay : IFailAdviceWay
{
    public Action? WayFor(FailRecommander advice, FailRecommander.FailRecommandType kind) => advice.AdvisedItem is var (item, offers)
        ? () => advice.Visit(ShopLayerName.ITEM_BUY_LAYER, [item, offers, null])
        : null;
}
