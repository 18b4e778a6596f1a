namespace Pimbel.World;

// The star collection's way to the star shop.
public sealed partial class StarCollectionLayer
{
    public void OnStarShop() => Menu.VisitStarShop();
}
