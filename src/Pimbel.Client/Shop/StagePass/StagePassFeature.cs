namespace Pimbel;

/// <summary>
/// The shop's steps after a stage: the sale that a stage offers, and, to a player stuck on a stage, a pass that skips it, bought
/// and used at once.
/// </summary>
internal sealed class StagePassFeature : ClientFeature
{
    // Between the racing reward and the tower's first clear, and between that and the main result.
    private const int ConditionalSaleOrder = 1000;
    private const int StagePassOrder = 1200;

    public override void Register(ClientFeatureSetup on)
    {
        on.ResultStep(ConditionalSaleOrder, ShowConditionalSale);
        on.ResultStep(StagePassOrder, OfferStagePass);
        on.Answers<IStagePassConfirm>(new StagePassConfirm());
    }

    private static bool ShowConditionalSale(ResultStepContext steps, GameResult result) => result.conditionalSale is { } sale
        && steps.Present("ConditionalShopLayer", SceneManager.HidePrevLayerType.ONE, sale, () => result.conditionalSale = null);

    private static bool OfferStagePass(ResultStepContext steps, GameResult result)
    {
        if (result.stagePassProduct is not { } product)
            return false;

        Action buy = () => BuyStagePass(steps, result, product);
        var decline = steps.GoOn(() => result.stagePassProduct = null);
        if (SceneManager.instance.ShowLayer(nameof(StagePassTicketConfirm), SceneManager.HidePrevLayerType.NONE, [buy, decline, product]) is null)
            decline();
        return true;
    }

    // A lack of gems offers the pass again once its popup has closed.
    private static void BuyStagePass(ResultStepContext steps, GameResult result, Product product)
    {
        var change = -(int)product.salePrice;
        var again = steps.GoOn();
        var canPay = product.purchaseMethod switch
        {
            PurchaseMethod.DIAMOND => CoinManager.instance?.isAvailableDiamond(change, again) ?? false,
            PurchaseMethod.COIN => CoinManager.instance?.isAvailableCoin(change, again) ?? false,
            _ => true,
        };
        if (!canPay)
            return;

        var buying = TouchGate.Hold("the stage pass on its way");
        var request = ApiRequest<StagePassApiResult>.PurchaseStagePass();
        request.Answered += buying.End;
        request.SendInScene(
            reply =>
            {
                result.stagePassProduct = null;
                StagePassed.Take(reply);
            },
            _ => again());
    }
}
