/*
 * Offers a further draw from a reward window. Dress shows the one retry button that suits the
 * product just drawn, with its coupon or price, and Retry runs the checks again when it is
 * pressed. Both turn the product code into a Spin, which holds the coupons, pool and notice of
 * that kind of draw. The draw itself is not made here: Retry ends in a popup, the shop offer, the
 * notice layer or the confirmation layer.
 */
namespace Pimbel;

/// <summary>The button that draws another Mopple straight from the result of a draw.</summary>
internal sealed class GachaRetry : IRewardRetry
{
    private static readonly Spin NormalSpin =
        new("Normal", "TP003", ItemsType.NORMAL_MOPPLE_SPIN_COUPON, 1, "normalPetNums", MoppleMaxLayerShowType.NORMAL);

    private static readonly Spin PremiumSpin =
        new("Premium", "TP004", ItemsType.PREMIUM_MOPPLE_SPIN_COUPON, 1, "premiumPetNums", MoppleMaxLayerShowType.PREMIUM);

    private static readonly Spin MultiSpin =
        new("Multi", "TP006", ItemsType.PREMIUM_MOPPLE_SPIN_COUPON, 3, "premiumPetNums", MoppleMaxLayerShowType.Multi);

    private static MultiMoppleSummonEvent? MultiEvent => SharedData.instance.LastWorldResult?.Mopples().multiMoppleSummonEvent;

    /// <summary>
    /// An empty code has no retry. A code that is not listed, TP002 and TP003 among them, falls to
    /// the normal draw, so a new premium product needs its own case here.
    /// </summary>
    private static Spin? SpinOf(string productId) => productId switch
    {
        "" => null,
        "TP001" or "TP004" => PremiumSpin,
        "TP006" => MultiSpin,
        _ => NormalSpin,
    };

    /// <summary>Says on the premium buttons that the next draw spends a full mileage.</summary>
    public static void SetMoppleGachaMileageMaxTag(RewardWindow window, bool active)
    {
        foreach (var spin in (Spin[])[PremiumSpin, MultiSpin])
        {
            window.Get($"buttons/retry/{spin.Button}/MileageMax").SetActive(active);
            window.Get($"buttons/retry/{spin.Button}/Grade").SetActive(!active);
        }
    }

    public void Retry(RewardWindow window, string productId)
    {
        // Without a user, a kind of draw or a product in the session, nothing happens and the
        // reward window stays open.
        if (PimbelUtils.User is not { } user || SpinOf(productId) is not { Product: { } product } spin)
            return;

        window.Close();
        // A negative limitCount means no limit, while 0 refuses every multi draw. The limit is
        // checked before payment, so a player at the limit is not sent to the shop.
        if (spin == MultiSpin && MultiEvent is { limitCount: >= 0 } limited && MoppleGachaLayer.MultiSpinAmount >= limited.limitCount)
            SceneManager.instance.ShowGeneralPopup(Localization.Get("Text.Mopple.LimitExceed"));
        else if (!spin.HasCoupons(user) && !CanPay(user, product))
            OfferShop(product.purchaseMethod == PurchaseMethod.COIN);
        else
            OfferSpin(spin);
    }

    /// <summary>
    /// Compares with the price cut to a whole number. Payment methods other than coin and diamond
    /// pass here unchecked.
    /// </summary>
    private static bool CanPay(User user, Product product) => product.purchaseMethod switch
    {
        PurchaseMethod.COIN => user.totalCoin >= (int)product.salePrice,
        PurchaseMethod.DIAMOND => user.totalDiamond >= (int)product.salePrice,
        _ => true,
    };

    private static void OfferShop(bool forCoins) => SceneManager.instance.ShowConfirmPopup(
        Localization.Get(forCoins ? "Text.CoinLack" : "Text.DiamondLack"),
        () => Notices.Raise(new CurrencyShopAsked(forCoins ? GoodsType.COIN : GoodsType.DIAMOND)));

    private static void OfferSpin(Spin spin)
    {
        var scene = SceneManager.instance;
        // The multi draw needs a result of at least 3 for its pool: 2 leads to the notice layer, 3
        // to the confirmation.
        if (MoppleLevels.IsUserOwnedAllPetMaxiumLevel(spin.Pool) < spin.Draws)
            scene.ShowLayer("MoppleMaxLayer", param: [spin.ProductId, spin.MaxNotice]);
        else
            scene.ShowLayer("MoppleGachaConfirmLayer", param: [spin.ProductId]);

        // If the gacha screen is open beneath, it redraws when it becomes active again. UpdateUI
        // clears this callback, so it runs once per retry.
        if (scene.GetWindowBase<MoppleGachaLayer>() is { } machine)
            machine.OnActivatedFromBack = machine.UpdateUI;
    }

    private static void ShowLimit(Label limit)
    {
        if (MultiEvent is not { } offer)
            return;

        limit.SetActive(offer.limitCount >= 0);
        // With a limit of 5 and 2 draws made this reads 3/5; the floor of 0 keeps a count past the
        // limit from going negative.
        limit.Text = $"{Math.Max(0, offer.limitCount - MoppleGachaLayer.MultiSpinAmount)}/{offer.limitCount}";
    }

    public void Dress(RewardWindow window, string productId)
    {
        var retry = window.Get("buttons/retry");
        // Everything is hidden first, so an early return leaves no retry button and otherwise only
        // the matching one comes back.
        retry.Children.SetActive(false);
        if (PimbelUtils.User is not { } user || SpinOf(productId) is not { Product: { } product } spin)
            return;

        var button = retry.Get(spin.Button);
        var hasCoupons = spin.HasCoupons(user);
        button.SetActive(true);
        button.Get("Coupon").SetActive(hasCoupons);
        button.Get("Cost").SetActive(!hasCoupons);
        if (!hasCoupons)
            SpinCost.ShowPrice(button, product);
        if (spin == MultiSpin)
            ShowLimit(button.Get<Label>("limit"));
    }

    /// <summary>A kind of draw. It takes a coupon for each of its <paramref name="Draws"/>.</summary>
    private sealed record Spin(string Button, string ProductId, ItemsType Coupon, int Draws, string Pool, MoppleMaxLayerShowType MaxNotice)
    {
        /// <summary>
        /// Looked up on each read, so the static Spin values follow the session's current product
        /// list.
        /// </summary>
        public Product? Product => MoppleState.Session.products.GetValueOrDefault(ProductId);

        public bool HasCoupons(User user) => user.GetOwnItemCount(Coupon) >= Draws;
    }
}
