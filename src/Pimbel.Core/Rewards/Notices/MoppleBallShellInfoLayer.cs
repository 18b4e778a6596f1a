namespace Pimbel;

/// <summary>Tells how many Mopple balls a shell may hold. Parameter: the shell as goods, with the most as its amount.</summary>
public sealed class MoppleBallShellInfoLayer : CloseableWindowBase
{
    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        if (GetParameter<Goods>(0, param) is { } shellGoods)
        {
            PimbelUtils.SetGoodsSprite(shellGoods.goodsType, Get<Sprite>("ShellSprite"));
            Get<Label>("AmountLabel").Text = Localization.Format("Text.MoppleBall.Shell.Info.Amount.Form", Readout.Amount(shellGoods.amount));
        }

        Show();
    }
}
