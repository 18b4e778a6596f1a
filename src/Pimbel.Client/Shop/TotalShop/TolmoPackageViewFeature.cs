namespace Pimbel;

/// <summary>The reward views that show a package of Tolmos from the total shop.</summary>
internal sealed class TolmoPackageViewFeature : ClientFeature
{
    // A view marks a package of Tolmos first among the features' kinds.
    private const int TolmoPackageViewOrder = 100;

    public override void Register(ClientFeatureSetup on)
    {
        on.Section<CommonRewardView, TolmoPackageOfView>();
        on.RewardViewKind(CommonRewardType.TOLMO_PACK, TolmoPackageViewOrder, view => view.IsTolmoPackage());
        on.Adds(new RewardCellFill(CommonRewardType.TOLMO_PACK, (cell, view) => cell.SetTolmoPack(view.TolmoPackage().petShopPackage)));
    }
}
