namespace Pimbel;

// The purchase road: confirm, refresh the record, check the balance, buy, report. Each request of it goes through the window that
// asks for the purchase, which it holds, counts and gives up as it does its own: an answer that finds that window closed is the
// session's alone (the wallet takes what the server settled), and tells none of the window's callbacks. Where no window asks, as
// when a stage's no-match window has closed before its hammer is bought, the scene asks, and holds touch itself until the answer.
public sealed partial class CoinManager
{
    private const int NoticeFontSize = 22;

    /// <summary>Raised after every successful purchase, once its buyer has been told.</summary>
    public DelegateOnComplete? OnUpdateUser;

    public delegate void DelegateOnComplete(List<PurchaseResult>? results);

    public delegate void DelegateOnFail();

    /// <summary>From the confirmation to the server's answer. Another purchase is ignored meanwhile.</summary>
    public bool IsPurchasing { get; private set; }

    /// <summary>Asks in the dialogue of that name; a null <paramref name="msg"/> buys at once.</summary>
    /// <param name="asker">The window that asks for the purchase, or the one that a row or helper of its lies in; null for the scene.</param>
    public void BuyProduct(
        WindowBase? asker,
        string dialogueName,
        Product prd,
        string? msg,
        DelegateOnComplete? callBackOnComplete,
        DelegateOnFail? callBackOnFail,
        bool useDefaultConfirm)
    {
        if (IsPurchasing)
            return;

        var order = new Order(asker, prd, useDefaultConfirm) { OnComplete = callBackOnComplete, OnFail = callBackOnFail };
        if (msg is null)
        {
            CheckProcessPurchase(order);
        }
        else if (Scene.ShowDialogue(dialogueName) is DialoguePurchaseSlot dialogue)
        {
            dialogue.onConfirm += () => CheckProcessPurchase(order);
            dialogue.SetMainText(msg);
            dialogue.SetPrice(prd.originalPrice, prd.salePrice, prd);
        }
    }

    /// <summary>Asks in the popup; an empty <paramref name="msg"/> buys at once.</summary>
    /// <param name="errorCallback">Runs whenever nothing was bought: declined, unaffordable or failed.</param>
    /// <param name="cancelCallback">Follows <paramref name="errorCallback"/> when the purchase failed.</param>
    /// <param name="useDefaultConfirm">Says that the purchase is done, before <paramref name="successCallback"/>.</param>
    /// <param name="asker">The window that asks for the purchase, or the one that a row or helper of its lies in; null for the scene.</param>
    public void BuyProduct(
        WindowBase? asker,
        Product product,
        string? msg,
        Action<List<PurchaseResult>?>? successCallback,
        Action? errorCallback = null,
        DelegateOnFail? cancelCallback = null,
        bool useDefaultConfirm = true)
    {
        var order = new Order(asker, product, useDefaultConfirm)
        {
            successCallback = successCallback,
            errorCallback = errorCallback,
            OnFail = cancelCallback,
        };
        Confirm(order, msg, onDeclined: errorCallback);
    }

    /// <summary>Tells why a purchase was refused, so that a frame which is owned already can be bought as a duplicate.</summary>
    public void BuyProduct_Duplicate(
        WindowBase? asker,
        Product product,
        string? msg,
        bool isDuplicate,
        Action<List<PurchaseResult>?>? successCallback,
        Action<ApiErrorType>? apiErrorCallback,
        Action? cancelCallback = null,
        bool useDefaultConfirm = false)
    {
        var order = new Order(asker, product, useDefaultConfirm)
        {
            isDuplicatePurchase = isDuplicate,
            successCallback = successCallback,
            apiErrorCallback = apiErrorCallback,
        };
        Confirm(order, msg, onDeclined: cancelCallback);
    }

    private static bool IsHeartFreePass(GoodsType type) => type is GoodsType.HEART_FREE_PASS
        or GoodsType.ADHOC_HEART_FREE_PASS_30 or GoodsType.ADHOC_HEART_FREE_PASS_60 or GoodsType.ADHOC_HEART_FREE_PASS_90;

    private static void OnFailPurchase(Order order, ApiErrorType code)
    {
        DebugLogger.LogError("Fail purchase");
        order.apiErrorCallback?.Invoke(code);
        order.errorCallback?.Invoke();
        order.OnFail?.Invoke();
    }

