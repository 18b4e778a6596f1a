namespace Pimbel;

// The collection's advice's way to the star shop.
public sealed partial class CollectRecomandLayer
{
    public void OnStarShop() => Menu.VisitStarShop();
}
