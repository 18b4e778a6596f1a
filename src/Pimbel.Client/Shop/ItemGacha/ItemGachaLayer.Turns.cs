/*
 * Carries a turn from the tap to the reset. After the checks and a confirmation, BeginTurn locks
 * the screen, and a free or paid request fills rewardGoods and starts the machine. The animation's
 * events then drive the turn through OnAnimationEvent: the capsule appears, OpenReward shows the
 * goods, and ResetGacha brings back the idle machine. A refused request ends the turn through
 * HandledRefusal or FailToGacha instead. The touch hold ends at the capsule's opening, while
 * isPlayingGacha stays set until the reset, so the two do not cover the same span.
 */
namespace Pimbel;

// A turn: the question, the request, the machine's animation and its events, the reward, and the reset.
public sealed partial class ItemGachaLayer
{
    public void OnClickGachaButton()
    {
        if (isPlayingGacha)
            return;

        // The price is checked for a coin turn, with a missing user counted as having no coins. A
        // missing product passes here and fails after the confirmation, in ProcessBuyItemGacha.
        if (buttonState == GachaButtonState.QUIB && quibProduct is { } single && single.salePrice > (PimbelUtils.User?.totalCoin ?? 0))
        {
            OfferCoins();
            return;
        }

        SceneManager.instance.ShowConfirmPopup(Localization.Get(Question), ProcessBuyItemGacha);
    }

    private void ProcessBuyItemGacha()
    {
        BeginTurn();
        // Coupon and coin turns share the purchase branch and buy the same product.
        if (buttonState == GachaButtonState.FREE)
            UseFreeTurn();
        else if (quibProduct is { } product)
            PurchaseGachaProduct(product);
        else
            FailToGacha(TurnFailed);
    }

    public void OnClickMultiButton()
    {
        if (isPlayingGacha || multiProduct is not { } bundle)
            return;

        var currency = ItemTypeUtil.GetPurchaseGoodsType(bundle.purchaseMethod);
        if (PimbelUtils.User is not { } user || !user.HasMoney(currency, (int)bundle.salePrice))
        {
            OfferCoins();
            return;
        }

        var info = ShopState.Session.itemGachaInfo;
        // A missing state or a bundleCount below 1 gives the plain question, so info is not null
        // in the other branch. The bonus text is added from one additional turn upwards.
        var question = (info?.bundleCount ?? 0) < 1
            ? Localization.Get(Question)
            : Localization.Format(BundleQuestion, info!.bundleCount, info.additionCount >= 1 ? Localization.Format(BundleBonus, info.additionCount) : "");
        SceneManager.instance.ShowConfirmPopup(question, () =>
        {
            BeginTurn();
            PurchaseGachaProduct(bundle);
        });
    }

    // The machine holds touch from the confirmation, through the request and its animation, up to the capsule's opening: the counters
    // above it stay in reach otherwise, and a shop or a page opened meanwhile would have the reward arrive under it or over its opening.
    // Whatever answer lands meanwhile leaves it held.
    private void BeginTurn()
    {
        isPlayingGacha = true;
        turning = HoldTouch("the machine turning");
    }

    /// <summary>
    /// After a finished turn OpenReward has already ended the hold, so End is called on it again
    /// here. After a refusal this is the first call.
    /// </summary>
    private void EndTurn()
    {
        isPlayingGacha = false;
        turning?.End();
    }

    private static void OfferCoins() => SceneManager.instance.ShowConfirmPopup(
        Localization.Get("Text.CoinLack"), () => OneStoreLayer.OpenShop(OneStoreLayer.OneStoreIconType.Coin));

    private void PurchaseGachaProduct(Product product)
    {
        // Cleared before the request, so the last turn's goods cannot be opened as this turn's.
        rewardGoods = [];
        productSelected = product;
        // Taken before the request, because a reply may replace the session's state. A single turn
        // leaves it at 0.
        bundleCount = product == multiProduct ? ShopState.Session.itemGachaInfo?.bundleCount ?? 0 : 0;
        var request = ShopRequests.Purchase<ItemGachaPurchaseApiResult>(new() { ["productId"] = product.productId });
        request.SetServerErrorCallback((error, _) => !HandledRefusal(error));
        Send(request, result =>
        {
            rewardGoods = [.. (result.purchaseResults ?? []).Select(bought => new Goods { goodsType = bought.goodsType, amount = bought.amount })];
            // A reply without the state has the screen ask for it. That refresh must not reset, as
            // the machine starts turning just below.
            if (result.gachaEvent is { } state)
                BonusReward(state);
            else
                RefreshInfo(reset: false);

            ProcessGachaAnimation();
        }, error =>
        {
            // HandledRefusal has answered these two errors with popups of its own, so a failure
            // message here would be a second one.
            if (error is not (ApiErrorType.PRODUCT_NOT_AVAILABLE or ApiErrorType.EVENT_NOT_AVAILABLE))
                FailToGacha(TurnFailed);
        });
    }

