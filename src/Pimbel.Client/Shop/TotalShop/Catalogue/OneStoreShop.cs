namespace Pimbel;

/// <summary>One tab of the open shop.</summary>
public sealed class OneStoreShop
{
    public OneStoreIconType iconType;
    public bool isNew;

    /// <summary>In seconds; 0 or less for no timer.</summary>
    public float remainTime;

    // The best of the cards that it was built with.
    public int bonusRate;
    public int discountRate;

    public List<OneStoreProduct> products = [];

    /// <summary>The page begins with the ways of getting hearts from friends.</summary>
    public bool heartPanel;
    public OneStoreShopTab? tab;
}
