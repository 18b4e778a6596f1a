using static Pimbel.SceneManager.HidePrevLayerType;

namespace Pimbel;

/// <summary>The total shop's button in the lobby's right column, with its tags; its balloon tells of the day's sale until the shop is opened that day.</summary>
public sealed class TotalShopButton : Component, IMenuEntry
{
    /// <summary>The day of the month on which the total shop was last opened.</summary>
    public const string VisitKey = Constant.PLAYER_PREFS_VISIT_SHOP;

    public static void OpenShop() => SceneManager.instance.ShowLayer(nameof(OneStoreLayer), ALL);

    public void OnClickTotalShop() => OpenShop();

    public void Place(Menu menu, Result world)
    {
        if (Prefs.GetInt(VisitKey, Clock.Now.Day) != Clock.Now.Day)
            Prefs.DeleteKey(VisitKey);
        ShowTags();
    }

    public void ShowTags()
    {
        ShowPart("new", ShopState.Session.newOneTimeSaleDaily);
        ShowPart("desc", ShopState.Session.newOneTimeSaleDaily && !Prefs.HasKey(VisitKey));
        ShowPart("event", SharedData.instance.LastWorldResult?.Shop().specialShopEventTag == true);
    }

    public void DescOff() => ShowPart("desc", false);

    public void NewTagOff() => ShowPart("new", false);

    private void ShowPart(string path, bool shown) => Object.Find(path)?.SetActive(shown);
}
