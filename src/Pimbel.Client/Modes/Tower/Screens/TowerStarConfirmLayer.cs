/*
 * Shows a price beside the player's stars and, on confirming, hands the caller's action to
 * CloseSelf; the balance is neither compared nor reduced here.
 */
namespace Pimbel;

/// <summary>Asks before a floor's admission is paid in stars. Parameters: the price, and what to do on confirming.</summary>
public sealed class TowerStarConfirmLayer : TowerWindow
{
    public int price;
    public Action? completeAction;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        price = GetParameter<int>(0, param);
        completeAction = GetParameter<Action>(1, param);
        var label = Get<Label>("1");
        // The label's own text is the format pattern, so its placeholder must still be there.
        label.Text = Localization.Format(label.Text, Readout.Amount(price));
        Get<Label>("Button/Price").Text = Readout.Amount(price);
        // A missing user shows 0; HoldForTowerAdmission still opens this window then, as null <
        // price is false.
        Get<Label>("CostObject/OwnGoodsCountLabel").Text = Readout.Amount(PimbelUtils.User?.star ?? 0);
        Show();
    }

    public void OnClickConfirm()
    {
        if (isBusy)
            return;

        var then = completeAction;
        CloseSelf(then);
    }

    public override void CloseByButton() => CloseWindow();

    public void CloseWindow()
    {
        if (!isBusy)
            CloseSelf();
    }
}
