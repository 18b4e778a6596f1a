namespace Pimbel.Server;

/// <summary>Something for sale: a row of an offers.json file, or one that a feature makes up on the spot.</summary>
public sealed record Offer
{
    private static readonly Lazy<Dictionary<string, Offer>> ById =
        new(() => DataFiles.LoadAll<Offer>("offers.json").ToDictionary(offer => offer.Id));

    /// <summary>Every feature's offers, in the order of their files.</summary>
    public static IEnumerable<Offer> All => ById.Value.Values;

    public required string Id { get; init; }

    public OfferGroup Group { get; init; }

    public required GoodsAmount Price { get; init; }

    /// <summary>The price before a discount.</summary>
    public int? UsualPrice { get; init; }

    /// <summary>The first is the main goods, and the rest are bundled with it.</summary>
    public required IReadOnlyList<Reward> Gives { get; init; }

    /// <summary>How much of the main goods is shown as a bonus.</summary>
    public int Bonus { get; init; }

    /// <summary>How often one player may ever buy it.</summary>
    public int? Limit { get; init; }

    public int? DailyLimit { get; init; }

    /// <summary>The calendar event that it is sold during; <see cref="Limit"/> then counts for each run of the event.</summary>
    public string? Event { get; init; }

    public int DiscountRate => Percent((UsualPrice ?? Price.Amount) - Price.Amount, UsualPrice ?? Price.Amount);

    public static Offer? Find(string id) => ById.Value.GetValueOrDefault(id);

    /// <summary>The offer that a request names; an unknown one refuses the request.</summary>
    public static Offer Get(string id) => Find(id) ?? throw new Refusal(ErrorCode.NO_SUCH_PRODUCT);

    /// <summary>The client's product record.</summary>
    public object ToProduct()
    {
        var main = Gives[0];
        var baseAmount = main.Amount - Bonus;
        return new
        {
            productId = Id,
            productGroup = Group,
            purchaseMethod = PurchaseMethodOf(Price.GoodsType),
            originalPrice = UsualPrice ?? Price.Amount,
            salePrice = Price.Amount,
            DiscountRate,
            goodsType = main.Kind == RewardKind.Goods ? main.Goods : GoodsKind.BUNDLE,
            totalGoodsAmount = main.Amount,
            goodsPaidAmount = baseAmount,
            goodsFreeAmount = Bonus,
            originalGoodsAmount = baseAmount,
            bonusAmount = Bonus,
            bonusRate = Percent(Bonus, baseAmount),
            bundleGoods = GrantLists.OrNone(Gives.Skip(1).Where(more => more.Kind == RewardKind.Goods).Select(more => more.ToGoods())),
        };
    }

    private static int Percent(int part, int whole) => whole > 0 ? (int)Math.Round(100.0 * part / whole) : 0;

    private static int PurchaseMethodOf(GoodsKind currency) => currency switch
    {
        GoodsKind.DIAMOND => 2,
        GoodsKind.COIN => 3,
        GoodsKind.STAR => 4,
        _ => 0,
    };
}
