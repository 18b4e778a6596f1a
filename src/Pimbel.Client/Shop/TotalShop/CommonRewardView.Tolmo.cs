namespace Pimbel.Model;

// A package of Tolmos from the total shop, as a reward view.
public partial class CommonRewardView
{
    public PetShopPackage? petShopPackage { get; set; }

    public bool IsTolmoPackage => petShopPackage is not null;
}
