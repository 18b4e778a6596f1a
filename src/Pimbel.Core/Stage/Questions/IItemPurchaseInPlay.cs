namespace Pimbel;

/// <summary>The purchase of an item in play, over the board. The shop answers it.</summary>
public interface IItemPurchaseInPlay
{
    /// <summary>The shop's answer, or null where no feature gives one.</summary>
    static IItemPurchaseInPlay? Running => ClientFeatures.Game.Answer<IItemPurchaseInPlay>();

    /// <summary>Opens the offer; it answers with what was bought, or with the offer turned down. Null where it did not open.</summary>
    WindowBase? Show(Product product, Action<List<PurchaseResult>?> onBought, Action<Product> onCancel);
}
