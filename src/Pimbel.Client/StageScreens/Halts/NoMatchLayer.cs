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

    /// <summary>The hammer is bought through this window, which stays until the answer and then closes on what it brought.</summary>
    public void BuyItem()
    {
        if (inplayProduct != null && CoinManager.instance is { } coins)
            coins.BuyProduct(this, inplayProduct, null, results => CloseSelf(() => OnBought(results)), Close, Close);
        else
            Close();
    }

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
