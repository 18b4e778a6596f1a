/*
 * Turns the catalogue reply into the list of tabs that the shop shows. Build opens them one after
 * another through AddShop, which the group, event and append helpers share, and which applies
 * limits, sorts the cards and works out the tab's badges and timer. Its last steps need the other
 * tabs in place, because they replace recommendations with copies of real cards and attach the gem
 * pot event.
 */
using static Pimbel.OneStoreLayer.OneStoreIconType;
using static Pimbel.OneStoreProduct;

namespace Pimbel;

/// <summary>Decides, from the server's catalogue, which tabs there are and which cards each has.</summary>
public sealed class OneStoreCatalogue(OneStoreApiResult reply)
{
    private const string TolmoProductPrefix = "PC";

    /// <summary>Products whose sale records do not say that they sell only once.</summary>
    private static readonly Dictionary<string, int> CustomLimit = new[]
    {
        "SP001", "SP002", "SP006", "SP008", "SP009", "SP015", "SP017", "SP018", "LP001", "LP002", "LP005", "LP006", "LP007", "LP008",
        "LP009", "LP010", "LP011", "LP012", "LP013", FreePackageId,
    }.ToDictionary(id => id, _ => 1);

    private readonly List<OneStoreShop> shops = [];

    public bool IsTolmoOpen { get; init; }

    /// <summary>The little world has shelves of its own, and few of the others.</summary>
    public bool InLittleWorld { get; init; }

    public long? LittleWorldSeconds { get; init; }

    /// <summary>Limited sales that the lobby was told of.</summary>
    public List<LimitedSale>? LobbySales { get; init; }

    public List<OneStoreShop> Build()
    {
        // The same list is returned each time, so a second call also empties the result of the
        // first.
        shops.Clear();
        if (InLittleWorld)
        {
            AddLittleWorldShelves();
            AddCurrencies();
        }
        else
        {
            AddRecommendations();
            // Null cards open no tab, so a closed Tolmo shop is left out even while its event is
            // OK.
            AddEventShop(PET_SHOP, IsTolmoOpen ? FromTolmoShop(reply.petShopSales) : null, reply.tolmoShopEvent);
            AddGroup(Hearts, ProductGroup.HEART)?.heartPanel = true;
            AddCurrencies();
            AddEventShop(Bigsale, FromBigSale(reply.bigSales), reply.bigSaleEvent);
            AddShop(Normal, FromSpecialSale(reply.specialSales, reply.specialSalesPurchaseCountMap));
            AddEventShop(OneStoreIconType.Frame, FromFramePacks(reply.framePackages), reply.framePackageEvent, linksCards: false);
            AddShop(Mopplepack, FromMoppleShop(reply.moppleShop));
        }

        AddLimitedSales();
        // Comes after the last tab is added, since it searches their cards, and before LinkGemPot,
        // since cards made here from hidden sales would otherwise miss that event.
        ResolveRecommendations();
        LinkGemPot();
        return shops;
    }

    private static List<OneStoreProduct>? OnceEach(List<OneStoreProduct>? cards)
    {
        cards?.ForEach(card => card.buyLimit = 1);
        return cards;
    }

    private OneStoreShop? ShopOf(OneStoreIconType iconType) => shops.Find(shop => shop.iconType == iconType);

    private OneStoreShop? AddShop(OneStoreIconType iconType, List<OneStoreProduct>? products)
    {
        // Null means no tab. The sale converters give null for an empty list, but FromProduct
        // gives an empty one, which does open a tab.
        if (products is null)
            return null;

        foreach (var card in products)
            card.buyLimit = CustomLimit.GetValueOrDefault(card.Id ?? "", card.buyLimit);

        // Loops, not LINQ over numbers, whose code would be compiled while the shop opens.
        var (bonusRate, discountRate, soonest) = (0, 0, float.MaxValue);
        foreach (var card in products)
        {
            (bonusRate, discountRate) = (Math.Max(bonusRate, card.bonusRate), Math.Max(discountRate, card.discountRate));
            // Cards without a timer, or with more than a week left, do not count: 0, 5400 and
            // 700000 seconds give the tab 5400.
            if (card.remainTime is > 0 and <= LongestTimer)
                soonest = Math.Min(soonest, card.remainTime);
        }

        // Recommendations keep the order they came in; the cards of other tabs are put into a new,
        // sorted list.
        shops.Add(new OneStoreShop
        {
            iconType = iconType,
            products = iconType == Recommend ? products : CardOrder.Sorted(products),
            bonusRate = bonusRate,
            discountRate = discountRate,
            remainTime = soonest == float.MaxValue ? 0 : soonest,
        });
        return shops[^1];
    }

