using System.Text.Json.Nodes;

namespace Pimbel.Server.Shop;

/// <summary>
/// The frame and seasonal sales as shops of their own. The lobby names each running sale that still has something to sell, for its
/// icon; each shop asks for its packages with what they hold, and buys them by the common road. A package gives its frame first, then
/// its character, its packs and its boxes, and its plain goods last, which is the order in which the shops show the results.
/// </summary>
public sealed class PackageShopsFeature : Feature
{
    private static readonly string[] Sales = [Catalogue.FrameSale, Catalogue.BigSale];

    public override void Register(FeatureSetup on)
    {
        on.Get("/api/shop/product/framePackages", ListFramePackages);
        on.Get("/api/shop/product/bigSales", ListBigSales);
        on.Event<PurchaseStarting>(PutInShowingOrder);
        on.Reply<LobbyOpened>((call, _) => new
        {
            framePackageEvent = Sale(call, Catalogue.FrameSale),
            bigSaleEvent = Sale(call, Catalogue.BigSale),
        });
        on.Preset("package-sales", Preset.Veteran.WithEvent(Catalogue.FrameSale).WithEvent(Catalogue.BigSale).With(GoodsKind.DIAMOND, 1000));
    }

    private static IEnumerable<Offer> During(string sale) => Offer.All.Where(offer => offer.Event == sale);

    /// <summary>The sale's event with the best bonus of its packages, while one of them can still be bought.</summary>
    private static JsonObject? Sale(Call call, string sale) =>
        call.Calendar.Find(sale) is { } run && During(sale).Any(call.CanBuy)
            ? run.ToEvent(new { maxBonusRate = During(sale).Max(MoreThanPaid), title = call.PrefersKorean ? "소풍" : "Picnic" })
            : null;

    // The cards have no tag for a discount, so they say how much more the price buys.
    private static int MoreThanPaid(Offer offer) => (100 * (offer.UsualPrice ?? offer.Price.Amount) / offer.Price.Amount) - 100;

    private static void ListFramePackages(Call call)
    {
        if (call.Calendar.Find(Catalogue.FrameSale) is not { } run)
        {
            return;
        }

        call.Reply.Add(new
        {
            framePackageEvent = run.ToEvent(new { maxBonusRate = During(Catalogue.FrameSale).Max(MoreThanPaid) }),
            framePackages = During(Catalogue.FrameSale).Select(offer => WireObject.Of(Package(call, offer), new
            {
                isSoldOut = !call.CanBuy(offer),
                framePackageBundle = new
                {
                    frame = First(offer, RewardKind.Frame) is { } frame ? new { id = frame.Id, name = frame.Id } : null,
                    moppleId = First(offer, RewardKind.Mopple)?.Id,
                    moppleShopPackage = First(offer, RewardKind.MopplePack) is { } pack ? Pack(pack) : null,
                    goodsList = Goods(offer, _ => true),
                },
            })),
        });
    }

    private static void ListBigSales(Call call)
    {
        if (call.Calendar.Find(Catalogue.BigSale) is not { } run)
        {
            return;
        }

        var boxes = During(Catalogue.BigSale).SelectMany(offer => offer.Gives).Where(IsBox).Select(box => box.Goods).Distinct();
        call.Reply.Add(new
        {
            bigSaleEvent = run.ToEvent(new
            {
                maxBonusRate = During(Catalogue.BigSale).Max(MoreThanPaid),
                title = call.PrefersKorean ? "소풍" : "Picnic",
            }),
            bigSales = During(Catalogue.BigSale).Select(offer => WireObject.Of(Package(call, offer), new
            {
                soldOut = !call.CanBuy(offer),
                bigSaleBundle = new
                {
                    moppleId = First(offer, RewardKind.Mopple)?.Id,
                    moppleShopPackageList = OrNone(offer.Gives.Where(reward => reward.Kind == RewardKind.MopplePack).Select(Pack)),
                    randomBoxList = OrNone(offer.Gives.Where(IsBox).Select(box => box.ToGoods())),
                    couponList = OrNone(Goods(offer, IsCoupon)),
                    goodsList = OrNone(Goods(offer, goods => !IsCoupon(goods) && !IsItem(goods))),
                    goodsList2 = OrNone(Goods(offer, goods => !IsCoupon(goods) && IsItem(goods))),
                },
            })),
            bigSalesRandomBoxes = boxes.ToDictionary(
                box => $"{(int)box}",
                box => LootBoxes.ChancesOf(box).Select(chance => chance.Reward).Where(reward => reward.Kind == RewardKind.Goods)
                    .Select(reward => reward.ToGoods())),
        });
    }

    private static object Package(Call call, Offer offer) => new
    {
        productId = offer.Id,
        product = offer.ToProduct(),
        limitBuyCount = offer.Limit ?? offer.DailyLimit ?? 0,
        buyCount = offer.DailyLimit is null ? call.TimesBought(offer).Total : call.TimesBought(offer).Today,
        bonusRate = MoreThanPaid(offer),
        commonRewardViewList = offer.Gives.Select(call.ViewOf),
    };

    private static Reward? First(Offer offer, RewardKind kind) => offer.Gives.FirstOrDefault(reward => reward.Kind == kind);

    private static object Pack(Reward pack) => new
    {
        id = pack.Id,
        moppleSummonTypeGrades = ShopRules.Current.MopplePacks.GetValueOrDefault(pack.Id)?.Keys.Select(stars => 6 - stars),
        _amount = pack.Amount,
    };

    private static GoodsAmount[] Goods(Offer offer, Func<Reward, bool> which) =>
        [.. offer.Gives.Where(reward => reward.Kind == RewardKind.Goods && !IsBox(reward) && which(reward)).Select(reward => reward.ToGoods())];

    private static bool IsBox(Reward reward) => reward.Kind == RewardKind.Goods && LootBoxes.IsBox(reward.Goods);

    private static bool IsCoupon(Reward reward) => reward.Goods.ToString().EndsWith("_COUPON", StringComparison.Ordinal);

    private static bool IsItem(Reward reward) => reward.Goods.ToString().EndsWith("_ITEM", StringComparison.Ordinal);

    private static T[]? OrNone<T>(IEnumerable<T> items) => items.ToArray() is { Length: > 0 } some ? some : null;

    /// <summary>The order of the results is what the shops read them by, so it does not depend on how a package is written down.</summary>
    private static void PutInShowingOrder(Call call, PurchaseStarting starting)
    {
        if (Sales.Contains(starting.Offer.Event))
        {
            starting.Offer = starting.Offer with { Gives = [.. starting.Offer.Gives.OrderBy(Rank)] };
        }
    }

    private static int Rank(Reward reward) => reward.Kind switch
    {
        RewardKind.Frame => 0,
        RewardKind.Mopple => 1,
        RewardKind.MopplePack => 2,
        _ when IsBox(reward) => 3,
        _ => 4,
    };
}
