namespace Pimbel;

/// <summary>
/// A feature's badge on a product's card in the total shop, as the gem pot marks the product that joins it. Any number of features give
/// one (<c>on.Adds&lt;IShopCardBadge&gt;</c>); each is asked as a card is filled.
/// </summary>
public interface IShopCardBadge
{
    void Attach(OneStoreShopItem item, OneStoreProduct card);
}