    /// <summary>Adds cards to a tab, which is opened if need be. The badges and timer of one that is open stay as they are.</summary>
    private OneStoreShop? Append(OneStoreIconType iconType, List<OneStoreProduct>? cards)
    {
        if (cards is not { Count: > 0 })
            return null;

        if (ShopOf(iconType) is not { } shop)
            return AddShop(iconType, cards);

        // Cards that join an open tab go to its end with the limits they came with; sorting and
        // CustomLimit belong to AddShop.
        shop.products.AddRange(cards);
        return shop;
    }

    private OneStoreShop? AddGroup(OneStoreIconType iconType, ProductGroup group)
    {
        var shop = AddShop(iconType, FromProduct(reply.ProductsOf(group)));
        // Outside the coin tab, a card with two or more items takes the full width; one with a
        // single item, none or a null list takes half.
        shop?.products.ForEach(card => card.smallPanel = iconType == Coin || card.items is not { Count: > 1 });
        return shop;
    }

    private void AddEventShop(OneStoreIconType iconType, List<OneStoreProduct>? cards, Event? sale, bool linksCards = true)
    {
        // The event is checked first, so without a valid one AddShop does not run and no tab is
        // left behind.
        if (sale is not { IsOK: true } || AddShop(iconType, cards) is not { } shop)
            return;

        // The event's time replaces the soonest card time that AddShop found, and below it
        // replaces the cards' own times too.
        shop.remainTime = sale.remainSeconds;
        foreach (var card in shop.products)
            (card.remainTime, card.linkedEvent) = (sale.remainSeconds, linksCards ? sale : null);
    }

    private void AddRecommendations()
    {
        // Conditional sales come first. Without them no tab is open yet, and Append opens it for
        // the entries.
        AddShop(Recommend, OnceEach(FromProduct(reply.conditionalSales?.products)));
        var entries = FromSpecialShop(reply.specialShops);
        if (!IsTolmoOpen)
            entries?.RemoveAll(entry => entry.specialShopProductId?.StartsWith(TolmoProductPrefix, StringComparison.Ordinal) == true);
        Append(Recommend, entries);
    }

    private void AddLittleWorldShelves()
    {
        if (AddShop(LittleWorldShop, FromLittleWorldShop(reply.littleWorldShops)) is { } shop)
            shop.remainTime = LittleWorldSeconds ?? shop.remainTime;
        AddGroup(LittleWorldBoardingPass, ProductGroup.LITTLE_WORLD_BOARDING_PASS);
    }

    private void AddCurrencies()
    {
        AddGroup(Coin, ProductGroup.COIN);
        AddGroup(Diamond, ProductGroup.DIAMOND);
    }

    private void AddLimitedSales()
    {
        // Comparing with true keeps all the lobby's sales when the reply has no list of its own.
        var onlyInLobby = LobbySales
            ?.FindAll(known => reply.limitedSales?.Exists(sale => sale.productId == known.product?.productId) != true);
        AddShop(Limited, OnceEach(FromLimitedSales(onlyInLobby)));
        // The first sale of the reply sets the tab's timer, even if a lobby sale ends sooner.
        if (!InLittleWorld && reply.limitedSales is [var first, ..])
            Append(Limited, FromLimitedSales(reply.limitedSales))?.remainTime = first.remainSeconds;
    }

    private void ResolveRecommendations()
    {
        if (ShopOf(Recommend) is not { } recommended)
            return;

        // The recommendations themselves are left out, so an entry cannot resolve to itself.
        var others = shops.Where(shop => shop != recommended).SelectMany(shop => shop.products).ToList();
        // Conditional sales have no specialShopProductId, so they stay as they are, as does an
        // entry whose product is not found.
        recommended.products = recommended.products.ConvertAll(entry => RealCardOf(entry.specialShopProductId) ?? entry);

        OneStoreProduct? RealCardOf(string? id)
        {
            if (string.IsNullOrEmpty(id))
                return null;

            // A copy, because widening the card here must not change the one in its own tab. If
            // several tabs hold the product, the last one's card is taken.
            var copy = others.FindLast(card => card.Id == id)?.Clone();
            copy?.smallPanel = false;
            return copy ?? (reply.hiddenShopSales?.Find(sale => sale.productId == id) is { } hidden ? FromSale(hidden) : null);
        }
    }

    private void LinkGemPot()
    {
        if (reply.waterFlowersEvent is not { targetProductId: { Length: > 0 } target } gemPot)
            return;

        // Reaches the card in its own tab and its copy among the recommendations, and replaces any
        // event linked earlier.
        foreach (var card in shops.SelectMany(shop => shop.products).Where(card => card.Id == target))
            card.linkedEvent = gemPot;
    }
}
