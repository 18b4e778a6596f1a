namespace Pimbel;

/// <summary>
/// Asks before a stage pass is bought or used, and leaves the deed to its opener. Parameters: the action for yes; the action for no,
/// or true for a pass that the player owns; and the product, when one is on sale.
/// </summary>
public sealed class StagePassTicketConfirm : CloseableWindowBase
{
    private Action? onComplete;
    private Action? onClose;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        onComplete = GetParameter<Action>(0, param);
        onClose = GetParameter<Action>(1, param);
        if (GetParameter<Product>(2, param) is { } ticketProduct)
            ShowPrice(ticketProduct);
        else if (GetParameter<bool>(1, param))
            Get("context/freepass").SetActive(true);
        else
            ShowMailedPass();

        Show();
    }

    public override void CloseByButton() => OnClickClose();

    public void OnClickOk() => CloseSelf(onComplete);

    public void OnClickClose() => CloseSelf(onClose);

    private void ShowPrice(Product product)
    {
        var currency = product.GetPurchaseGoodsType();
        var name = ItemTypeUtil.GetGoodsName(currency);
        Get("context/sell").SetActive(true);
        Get<Label>("context/sell/desc").Text = Localization.Format("Text.StagePass.Sell", name, Readout.Amount(product.salePrice));
        Get<Label>("context/sell/info/Count").Text = $"{PimbelUtils.User?.GetOwnItemCount(currency):N0}";
        PimbelUtils.SetGoodsSprite(currency, Get<Sprite>("context/sell/info/Icon"));
        Get<ProductButton>("context/sell/buttons/ProductButton").Initialize(product, OnClickOk);
    }

    private void ShowMailedPass()
    {
        var (shared, user) = (SharedData.instance, PimbelUtils.User ?? new User());
        var panel = PimbelUtils.CurrentSceneIsIngame() ? "context/ingame"
            : user.maxClearedStage >= shared.lastWorldNo * Constant.WORLD_N_STAGE_NUM ? "context/allclear"
            : !user.lastStageInWorld || user.activeWorld == shared.lastWorldNo || shared.isOpenGate ? "context/confirm"
            : "context/worldopen";
        Get(panel).SetActive(true);

        // A world's last stage leads to its gate, not to a further stage.
        var endsWorld = user.activeStage % Constant.WORLD_N_STAGE_NUM == 0;
        Get<Label>("context/confirm/6/p").Text = $"{user.activeStage}";
        Get<Label>("context/confirm/6/a").Text = $"{user.activeStage + (endsWorld ? 0 : 1)}";
    }
}
