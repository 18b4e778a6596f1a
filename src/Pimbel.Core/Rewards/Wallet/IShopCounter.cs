using Table = System.Collections.Generic.Dictionary<string, object?>;

namespace Pimbel;

/// <summary>
/// The shop as the purchase road meets it: the requests that buy a product and what their reply says was bought, whether a shop that
/// sells coins and gems is open, and the turn to it when the player lacks them. The shop answers it; where nothing answers, nothing
/// can be bought.
/// </summary>
public interface IShopCounter
{
    /// <summary>The shop's answer, or null where no feature gives one.</summary>
    static IShopCounter? Open => ClientFeatures.Game.Answer<IShopCounter>();

    /// <summary>A shop that sells coins and gems is open.</summary>
    bool IsInShop { get; }

    /// <summary>Turns the shop to what sells the currency, or opens it there; <paramref name="onClosed"/> runs once, as it closes.</summary>
    void GoShopping(GoodsType currency, Action? onClosed);

    /// <summary>The request that buys a product by these parameters; a product of a limited group has a request of its own.</summary>
    ApiRequest Purchase(Table parameters, bool limited);

    /// <summary>What a purchase's reply says was bought.</summary>
    List<PurchaseResult>? Bought(Result reply);

    /// <summary>Keeps the reply to the last successful purchase for the shop's windows; null while a purchase is on its way.</summary>
    void KeepPurchaseReply(Result? reply);
}