    /// <summary>A sold-out bundle refreshes the screen; an event that has ended closes everything.</summary>
    private bool HandledRefusal(ApiErrorType error)
    {
        switch (error)
        {
            case ApiErrorType.PRODUCT_NOT_AVAILABLE:
                SceneManager.instance.ShowGeneralPopup(Localization.Get("SellExpired"));
                EndTurn();
                RefreshInfo(reset: true);
                return true;
            case ApiErrorType.EVENT_NOT_AVAILABLE:
                EndTurn();
                SceneManager.instance.ClearLayers(() =>
                {
                    // The state is cleared before UpdateMenuButton runs, since the menu icon hides
                    // itself when there is none.
                    ShopState.Session.itemGachaInfo = null;
                    SceneManager.instance.ShowGeneralPopup(Localization.Get("Tower.End"), UpdateMenuButton);
                });
                return true;
            default:
                return false;
        }
    }

    private void UseFreeTurn()
    {
        rewardGoods = [];
        Send(ShopRequests.FreeItemGacha(), result =>
        {
            rewardGoods = [.. result.rewardGoods ?? []];
            // Stored before BonusReward, whose bundle button reads the session rather than the
            // argument. SetButtonState also reads it once the animation starts.
            ShopState.Session.itemGachaInfo = result.Shop().gachaEvent;
            BonusReward(result.Shop().gachaEvent);
            // Makes ProcessGachaAnimation pick the single turn's animation.
            productSelected = quibProduct;
            ProcessGachaAnimation();
        }, error =>
        {
            EngineLog.Warning($"The free turn was refused: {error}");
            FailToGacha(error == ApiErrorType.EXCEED_FREE_GACHA_LIMIT ? FreeTurnsUsed : FreeTurnFailed);
        });
    }

    private void ProcessGachaAnimation()
    {
        gachaMachine.Play(productSelected == quibProduct ? "3_click" : "4_click2");
        SoundManager.instance.PlaySound("se_gacha_2");
        CallLater(CapsuleSound, CapsuleSoundDelay);
        SceneManager.instance.LoadLayer(nameof(RewardWindow));
    }

    private void CapsuleSound() => SoundManager.instance.PlaySound("se_gacha_3");

    /// <summary>
    /// Both the machine and the capsule copy report here. The names must match the rig's events in
    /// full, commas included; other names are ignored.
    /// </summary>
    public void OnAnimationEvent(Playback track, TimelineEvent e)
    {
        switch (e.Name)
        {
            case "01_backlight,button_start":
                SetButtonState();
                bgLightSprite.SetActive(true);
                break;
            case "button_end":
                buttonRoot.SetActive(false);
                Get("extention").SetActive(false);
                break;
            case "capsule_change,dimd_on" when gachaCapsule != null:
                gachaCapsule.Object.SetActive(true);
                gachaCapsule.Play("capsule");
                selfDim.SetActive(true);
                break;
            case "effect_capsule_open":
                OpenReward();
                break;
            case "reward_start" when gachaCapsule != null:
                gachaCapsule.SortingLayer = SortingLayerName;
                gachaCapsule.SortingOrder = SortingOrderMax;
                break;
        }
    }

    private void OpenReward()
    {
        // Lets the player touch the reward window. The turn's buttons still refuse taps, as
        // isPlayingGacha stays set.
        turning?.End();
        // ResetGacha is handed to the window as its callback. With no goods or no window it has to
        // be called directly, or isPlayingGacha would stay set and the buttons dead.
        if (rewardGoods.Length == 0 || RewardWindow.Open(ResetGacha) is not { } window)
        {
            ResetGacha();
            return;
        }

        window.Tag = bundleCount;
        window.InitializeWindow(RewardWindow.RewardFrom.ItemGacha, null, rewardGoods, RewardWindow.TitleRibbonType.NONE);
        window.Present();

        // The capsule stays above the window until it has opened.
        if (gachaCapsule != null)
        {
            gachaCapsule.SortingLayer = window.SortingLayerName;
            gachaCapsule.SortingOrder = window.SortingOrderMax + 1;
        }
    }