    private void Confirm(Order order, string? msg, Action? onDeclined)
    {
        if (IsPurchasing)
            return;

        if (string.IsNullOrEmpty(msg))
        {
            CheckProcessPurchase(order);
            return;
        }

        var product = order.product;
        var popup = Scene.ShowConfirmPopup(msg, () => CheckProcessPurchase(order), onDeclined)
            ?.ShowOffer(product.goodsType, product.GetPurchaseGoodsType(), product.salePrice);
        if (popup != null && IsHeartFreePass(order.product.goodsType) && PimbelUtils.User?.GetOwnItemCount(GoodsType.HEART_SAVE) > 0)
        {
            popup.GeneralText += "\n";
            popup.AdditionalText(NoticeFontSize, 1, 1, 1, 1, Localization.Get("Item.Buy.Confirm.HeartFreePass"));
        }
    }

    // The balance is checked against a fresh record, not against what the counters last showed.
    private void CheckProcessPurchase(Order order) => Send(ApiRequest.CreateHeart(), order, _ =>
    {
        if (CanAfford(order))
            RequestPurchase(order);
    });

    private bool CanAfford(Order order)
    {
        var change = -(int)order.product.salePrice;
        switch (order.product.purchaseMethod)
        {
            case PurchaseMethod.DIAMOND:
                return isAvailableDiamond(change, order.errorCallback);
            case PurchaseMethod.COIN:
                return isAvailableCoin(change, order.errorCallback);
            case PurchaseMethod.STAR:
                return isAvailableStar(change, order.errorCallback);
            default:
                OnFailPurchase(order, ApiErrorType.PRODUCT_NOT_AVAILABLE);
                return false;
        }
    }

    private void RequestPurchase(Order order)
    {
        if (IShopCounter.Open is not { } shop)
        {
            OnFailPurchase(order, ApiErrorType.PRODUCT_NOT_AVAILABLE);
            return;
        }

        shop.KeepPurchaseReply(null);
        Dictionary<string, object?> parameters = new() { ["productId"] = order.product.productId };
        if (order.isDuplicatePurchase)
            parameters["isDuplicate"] = true;

        var isLimited = order.product.productGroup is ProductGroup.SPECIAL or ProductGroup.LIMITED;
        Send(shop.Purchase(parameters, isLimited), order, result => OnSuccessPurchase(shop, order, result));
    }

    private void Send(ApiRequest request, Order order, Action<Result> onReply)
    {
        // Another purchase waits for this one's answer, whatever becomes of the window meanwhile. Not every failure reaches the
        // error callback, so the lock does not wait for it.
        IsPurchasing = true;
        request.Failed += EndPurchase;
        request.Succeeded += EndPurchase;
        Action<Result> heard = result =>
        {
            if (!IsDestroyed)
                onReply(result);
        };
        Action<ApiErrorType> refused = code => OnFailPurchase(order, code);
        if (order.Asker is { } asker)
        {
            asker.Send(request, heard, refused);
            return;
        }

        // Touch comes back with any answer, before it is handled: what follows, a popup included, holds touch itself.
        request.SetShowLoading();
        request.Answered += TouchGate.Hold("the purchase on its way").End;
        request.SendInScene(heard, refused);
    }

    private void OnSuccessPurchase(IShopCounter shop, Order order, Result result)
    {
        shop.KeepPurchaseReply(result);
        var bought = shop.Bought(result);

        // What goes into a counter has that counter's own sound.
        if (bought?.Exists(gained => HasCounter(gained.goodsType)) != true)
            SoundManager.instance.PlaySound("se_popup_completion");

        if (!order.useDefaultConfirmPopup || Scene.ShowGeneralPopup(Localization.Get("구매가 완료되었어요!"), Report) is null)
            Report();

        PlayReceiveAnim(order.product.goodsType);
        Notices.Raise(new PurchaseSettled(order.product.goodsType));

        void Report()
        {
            order.successCallback?.Invoke(bought);
            order.OnComplete?.Invoke(bought);
            OnUpdateUser?.Invoke(bought);
        }
    }

    private void EndPurchase() => IsPurchasing = false;

    /// <summary>One purchase and whom to tell of it. It travels down the road, so nothing of it is left over for the next.</summary>
    private sealed record Order(WindowBase? Asker, Product product, bool useDefaultConfirmPopup)
    {
        public bool isDuplicatePurchase { get; init; }
        public DelegateOnComplete? OnComplete { get; init; }
        public DelegateOnFail? OnFail { get; init; }
        public Action<List<PurchaseResult>?>? successCallback { get; init; }
        public Action? errorCallback { get; init; }
        public Action<ApiErrorType>? apiErrorCallback { get; init; }
    }
}
