namespace Pimbel.Model;

/// <summary>A package of Tolmos from the total shop, as a reward view: the shop's section of the view.</summary>
public sealed class TolmoPackageOfView : IReplySection
{
    public PetShopPackage? petShopPackage { get; set; }
}

/// <summary>The total shop's way to its section of a reward view.</summary>
public static class TolmoPackageViews
{
    public static TolmoPackageOfView TolmoPackage(this CommonRewardView view) => view.Section<TolmoPackageOfView>();

    public static bool IsTolmoPackage(this CommonRewardView view) => view.TolmoPackage().petShopPackage is not null;
}
