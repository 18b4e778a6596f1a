/*
 * Holds a level-up's callback until the player agrees to the price. ShowConfirm stores the
 * callback, fills the texts and shows the window; OnBuy may put one more warning in between, and
 * HideThenConfirm closes the window with the callback. Close drops out without passing it on.
 */
namespace Pimbel;

/// <summary>Asks before a level-up is sent: whom, for how many coins, and out of how many the player has.</summary>
public sealed class MoppleLevelUpConfirmLayer : WindowBase
{
    public Action? onConfirm;
    public bool hasLimitedMaterialMopple;

    public override bool Closeable => true;

    public override void Initialize(object?[]? param) => base.Initialize(param);

    public void ShowConfirm(string name, int price, bool limited, Action? confirm)
    {
        (onConfirm, hasLimitedMaterialMopple) = (confirm, limited);
        // Without a user the count reads as 0 coins.
        var coins = Readout.Amount(PimbelUtils.User?.totalCoin ?? 0);
        var shownPrice = Readout.Amount(price);
        // The particle belongs to the Korean sentence; the English one has no place for it.
        var particle = Localization.Language == Language.Korean ? LevelUpTables.ObjectParticle(name) : "";
        Get<Label>("Context/Desc/Label").Text = Localization.Format("Text.MoppleLevelup.Confirm", name, particle, shownPrice);
        Get<Label>("Context/Desc/UseInfo/Count").Text = coins;
        Get<Label>("Button/Buy/p/Price").Text = shownPrice;
        Show(withAnimation: false);
    }

    public void OnBuy()
    {
        var scenes = SceneManager.instance;
        // Matches only an event that exists and is no longer OK; with no event at all, the
        // purchase goes on to the next check.
        if (MoppleState.Session.moppleLevelUpExpX2Event is { IsOK: false })
        {
            scenes.ShowPopup(PopupLayer.PopupType.GENERAL, msg: Localization.Get("Text.x2Event.EventEnd"), okCallback: HideThenConfirm,
                cancelCallback: Close);
            return;
        }

        if (!hasLimitedMaterialMopple)
        {
            HideThenConfirm();
            return;
        }

        scenes.ShowConfirmPopup(Localization.Get("Text.Mopple.LevelUp.LimitedMopple.Warn"), HideThenConfirm, Close);
    }

    private void HideThenConfirm()
    {
        // The field is emptied before closing, so a second call passes null and cannot confirm the
        // same level-up twice.
        var confirm = onConfirm;
        onConfirm = null;
        CloseSelf(confirm);
    }

    public void Close() => CloseSelf();

    public override void CloseByButton() => Close();
}
