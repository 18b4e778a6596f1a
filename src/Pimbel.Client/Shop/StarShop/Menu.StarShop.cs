using static Pimbel.SceneManager.HidePrevLayerType;

namespace Pimbel;

// The star shop's button in the lobby's right column, which twinkles while it shows, and the way to the shop from the screens that lead to it.
public sealed partial class Menu
{
    public SceneObject? starShop => FindEntry($"{RightGrid}/StarShop");

    public bool StarShopNew
    {
        get => PimbelUtils.IsNormalWorld() && IsShown(starShop?.Find("new"));
        set
        {
            if (PimbelUtils.IsNormalWorld())
                ShowChild(starShop, "new", value);
        }
    }

    public void SetStarShopIcon(bool isEvent)
    {
        starShop?.SetActive(true);
        ShowChild(starShop, "Event", isEvent);
        CancelCall(nameof(PlayStarShopEffect));
        CallLater(PlayStarShopEffect, FirstStarEffectSeconds);
    }

    public void ShowStarShop() => Open(ShopLayerName.STAR_SHOP_LAYER, ONE);

    /// <summary>For the screens that lead to the star shop, which is open only while its button shows.</summary>
    public static void VisitStarShop()
    {
        if (IsShown(SceneManager.instance.FindSceneObject(nameof(Menu))?.FindComponent<Menu>()?.starShop))
            Open(ShopLayerName.STAR_SHOP_LAYER);
        else
            Tell("Text.StarShop.NotOpen");
    }

    partial void PlaceStarShop(Result result)
    {
        if (result.Shop().starShopEvent == null)
            return;

        SetStarShopIcon(result.Shop().starShopEventTag);
        StarShopNew = result.Shop().starShopNewTag;
    }

    private void PlayStarShopEffect()
    {
        if (starShop?.Find<SpriteAnimation>("Icon/Star") is { } star)
        {
            star.Enabled = true;
            star.Restart();
        }

        starShop?.Find("Icon/Twinkle")?.ResetPlayTweeners();
        starShop?.Find("Icon")?.FindAllInChildren<PositionTween>().ForEach(tween => tween.Restart());
        CallLater(PlayStarShopEffect, StarEffectSeconds);
    }
}