    /// <summary>
    /// The used capsule is replaced by a fresh copy, and the machine's tracks and pose are cleared
    /// before the idle loop, so nothing of the finished turn carries over.
    /// </summary>
    private void ResetGacha()
    {
        selfDim.SetActive(false);
        InitializeCapsule();
        gachaMachine.ClearTracks();
        gachaMachine.SetToSetupPose();
        gachaMachine.Play("2_idle", loop: true);
        SetButtonState();
        EndTurn();
    }

    private void SetButtonState()
    {
        // Without a user or a state no button can be chosen. Leave clears isPlayingGacha first,
        // since CloseByButton refuses during a turn.
        if (PimbelUtils.User is not { } user || ShopState.Session.itemGachaInfo is not { } info)
        {
            Leave();
            return;
        }

        // A free turn comes before a coupon, and a coupon before coins: with a free turn and three
        // coupons the free button shows, and the coupon button follows once the free turn is gone.
        buttonState = info.free ? GachaButtonState.FREE
            : user.GetOwnItemCount(GoodsType.GACHA_COUPON) > 0 ? GachaButtonState.COUPON
            : GachaButtonState.QUIB;
        freeButton.SetActive(buttonState == GachaButtonState.FREE);
        couponButton.SetActive(buttonState == GachaButtonState.COUPON);
        quibButton.SetActive(buttonState == GachaButtonState.QUIB);
        if (buttonState == GachaButtonState.QUIB)
            quibCountLabel.Text = Readout.Amount(quibProduct?.salePrice ?? 0);

        buttonRoot.SetActive(true);
        Get("extention").SetActive(true);
    }

    private void FailToGacha(string message)
    {
        // Must come before the popup, whose CloseByButton callback does nothing while a turn is
        // under way.
        EndTurn();
        SceneManager.instance.ShowGeneralPopup(Localization.Get(message), CloseByButton);
    }

    private void BonusReward(ItemGachaInfo? info)
    {
        var views = info?.rewardViewList ?? [];
        var bonus = Get("extention/bonus");
        bonus.SetActive(views.Count > 0);
        if (views.Count > 0)
        {
            // Three rewards make the background 75 * 3 + 110 = 335 high.
            Get<Sprite>("extention/bonus/bg").Height = (BonusRowHeight * views.Count) + BonusFrameHeight;
            var first = Get("extention/bonus/g/0");
            var holder = first.Parent!;
            // Cell "0" is the template and stays. The others are copies from an earlier call,
            // which would pile up, as this runs again after later replies.
            foreach (var other in holder.Children.Where(child => child.Name != "0").ToList())
                other.Destroy();

            for (var i = 1; i < views.Count; i++)
            {
                var cell = first.Clone(holder);
                cell.Name = $"{i}";
                cell.LocalScale = first.LocalScale;
                cell.GetComponent<CommonRewardObject>().SetReward(views[i], BonusCellScale);
            }

            first.GetComponent<CommonRewardObject>().SetReward(views[0], BonusCellScale);
            holder.FindComponent<ChildLayout>()?.Reposition();
        }

        InitizlizeMultiButton();
    }

    private void InitizlizeMultiButton()
    {
        var info = ShopState.Session.itemGachaInfo;
        var offered = info is { bundleCount: > 1 } && multiProduct is not null;
        // The single-turn buttons move aside when a bundle is offered, and return to 0 otherwise.
        buttonRoot.LocalX = offered ? ButtonsWithBundleX : 0;
        var price = Get("extention/priceButton");
        price.SetActive(offered);
        if (!offered || info is null)
        {
            Get("extention/limited").SetActive(false);
            return;
        }

        price.GetComponent<PriceButton>().Initialize(multiProduct);
        price.Get<Label>("amount").Text = Localization.Format("{0}회", info.bundleCount);
        price.Get<Label>("bonus/a").Text = Localization.Format("+{0}회", info.additionCount);
        price.Get("bonus").SetActive(info.additionCount > 0);
        // A totalBundleCount of 0 means no limit: never sold out, and no limit label. With a total
        // of 3, one bought shows 2/3, and three bought swaps the price button for the "limited"
        // part.
        var soldOut = info.totalBundleCount >= 1 && info.userBundleCount >= info.totalBundleCount;
        Get("extention/limited").SetActive(soldOut);
        price.SetActive(!soldOut);
        price.Get("limit").SetActive(!soldOut && info.totalBundleCount > 0);
        price.Get<Label>("limit/1").Text =
            Localization.Format(LimitForm, Math.Max(0, info.totalBundleCount - info.userBundleCount), info.totalBundleCount);
    }
}
