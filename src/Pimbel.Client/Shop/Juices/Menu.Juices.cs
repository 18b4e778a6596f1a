namespace Pimbel;

// The potions' own button in the dock's grid.
public sealed partial class Menu
{
    /// <summary>The potions are sold in the total shop, so their own button stays away.</summary>
    public void InitializeMagicJuiceButton()
    {
        ShowChild($"{BottomGrid}/MagicJuiceShop", false);
        RepositionBottom();
    }
}
