namespace Pimbel;

/// <summary>The order of a tab's cards: by weight, then promotions first, then by id.</summary>
internal static class CardOrder
{
    private const int PromotionWeight = 10000;

    private static readonly Dictionary<string, int> SortOrder = new()
    {
        [OneStoreProduct.FreePackageId] = 999999,
        ["SP014"] = 99999,
        ["SP013"] = 99998,
        ["SP012"] = 99997,
        ["SP011"] = 99996,
        ["SP010"] = 99995,
        ["SP009"] = 999,
        ["SP006"] = 998,
        ["SP008"] = 997,
        ["SP001"] = 996,
        ["SP002"] = 995,
        ["SP015"] = 994,
        ["SP004"] = 993,
        ["HP003"] = 992,
        ["SP005"] = 991,
        ["BS003"] = 999,
        ["BS002"] = 998,
        ["BS001"] = 997,
    };

    /// <summary>A stable insertion sort of a tab's few cards; ordering by a key of truth would compile its code while the shop opens.</summary>
    public static List<OneStoreProduct> Sorted(List<OneStoreProduct> cards)
    {
        List<OneStoreProduct> sorted = new(cards.Count);
        foreach (var card in cards)
        {
            var place = sorted.Count;
            while (place > 0 && Compare(sorted[place - 1], card) > 0)
                place--;
            sorted.Insert(place, card);
        }

        return sorted;
    }

    private static int Compare(OneStoreProduct a, OneStoreProduct b)
    {
        if ((a.product is null) != (b.product is null))
            return a.product is null ? 1 : -1;
        var byWeight = WeightOf(b).CompareTo(WeightOf(a));
        return byWeight != 0 ? byWeight : string.CompareOrdinal(a.Id, b.Id);
    }

    private static int WeightOf(OneStoreProduct card) =>
        SortOrder.GetValueOrDefault(card.Id ?? "") + (card.product is { promotionApplied: true } ? PromotionWeight : 0);
}
