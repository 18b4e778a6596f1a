namespace Pimbel.Server.Shop;

/// <summary>A group of the secret shop's packages, and the bonus for buying all of them.</summary>
public sealed record SecretGroup(string GroupType, string[] Offers, Reward Bonus);

/// <summary>
/// The secret shop: a few packages, each sold once during its sale, by the common road. The purchase that completes a group also gives
/// the group's bonus, after the package's own goods.
/// </summary>
public sealed class SecretShopFeature : Feature
{
    public const string Sale = "secret-shop";

    private static SecretGroup[] Groups => DataFiles.Load<SecretGroup[]>("Shop/secret-groups.json");

    public override void Register(FeatureSetup on)
    {
        on.Get("/api/shop/product/secretShops", List);
        on.Event<PurchaseStarting>(AddBonus);
        on.Reply<LobbyOpened>((call, _) => OnSale(call) && !SoldOut(call) ? new { secretShopEvent = DescribeEvent(call) } : null);
        on.Preset("secret-shop", Preset.Stage14.WithEvent(Sale).With(GoodsKind.DIAMOND, 100));
    }

    private static IEnumerable<Offer> Packages => Offer.All.Where(offer => offer.Event == Sale);

    private static bool OnSale(Call call) => call.Calendar.IsRunning(Sale);

    private static bool SoldOut(Call call) => Packages.All(offer => !call.CanBuy(offer));

    private static SecretGroup? GroupOf(Offer offer) => Groups.FirstOrDefault(group => group.Offers.Contains(offer.Id));

    private static void List(Call call)
    {
        if (!OnSale(call))
        {
            return;
        }

        call.Reply.Add(new
        {
            secretShopEvent = DescribeEvent(call),
            userSecretShop = Packages.Select(offer => DescribePackage(call, offer)),
        });
    }

    private static object DescribeEvent(Call call) => call.Calendar.Require(Sale).ToEvent(new
    {
        secretGroups = Groups.Select(group => new { groupType = group.GroupType, bonusReward = DescribeBundle(group.Bonus) }),
    });

    private static object DescribePackage(Call call, Offer offer) => new
    {
        productId = offer.Id,
        groupType = GroupOf(offer)?.GroupType,
        limitBuyCount = offer.Limit ?? 0,
        bonusRate = offer.DiscountRate,
        secretBundles = offer.Gives.Select(DescribeBundle),
        product = offer.ToProduct(),
        buyCount = call.TimesBought(offer).Total,
        bonusReceiveCount = GroupOf(offer) is { } group && GroupIsBought(call, group) ? 1 : 0,
        isSoldOut = !call.CanBuy(offer),
    };

    private static object DescribeBundle(Reward reward) => reward.Kind switch
    {
        RewardKind.Mopple => new { mopple = new { id = reward.Id } },
        RewardKind.Goods => new { goodsList = new[] { reward.ToGoods() } },
        _ => throw new InvalidOperationException($"The secret shop cannot show '{reward}'."),
    };

    private static bool GroupIsBought(Call call, SecretGroup group) =>
        group.Offers.All(id => call.TimesBought(Offer.Get(id)).Total > 0);

    // The last package of a group brings the bonus with it, so that the client shows it after the package's own goods.
    private static void AddBonus(Call call, PurchaseStarting starting)
    {
        var offer = starting.Offer;
        if (offer.Event != Sale || GroupOf(offer) is not { } group)
        {
            return;
        }

        var othersBought = group.Offers.Where(id => id != offer.Id).All(id => call.TimesBought(Offer.Get(id)).Total > 0);
        if (othersBought && call.TimesBought(offer).Total == 0)
        {
            starting.Offer = offer with { Gives = [.. offer.Gives, group.Bonus] };
        }
    }
}
