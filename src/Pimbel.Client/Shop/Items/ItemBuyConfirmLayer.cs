namespace Pimbel;

/// <summary>
/// Asks whether to buy one thing. It buys a <see cref="Product"/> itself; a <see cref="StarProduct"/> or a <see cref="MagicJuice"/> is
/// handed back to its shop. Parameters: the thing, the callback for a purchase, and perhaps one for a refusal or the resting Mopples.
/// </summary>
public sealed partial class ItemBuyConfirmLayer : CloseableWindowBase
{
    /// <summary>Where both buying layers stand; their templates lay their windows out around it.</summary>
    public static readonly Vector3 RaisedPlace = new(0, 350, 0);

    private Product? product;
    private StarProduct? starProduct;
    private MagicJuice? magicJuice;
    private Action? onStarBuy;
    private Action<Product>? onBuy;
    private Action<List<PurchaseResult>?>? onBuyList;
    private Action<Product>? onCancel;
    private List<UserPet> onBreakMoppleList = [];

    /// <summary>A button was pressed, and its outcome is not in yet.</summary>
    private bool invoked;

    private bool IsRecoveryJuice => magicJuice?.buffId == MagicJuiceType.IMMEDIATE_MOPPLES_RECOVERY;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        Object.LocalPosition = RaisedPlace;
        product = GetParameter<Product>(0, param);
        starProduct = GetParameter<StarProduct>(0, param);
        magicJuice = GetParameter<MagicJuice>(0, param);
        onStarBuy = GetParameter<Action>(1, param);
        onBuy = GetParameter<Action<Product>>(1, param);
        onBuyList = GetParameter<Action<List<PurchaseResult>?>>(1, param);
        onCancel = GetParameter<Action<Product>>(2, param);
        onBreakMoppleList = GetParameter<List<UserPet>>(2, param) ?? [];
        ShopState.Session.onBreakMoppleId = "";

        if (TryFill())
            Show();
        else
            CloseSelf();
    }

    protected override void ResetForOpening()
    {
        base.ResetForOpening();
        invoked = false;
    }

    public override void CloseByButton() => Close();

    public void Close()
    {
        if (!invoked)
            ClosePopup(fireEvent: true);
    }

    public void ClosePopup(bool fireEvent)
    {
        CloseSelf(() =>
        {
            if (fireEvent && product is not null)
                onCancel?.Invoke(product);
        });
    }

    public void OnBuy()
    {
        if (invoked)
            return;

        if (product is not null)
            Buy(product);
        else if (starProduct is not null)
            HandToStarShop();
        else
            CloseSelf(IsRecoveryJuice && !IsChosenMoppleResting() ? OfferExpedition : onStarBuy);
    }

    private static void OfferExpedition()
    {
        var scene = SceneManager.instance;
        var message = "[685739]" + Localization.Get("MagicJuice.Error.OnBreakMopplesIsNone");

        Action explore = () => scene.ShowLayer("ExploreMainLayer", param: [false, 0]);
        var prompt = scene.ShowLayer("MagicJuiceCompleteLayer", param: [message, PopupLayer.PopupType.CONFIRM, explore, null, Pivot.Center]);
        prompt?.SetText("Button/Confirm/Ok/Text", Localization.Get("MagicJuice.Go.Explore"));
    }

    private bool IsChosenMoppleResting() =>
        onBreakMoppleList.Find(mopple => mopple.moppleId == onBreakMoppleListUI.onBreakMoppleId) is { remainBreakEndTime: >= 1 };

    // The card buys through this dialogue, whose touch its request holds, until what the card opens replaces it.
    private void HandToStarShop() => onStarBuy?.Invoke();

    private void Buy(Product wanted)
    {
        if (CoinManager.instance is not { IsPurchasing: false } road)
            return;

        invoked = true;
        road.BuyProduct(this, wanted, msg: "", OnBought, errorCallback: () => ClosePopup(fireEvent: true));

        void OnBought(List<PurchaseResult>? results)
        {
            ClosePopup(fireEvent: false);
            onBuy?.Invoke(wanted);
            onBuyList?.Invoke(results);
        }
    }
}
