namespace Pimbel.Server.Shop;

/// <summary>
/// The surprise sale that the main map's stages offer: on the stage's window, in place of a start that the player has no heart
/// for, and after a failed play. The purchase itself takes the common road, and a product once bought is never offered again.
/// </summary>
public sealed class ConditionalSaleFeature : Feature
{
    private static readonly GoodsKind[] HeartGoods =
    [
        GoodsKind.HEART, GoodsKind.HEART_FILLER, GoodsKind.HEART_FREE_PASS, GoodsKind.ADHOC_HEART_FREE_PASS_30,
        GoodsKind.ADHOC_HEART_FREE_PASS_60, GoodsKind.ADHOC_HEART_FREE_PASS_90, GoodsKind.ADHOC_HEART_FREE_PASS_3H,
        GoodsKind.ADHOC_HEART_FREE_PASS_6H, GoodsKind.ADHOC_HEART_FREE_PASS_12H,
    ];

    public override void Register(FeatureSetup on)
    {
        on.Reply<StageViewed>((call, viewed) => viewed.Mode is MainMapMode ? Offered(new Catalogue(call).ConditionalSale()) : null);
        on.Event<StageStarting>(OfferHeartsInsteadOfStart);
        on.Reply<StageEnded>((call, ended) => ended.Outcome is { Cleared: false, Mode: MainMapMode }
            && new Catalogue(call).ConditionalSale() is { } sale
            ? new { gameResult = new { conditionalSale = sale } }
            : null);
    }

    /// <summary>The sale's window has cells for this many goods and no more.</summary>
    public const int GoodsLimit = 3;

    public static bool IsShownWhole(Offer offer) =>
        offer.Gives.Count <= GoodsLimit && offer.Gives.All(reward => reward.Kind == RewardKind.Goods);

    /// <summary>Whether a product helps a player who has no heart to start with.</summary>
    internal static bool GivesHearts(Offer offer) =>
        offer.Gives.Any(reward => reward.Kind == RewardKind.Goods && HeartGoods.Contains(reward.Goods));

    // Without a heart the start would be refused; while the sale has hearts to sell, the reply offers them and nothing is taken.
    // This takes the place of the heart window and its free ad, so only what the player can pay for now is worth it.
    private static void OfferHeartsInsteadOfStart(Call call, StageStarting starting)
    {
        var playsFree = call.PlaysFree();
        if (starting.IsCancelled || starting.Mode is not MainMapMode || playsFree || call.Wallet.Has(GoodsKind.HEART))
        {
            return;
        }

        if (new Catalogue(call).ConditionalSale(offer => GivesHearts(offer) && call.Wallet.Has(offer.Price.GoodsType, offer.Price.Amount)) is { } sale)
        {
            call.Reply.IncludeUser();
            call.Reply.Add(new { conditionalSale = sale });
            starting.IsCancelled = true;
        }
    }

    private static object? Offered(object? sale) => sale is null ? null : new { conditionalSale = sale };
}
