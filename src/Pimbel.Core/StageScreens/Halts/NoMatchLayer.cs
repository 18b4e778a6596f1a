namespace Pimbel;

/// <summary>No pair is left to match: a hammer breaks one, or the stage is lost. Parameter: how many hammers the stage may use.</summary>
public sealed class NoMatchLayer : WindowBase
{
    private Product? inplayProduct;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        var hammerItemCount = GetParameter<int>(0, param);
        inplayProduct = SharedData.instance.inplayProducts?.Find(product => product.productGroup == ProductGroup.HAMMER);
        Get<Label>("Hammer/Amount/Label").Text = PimbelUtils.CountText(hammerItemCount);

        Get("use").SetActive(true);
        Show();
    }

    public void UseItem() => CloseSelf(SwingHammer);

    // The window closes first, and the stage buys the hammer as its own: no window is left to ask.
    public void BuyItem() => CloseSelf(() =>
    {
        if (inplayProduct != null && CoinManager.instance is { } coins)
            coins.BuyProduct(asker: null, inplayProduct, msg: null, OnBought, LoseStage, LoseStage);
        else
            LoseStage();
    });

    public void GiveUp() => Close();

    public void Close() => CloseSelf(LoseStage);

    private static void LoseStage() => BoardController.instance.GameOver();

    private static void SwingHammer() => BoardController.instance.Resume(GoodsType.HAMMER_ITEM);

    private static void OnBought(List<PurchaseResult>? results)
    {
        foreach (var result in results?.FindAll(result => result.goodsType != GoodsType.NONE) ?? [])
            BoardController.instance.AddItem(result.goodsType, result.amount);

        SwingHammer();
    }
}
