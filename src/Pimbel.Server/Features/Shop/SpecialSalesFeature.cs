using System.Text.Json.Nodes;

namespace Pimbel.Server.Shop;

/// <summary>
/// The special shop's sales: the carousel's list with what each has sold, the sales that a failed stage suggests, and the premium
/// package. That one lists its packs first, then its box, then the rest, so that the client shows each pack's character in turn and
/// stops at the box; it is sold as the box.
/// </summary>
public sealed class SpecialSalesFeature : Feature
{
    private static SpecialRules Rules => DataFiles.Load<SpecialRules>("Shop/special.json");

    public override void Register(FeatureSetup on)
    {
        on.Get("/api/shop/product/specialSales", Describe);
        on.Event<PurchaseStarting>(RefuseWhatIsKept);

        // The box is only what the package came in: it is not kept, and it marks where the packs end.
        on.Goods(GoodsKind.MONTHLY_PREMIUM_PACKAGE, (_, grant) => grant.Goods.Add(grant.Reward.ToGoods()));
        on.Reply<StageEnded>((call, ended) => ended.Outcome is { IsOnMainMap: true, Cleared: false }
            ? new { gameResult = new { specialSales = Rules.AfterFailure.Select(Offer.Get).Where(offer => IsOffered(call, offer)).Select(offer => Sale(call, offer)) } }
            : null);
    }

    /// <summary>Whether the player may still buy it, and would gain by it.</summary>
    internal static bool IsOffered(Call call, Offer offer) => call.CanBuy(offer) && !IsKeptAndOwned(call, offer);

    private static object Describe(Call call) => new
    {
        specialSales = Rules.OnSale.Select(Offer.Get).Where(offer => IsOffered(call, offer)).Select(offer => Sale(call, offer)),
        specialSalesPurchaseCountMap = Rules.OnSale.ToDictionary(id => id, id => call.TimesBought(Offer.Get(id)).Total),
    };

    private static bool IsKeptAndOwned(Call call, Offer offer) =>
        offer.Gives[0] is { Kind: RewardKind.Goods } main && Rules.KeptForGood.Contains(main.Goods) && call.Wallet.Has(main.Goods);

    private static void RefuseWhatIsKept(Call call, PurchaseStarting starting) =>
        Refusal.Unless(!IsKeptAndOwned(call, starting.Offer), ErrorCode.PRODUCT_NOT_AVAILABLE);

    private static bool IsPack(Reward reward) => reward.Kind == RewardKind.MopplePack;

    private static bool IsCoupon(GoodsKind goods) => goods is GoodsKind.TIME_EXTENDER_10_COUPON or GoodsKind.TIME_EXTENDER_20_COUPON
        or GoodsKind.PREMIUM_MOPPLE_SPIN_COUPON or GoodsKind.NORMAL_MOPPLE_SPIN_COUPON or GoodsKind.GACHA_COUPON;

    private static JsonObject Sale(Call call, Offer offer)
    {
        var monthStart = new DateOnly(call.Today.Year, call.Today.Month, 1);
        var (begin, end) = (call.StartOf(monthStart), call.StartOf(monthStart.AddMonths(1)));
        return WireObject.Of(new
        {
            productId = offer.Id,
            product = Rules.PremiumBoxes.ContainsKey(offer.Id) ? AsBox(offer) : offer.ToProduct(),
            offer.DiscountRate,
            begin,
            end,
            remainSeconds = call.SecondsUntil(end),
            specialBundle = Rules.PremiumBoxes.TryGetValue(offer.Id, out var box) ? Bundle(call, offer, box) : null,
            specialMoppleShopPackage = Rules.CharacterPackages.Contains(offer.Id)
                ? new { maxPurchaseCount = offer.Limit ?? 1, moppleShopPackageList = Packs(call, offer) }
                : null,
        });
    }

    private static JsonObject AsBox(Offer offer)
    {
        var product = WireObject.Of(offer.ToProduct());
        product["goodsType"] = WireObject.ToNode(GoodsKind.MONTHLY_PREMIUM_PACKAGE);
        product["totalGoodsAmount"] = 1;
        product["bundleGoods"] = WireObject.ToNode(Contents(offer).Select(give => give.ToGoods()));
        return product;
    }

    // What the box holds besides its packs.
    private static List<Reward> Contents(Offer offer) =>
        [.. offer.Gives.Where(give => give.Kind == RewardKind.Goods && give.Goods != GoodsKind.MONTHLY_PREMIUM_PACKAGE)];

    private static object Bundle(Call call, Offer offer, string box)
    {
        var goods = Contents(offer);
        return new
        {
            monthlyPackageBoxType = box,
            moppleShopPackageList = Packs(call, offer),
            couponList = goods.Where(give => IsCoupon(give.Goods)).Select(give => give.ToGoods()),
            goodsList = goods.Where(give => !IsCoupon(give.Goods)).Select(give => give.ToGoods()),
        };
    }

    private static IEnumerable<JsonNode?> Packs(Call call, Offer offer) =>
        offer.Gives.Where(IsPack).Select(pack => call.ViewOf(pack)["moppleShopPackage"]?.DeepClone());

    private sealed record SpecialRules(
        string[] OnSale, string[] AfterFailure, GoodsKind[] KeptForGood, Dictionary<string, string> PremiumBoxes, string[] CharacterPackages);
}
