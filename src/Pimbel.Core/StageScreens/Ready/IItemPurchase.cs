namespace Pimbel;

/// <summary>The purchase of an item before a stage, which the ready screen's slot asks for. The shop's items answer it.</summary>
public interface IItemPurchase
{
    static IItemPurchase? Running => ClientFeatures.Game.Answer<IItemPurchase>();

    /// <summary>Offers the item for sale with its offers, over the ready screen, which hears of the purchase.</summary>
    void Offer(StageReadyItem? item, List<Product>? offers, StageReadyLayer ready);
}
