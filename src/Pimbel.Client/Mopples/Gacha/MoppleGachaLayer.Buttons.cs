/*
 * Fills the three draw buttons and decides where a tap on them leads. UpdateButton stores coupon
 * flags and prices from the user and session, and the click handlers test those stored values, so
 * UpdateButton has to run after either changes. A handler checks payment, then what the pool can
 * still give, and only then opens the confirmation; the multi draw checks its limit before both.
 */
namespace Pimbel;

// The three draw buttons, and the checks that each makes before its confirmation.
public sealed partial class MoppleGachaLayer
{
    /// <summary>
    /// One coupon is needed per character, so a multi draw takes 3.
    /// </summary>
    private const int FewestCouponsForMulti = MultiSpinCount;

    private bool hasNormalCoupon;
    private bool hasPremiumCoupon;
    private bool hasMultiCoupon;
    /// <summary>
    /// The prices keep their last known value when a later product list lacks the product, because
    /// Fill then returns the price it was given.
    /// </summary>
    private int normalPriceValue;
    private int premiumPriceValue;
    private int multiPriveValue;

    private static MultiMoppleSummonEvent? MultiEvent => Shared.LastWorldResult?.Mopples().multiMoppleSummonEvent;

    private static bool MultiOn => MultiEvent is { IsOK: true };

    /// <summary>
    /// All three conditions must hold, so an event whose remaining time has reached 0 no longer
    /// counts.
    /// </summary>
    private static bool PremiumRateUp => MoppleState.Session.premiumMoppleSummonEvent is { remainSeconds: > 0, active: true, IsOK: true };

    public void OnClickNormalGacha()
    {
        // Without a user the comparison with null is false, so the shop is not offered. Having
        // exactly the price is enough: 500 coins pay for 500.
        if (!hasNormalCoupon && PimbelUtils.User?.totalCoin < normalPriceValue)
            OfferShop(coins: true);
        else if (MoppleLevels.IsUserOwnedAllPetMaxiumLevel("normalPetNums") < 1)
            SceneManager.instance.ShowLayer("MoppleMaxLayer", param: ["TP002", MoppleMaxLayerShowType.NORMAL]);
        else
            OpenConfirm("TP002");
    }

    public void OnClickPremiumGacha()
    {
        if (!hasPremiumCoupon && PimbelUtils.User?.totalDiamond < premiumPriceValue)
            OfferShop(coins: false);
        else if (MoppleLevels.IsUserOwnedAllPetMaxiumLevel("premiumPetNums") < 1)
            SceneManager.instance.ShowLayer("MoppleMaxLayer", param: ["TP001", MoppleMaxLayerShowType.PREMIUM]);
        else
            OpenConfirm("TP001");
    }

    public void OnClickMultiGacha()
    {
        // A negative limitCount skips this check. With a limit of 5 the fifth draw is allowed, and
        // a count of 5 stops the next.
        if (MultiEvent is { limitCount: >= 0 } limitedRun && MultiSpinAmount >= limitedRun.limitCount)
        {
            SceneManager.instance.ShowGeneralPopup(Localization.Get("Text.Mopple.LimitExceed"));
            return;
        }

        if (!hasMultiCoupon && PimbelUtils.User?.totalDiamond < multiPriveValue)
        {
            OfferShop(coins: false);
            return;
        }

        // A result of 0 shows the premium notice, 1 or 2 the multi notice, and 3 or more goes on
        // to the confirmation.
        switch (MoppleLevels.IsUserOwnedAllPetMaxiumLevel("premiumPetNums"))
        {
            case 0:
                SceneManager.instance.ShowLayer("MoppleMaxLayer", param: ["TP006", MoppleMaxLayerShowType.PREMIUM]);
                break;
            case < MultiSpinCount:
                SceneManager.instance.ShowLayer("MoppleMaxLayer", param: ["TP006", MoppleMaxLayerShowType.Multi]);
                break;
            default:
                OpenConfirm("TP006");
                break;
        }
    }

    private static void OfferShop(bool coins) => SceneManager.instance.ShowConfirmPopup(
        Localization.Get(coins ? "Text.CoinLack" : "Text.DiamondLack"),
        () => OneStoreLayer.OpenShop(coins ? OneStoreLayer.OneStoreIconType.Coin : OneStoreLayer.OneStoreIconType.Diamond));

    private void OpenConfirm(string productId)
    {
        // Armed only if the confirmation opened. UpdateUI clears the callback, so each opening has
        // to set it again.
        if (SceneManager.instance.ShowLayer("MoppleGachaConfirmLayer", param: [productId]) is not null)
            OnActivatedFromBack = UpdateUI;
    }

    private void UpdateButton()
    {
        var multi = MultiOn;
        // Three buttons get the narrow 210 width in 215 cells; two get 256 in 280.
        var (width, cell) = multi ? (210f, 215f) : (256f, 280f);
        foreach (var button in (GachaButton[])[normalButton, premiumButton, multiButton])
            button.Layout(width, 120);

        multiButton.Root.SetActive(multi);
        buttonGrid.CellWidth = cell;
        buttonGrid.Reposition();

        var user = PimbelUtils.User;
        hasNormalCoupon = user?.GetOwnItemCount(ItemsType.NORMAL_MOPPLE_SPIN_COUPON) > 0;
        hasPremiumCoupon = user?.GetOwnItemCount(ItemsType.PREMIUM_MOPPLE_SPIN_COUPON) > 0;
        // Both premium draws use the same coupon: with 2 of them the premium button shows a coupon
        // while the multi button shows its price.
        hasMultiCoupon = user?.GetOwnItemCount(ItemsType.PREMIUM_MOPPLE_SPIN_COUPON) >= FewestCouponsForMulti;
        var full = MoppleState.Session.maxPremiumSpinMileage > 0 && MoppleState.Session.premiumSpinMileage >= MoppleState.Session.maxPremiumSpinMileage;

        normalPriceValue = Fill(normalButton, hasNormalCoupon, "TP002", normalPriceValue);
        premiumPriceValue = Fill(premiumButton, hasPremiumCoupon, "TP001", premiumPriceValue);
        premiumButton.ShowRateUp(PremiumRateUp);
        premiumButton.ShowMileageFull(full);
        // MultiOn has proved that the event exists, so the code below may read it without a null
        // check.
        if (!multi)
            return;

        var limit = multiButton.Root.Get("limit");
        var limitCount = MultiEvent!.limitCount;
        limit.SetActive(limitCount >= 0);
        // With a limit of 2 and 3 draws counted this shows 0/2, not a negative number.
        multiButton.Root.Get<Label>("limit/count").Text = $"{Math.Max(0, limitCount - MultiSpinAmount)}/{limitCount}";
        multiPriveValue = Fill(multiButton, hasMultiCoupon, "TP006", multiPriveValue);
        multiButton.ShowRateUp(PremiumRateUp);
        multiButton.ShowMileageFull(full);
    }

    /// <summary>A product that the reply left out hides its button, rather than being looked up unchecked.</summary>
    private static int Fill(GachaButton button, bool coupon, string productId, int price)
    {
        button.ShowCoupon(coupon);
        var product = MoppleState.Session.products.GetValueOrDefault(productId);
        // The multi button's visibility follows its event and was set by UpdateButton, so Fill
        // leaves it alone.
        if (productId != "TP006")
            button.Root.SetActive(product is not null);

        if (product is null)
        {
            EngineLog.Warning($"No products. ({productId})");
            return price;
        }

        // The price is returned even when a coupon hides it, so the stored value stays current.
        if (!coupon)
            button.ShowProduct(product);

        return (int)product.salePrice;
    }
}
