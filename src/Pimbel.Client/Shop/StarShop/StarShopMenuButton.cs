using static Pimbel.SceneManager.HidePrevLayerType;

namespace Pimbel;

/// <summary>
/// The star shop's button in the lobby's right column: the world reply shows it while the shop is open, with its tags, and it twinkles
/// while it shows. The screens that lead to the shop go there only while it shows.
/// </summary>
public sealed class StarShopMenuButton : Component, IMenuEntry
{
    private const float FirstEffectSeconds = 1;
    private const float EffectSeconds = 5;

    /// <summary>The mark of goods that the player has not seen yet, kept in the lobby alone.</summary>
    public bool IsNew
    {
        get => PimbelUtils.IsNormalWorld() && Object.Find("new") is { ActiveSelf: true };
        set
        {
            if (PimbelUtils.IsNormalWorld())
                Object.Find("new")?.SetActive(value);
        }
    }

    public void Place(Menu menu, Result world)
    {
        if (world.Shop().starShopEvent == null)
            return;

        ShowIcon(world.Shop().starShopEventTag);
        IsNew = world.Shop().starShopNewTag;
    }

    public void ShowStarShop() => SceneManager.instance.ShowLayer(ShopLayerName.STAR_SHOP_LAYER, ONE);

    /// <summary>For the screens that lead to the star shop, which is open only while its button shows.</summary>
    public static void Visit()
    {
        if (SceneManager.instance.FindSceneObject(nameof(Menu))?.FindComponent<Menu>()?.FindEntryPart<StarShopMenuButton>() is { Object.ActiveSelf: true })
            SceneManager.instance.ShowLayer(ShopLayerName.STAR_SHOP_LAYER);
        else
            SceneManager.instance.ShowGeneralPopup(Localization.Get("Text.StarShop.NotOpen"));
    }

    private void ShowIcon(bool isEvent)
    {
        SetActive(true);
        Object.Find("Event")?.SetActive(isEvent);
        CancelCall(nameof(PlayEffect));
        CallLater(PlayEffect, FirstEffectSeconds);
    }

    private void PlayEffect()
    {
        if (Object.Find<SpriteAnimation>("Icon/Star") is { } star)
        {
            star.Enabled = true;
            star.Restart();
        }

        Object.Find("Icon/Twinkle")?.ResetPlayTweeners();
        Object.Find("Icon")?.FindAllInChildren<PositionTween>().ForEach(tween => tween.Restart());
        CallLater(PlayEffect, EffectSeconds);
    }
}
