namespace Pimbel;

/// <summary>
/// How the player's diamonds and coins split into bought and free. Parameter: true when the settings opened it, which it then
/// simply closes back to; otherwise it returns to the player's card.
/// </summary>
public sealed class PurchaseInfoLayer : CloseableWindowBase
{
    private const float LookAgainSeconds = 0.01f;

    // Bound by the template.
    private Label gemPaid = null!;
    private Label gemFree = null!;
    private Label coinPaid = null!;
    private Label coinFree = null!;

    private User? user;
    private bool isCallSetting;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        user = null;
        if (param is [bool fromSettings])
            isCallSetting = fromSettings;
        user = SarvoGameManager.instance.user;
        StartRoutine(FillWhenThePlayerIsIn());
    }

    public void Close()
    {
        if (!Closeable)
            return;

        if (isCallSetting)
            CloseSelf();
        else
            SceneManager.instance.ShowLayer(Constant.LayerName.PROFILE_LAYER, SceneManager.HidePrevLayerType.ONE);
    }

    public override void CloseByButton() => Close();

    // Balances are shown as the record holds them, without grouping.
    private IEnumerator FillWhenThePlayerIsIn()
    {
        while (user is null)
        {
            yield return Wait.Seconds(LookAgainSeconds);
            user = SarvoGameManager.instance.user;
        }

        gemPaid.Text = $"{user.paidDiamond}";
        gemFree.Text = $"{user.freeDiamond}";
        coinPaid.Text = $"{user.paidCoin}";
        coinFree.Text = $"{user.freeCoin}";
        Show();
    }
}
