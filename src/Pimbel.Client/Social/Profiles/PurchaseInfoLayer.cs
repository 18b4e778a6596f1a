namespace Pimbel;

/// <summary>
/// How the player's diamonds and coins split into bought and free. Parameter: true when the settings opened it, which it then
/// simply closes back to; otherwise it returns to the player's card.
/// </summary>
public sealed class PurchaseInfoLayer : CloseableWindowBase
{
    // Bound by the template.
    private Label gemPaid = null!;
    private Label gemFree = null!;
    private Label coinPaid = null!;
    private Label coinFree = null!;

    private bool isCallSetting;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        isCallSetting = param is [true];

        // Without a signed-in player there are no balances to split.
        if (SarvoGameManager.instance.user is not { } user)
        {
            CloseSelf();
            return;
        }

        // Balances are shown as the record holds them, without grouping.
        gemPaid.Text = $"{user.paidDiamond}";
        gemFree.Text = $"{user.freeDiamond}";
        coinPaid.Text = $"{user.paidCoin}";
        coinFree.Text = $"{user.freeCoin}";
        Show();
    }

    public void Close()
    {
        if (!Closeable)
            return;

        if (isCallSetting)
            CloseSelf();
        else
            SceneManager.instance.ShowLayer(SocialLayerName.PROFILE_LAYER, SceneManager.HidePrevLayerType.ONE);
    }

    public override void CloseByButton() => Close();
}
