namespace Pimbel;

// The way to the star shop from the screens that lead to it.
public sealed partial class Menu
{
    /// <summary>For the screens that lead to the star shop, which is open only while its button shows.</summary>
    public static void VisitStarShop()
    {
        if (IsShown(SceneManager.instance.FindSceneObject(nameof(Menu))?.FindComponent<Menu>()?.starShop))
            Open(Constant.LayerName.STAR_SHOP_LAYER);
        else
            Tell("Text.StarShop.NotOpen");
    }
}
