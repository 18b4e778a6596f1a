namespace Pimbel;

// The dock's button of the expeditions.
public sealed partial class Menu
{
    public void ShowExplore() => Open("ExploreMainLayer");
}
