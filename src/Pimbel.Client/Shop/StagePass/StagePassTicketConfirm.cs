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
        var (panel, currency) = (Get("context/sell"), product.GetPurchaseGoodsType());
        var name = ItemTypeUtil.GetGoodsName(currency);
        panel.SetActive(true);
        panel.Get<Label>("desc").Text = Localization.Format("Text.StagePass.Sell", name, product.salePrice);
        panel.Get<Label>("info/Count").Text = $"{PimbelUtils.User?.GetOwnItemCount(currency):N0}";
        PimbelUtils.SetGoodsSprite(currency, panel.Get<Sprite>("info/Icon"));
        panel.Get<ProductButton>("buttons/ProductButton").Initialize(product, OnClickOk);
    }

    private void ShowMailedPass()
    {
        var (shared, user) = (SharedData.instance, PimbelUtils.User ?? new User());
        var panel = PimbelUtils.CurrentSceneIsIngame() ? "ingame"
            : user.maxClearedStage >= shared.lastWorldNo * Constant.WORLD_N_STAGE_NUM ? "allclear"
            : !user.lastStageInWorld || user.activeWorld == shared.lastWorldNo || shared.isOpenGate ? "confirm"
            : "worldopen";
        Get($"context/{panel}").SetActive(true);

        // A world's last stage leads to its gate, not to a further stage.
        var endsWorld = user.activeStage % Constant.WORLD_N_STAGE_NUM == 0;
        Get<Label>("context/confirm/6/p").Text = $"{user.activeStage}";
        Get<Label>("context/confirm/6/a").Text = $"{user.activeStage + (endsWorld ? 0 : 1)}";
    }
}
