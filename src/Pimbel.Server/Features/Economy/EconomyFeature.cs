/*
 * Ties the wallet to requests and events. Both purchase routes share one handler, which looks up
 * the offer, passes it to Buy and reshapes the grants that come back. PlayerCreated and
 * PresetApplied write goods from the starting table straight into the wallet, not through Grant,
 * so they raise no RewardGranted. The user record reads its balances from that same wallet.
 */
namespace Pimbel.Server;

/// <summary>Balances in the user record, what a player starts with, and the purchase of any listed offer.</summary>
public sealed class EconomyFeature : Feature
{
    public override int Order => Core;

    private static StartingGoods Starting => DataFiles.Load<StartingGoods>("Economy/starting-goods.json");

    public override void Register(FeatureSetup on)
    {
        on.Get("/api/shop/purchase", Purchase);
        on.Get("/api/shop/purchaseLimited", Purchase);
        on.Event<PlayerCreated>((call, _) => Fill(call.Wallet, Starting.Everyone));
        on.Event<PresetApplied>((call, applied) => Fill(call.Wallet, EarnedBy(applied.Preset)));
        on.User(call => DescribeBalances(call.Wallet));
    }

    /// <summary>
    /// Offer.Get refuses an unknown product id before Buy charges anything.
    /// </summary>
    private static object Purchase(Call call) => new { purchaseResults = call.Buy(Offer.Get(call.Text("productId"))).ToPurchaseResults() };

    /// <summary>
    /// IsVeteran is tested first, so a preset with both flags gets the Veteran list alone. With
    /// neither flag the list is empty and Fill changes nothing.
    /// </summary>
    private static GoodsAmount[] EarnedBy(Preset preset) => preset.IsVeteran ? Starting.Veteran : preset.HasPlayed ? Starting.Played : [];

    private static void Fill(Wallet wallet, GoodsAmount[] goods)
    {
        foreach (var (kind, amount) in goods)
        {
            // Set replaces the balance: a wallet with 100 coins and an entry "COIN 500" ends at
            // 500, not 600. Kinds that the list leaves out keep their balance.
            wallet.Set(kind, amount);
        }
    }

    // There is no real money, so every balance is free and none is paid.
    private static object DescribeBalances(Wallet wallet) => new
    {
        totalCoin = wallet.Count(GoodsKind.COIN),
        freeCoin = wallet.Count(GoodsKind.COIN),
        totalDiamond = wallet.Count(GoodsKind.DIAMOND),
        freeDiamond = wallet.Count(GoodsKind.DIAMOND),
        totalHeart = wallet.Count(GoodsKind.HEART),
        freeHeart = wallet.Count(GoodsKind.HEART),
        totalSpade = wallet.Count(GoodsKind.SPADE),
        freeSpade = wallet.Count(GoodsKind.SPADE),
        star = wallet.Count(GoodsKind.STAR),
        worldOpenCoupon = wallet.Count(GoodsKind.ADHOC_WORLD_OPEN),
        secondPetSlotPurchased = wallet.Has(GoodsKind.PET_SLOT_2),
        thirdPetSlotPurchased = wallet.Has(GoodsKind.PET_SLOT_3),
        secondTreasureSlotPurchased = wallet.Has(GoodsKind.TREASURE_SLOT_2),
        thirdTreasureSlotPurchased = wallet.Has(GoodsKind.TREASURE_SLOT_3),
        ownItems = ItemKinds.Describe(wallet),
    };

    private sealed record StartingGoods(GoodsAmount[] Everyone, GoodsAmount[] Played, GoodsAmount[] Veteran);
}
