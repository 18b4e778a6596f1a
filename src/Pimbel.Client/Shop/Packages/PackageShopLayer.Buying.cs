/*
 * Moves the shop between its cards and buys the centred one. A drag ends in DragFinished and an
 * arrow in MoveItemList; both set centerObj, refresh the price through the card and then update
 * the dots and arrows. BuyItem goes from the checks on time and means to a confirmation, then Buy
 * sends the request, opens the reward window and replaces the catalogue. The flag invoked is held
 * from the tap until the reply, so each way out has to clear it or the buy button stops answering.
 */
namespace Pimbel.World;

// Paging through the packages by drag or arrow, and buying the one in the middle.
public sealed partial class PackageShopLayer
{
    private void UpdatePage() =>
        MovePage(ShopCarousel.PageOn(items, centerObj, item => item.PageOn(), item => item.PageOff(), none: 1));

    private void MovePage(int number) => ShopCarousel.ShowArrows(prevBtn, nextBtn, number, items.Count);

    /// <summary>
    /// Runs as the OnCenter handler set in Initialize. centerObj has to change before UpdatePage,
    /// which works out the lit dot and the arrows from it.
    /// </summary>
    private void DragFinished(SceneObject card)
    {
        centerObj = card;
        card.FindComponent<PackageShopItem>()?.UpdatePrice();
        UpdatePage();
    }

    /// <summary>
    /// The counterpart of the two arrow methods: each turns its own arrow off, and this turns both
    /// on again without asking which was used.
    /// </summary>
    private void OnFinished()
    {
        nextBoxCollider?.Interactable = true;
        prevBoxCollider?.Interactable = true;
    }

    public void MoveNextPage()
    {
        // The arrow is off while the list slides, so a second tap on it can't start another slide
        // on top of this one.
        nextBoxCollider?.Interactable = false;
        // The list moves against the direction of paging: -1 brings the next card in, and 1 the
        // previous.
        StartRoutine(MoveItemList(PageStep, -1));
    }

    public void MovePrevPage()
    {
        prevBoxCollider?.Interactable = false;
        StartRoutine(MoveItemList(PageStep, 1));
    }

    /// <summary>Eases the list along by hand, a little less each frame, and then lets it snap to the nearest card.</summary>
    public IEnumerator MoveItemList(float length, int direction) =>
        ShopCarousel.Slide(length, direction, step: 100f, slowing: 0.1f, move => panelScroll.MoveRelative(move), () =>
        {
            // Recenter has to come first, as the card is read from Centered right after it. That
            // card may be null, in which case the price is left alone.
            centerOnChild.Recenter();
            centerObj = centerOnChild.Centered;
            centerObj?.FindComponent<PackageShopItem>()?.UpdatePrice();
            UpdatePage();
        });

    public void BuyItem()
    {
        // Leaves quietly while a purchase is under way, or when no card is centred or its package
        // has no product.
        if (invoked || centerObj?.FindComponent<PackageShopItem>()?.GetProduct() is not { product: { } product } package)
            return;

        invoked = true;
        // The timer counts this field down, and a refused purchase can set it to zero. Both
        // answers to the popup clear the flag.
        if (productRemainSeconds < 1)
        {
            SceneManager.instance.ShowPopup(
                PopupLayer.PopupType.GENERAL,
                msg: Localization.Get("Text.PackageShop.TimeOver"),
                okCallback: () => invoked = false,
                cancelCallback: () => invoked = false);
            return;
        }

        var method = (int)product.purchaseMethod;
        var priceType = Localization.Get($"Text.Buy.Price.Type.{method}");
        var price = method is Diamond or Coin ? Readout.Amount(product.salePrice) : "";
        var name = Localization.Get($"Text.Item.{package.id?.ToUpperInvariant()}.Name");
        var question = Localization.Format("Text.Question.BuyItem", product.totalGoodsAmount, name, price, priceType);
        var message = Localization.Format("Text.PackageShop.Warning01", question);

        // The check takes the price as a negative amount: a price of 300 is passed as -300.
        var cost = -(int)product.salePrice;
        // Three outcomes: true goes on to the question, false means too little of that currency,
        // and null means a payment method that isn't handled here.
        var canPay = method switch
        {
            Coin => CoinManager.instance!.isAvailableCoin(cost, () => invoked = false),
            Diamond => CoinManager.instance!.isAvailableDiamond(cost, () => invoked = false),
            _ => (bool?)null,
        };
        if (canPay is not true)
        {
            // Only coins and gems buy here; a lack has its own popup, which gives the button back when it is refused.
            if (canPay is null)
                invoked = false;
            return;
        }

        var popup = SceneManager.instance.ShowConfirmPopup(message, () => Buy(package, product), () => invoked = false);
        // Without a popup neither of its callbacks can run, so the flag is cleared here.
        if (popup is null)
            invoked = false;
    }

    private void Buy(PackageShopProduct package, Product product) =>
        Send(
            ShopRequests.MoppleShopBuy(new() { ["productId"] = product.productId }),
            result =>
            {
                // The first character in the reply is the one shown; a missing or empty list falls
                // back to the default.
                var moppleId = result.Shop().moppleShopResult?.moppleList is [var first, ..] ? first.moppleId : DefaultMoppleId;
                var reward = new MoppleGachaRewardWindowParam
                {
                    moppleId = moppleId,
                    isPremium = false,
                    bonusGoods = result.rewardResult?.goodsList is { Count: > 0 } goods ? [.. goods] : null,
                };

                var after = result.Shop().moppleShop;
                // The callback holds the same list that RemoveAll trims further down, so it counts
                // the packages still on sale: none closes the shop, otherwise the cards are
                // rebuilt around the package just bought.
                var window = RewardWindow.Open(() =>
                {
                    if (after is null)
                        return;
                    if (after.Count == 0)
                        Close();
                    else
                        UpdateItems(package.id);
                });
                if (window is not null)
                {
                    window.InitializeWindow(RewardWindow.RewardFrom.Package, package.id, reward);
                    window.Present();
                }

                invoked = false;
                if (after is not null)
                {
                    // Trimmed before it is shared. The session and this window then hold one and
                    // the same list, and UpdatePrice reads the time left from the session's.
                    after.RemoveAll(IsSoldOut);
                    ShopState.Session.packageShopProductForTimeSync = after;
                    packageProducts = after;
                }
            },
            error =>
            {
                if (error == ApiErrorType.PRODUCT_NOT_AVAILABLE)
                    productRemainSeconds = 0;
                invoked = false;
            });

    /// <summary>
    /// A maximum of zero means no limit, so such a package never counts as sold out. With a maximum
    /// of 3, a count of 2 is still on sale and 3 is not.
    /// </summary>
    private static bool IsSoldOut(PackageShopProduct package) => package.purchaseMaxCount >= 1 && package.purchaseCount >= package.purchaseMaxCount;
}
