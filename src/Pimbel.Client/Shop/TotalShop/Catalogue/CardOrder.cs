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

    public static List<OneStoreProduct> Sorted(List<OneStoreProduct> cards) =>
        [.. cards.OrderBy(card => card.product is null).ThenByDescending(WeightOf).ThenBy(card => card.Id, StringComparer.Ordinal)];

    private static int WeightOf(OneStoreProduct card) =>
        SortOrder.GetValueOrDefault(card.Id ?? "") + (card.product is { promotionApplied: true } ? PromotionWeight : 0);
}
