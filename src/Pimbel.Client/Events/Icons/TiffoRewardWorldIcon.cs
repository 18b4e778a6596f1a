namespace Pimbel;

/// <summary>The menu icon of Tiffo's stage bags, with the event's countdown.</summary>
public sealed class TiffoRewardWorldIcon : WorldIcon
{
    public new const ASSET_BUNDLES b1 = ASSET_BUNDLES._3_1;
    public new const string templateName = nameof(TiffoRewardWorldIcon);

    /// <summary>The icon joins the menu's left column while the stage bags' event runs, marked while the lobby's reply says so.</summary>
    public static void PlaceOn(Menu menu, ArrivedStage2Event? e)
    {
        menu.KeepIconWhile<TiffoRewardWorldIcon>(e is { IsOK: true }, b1, templateName, MenuSlot.Left)
            ?.Initialize(e, SharedData.instance.LastWorldResult?.Events() is { isNewArrivedStage2: true });
        menu.RepositionGrid();
    }

    public override void Initialize(Event? e, bool isNew) => base.Initialize(e, isNew);

    public override void OnClickButton() => SceneManager.instance.ShowLayer("TiffoStageRewardLayer", SceneManager.HidePrevLayerType.ALL);

    /// <summary>At the event's end its bags leave the lobby, and their marks leave the gates.</summary>
    public override void OnTimeOver()
    {
        base.OnTimeOver();
        SharedData.instance.LastWorldResult?.Events().arrivedStage2RewardInfos = null;
        if (SceneManager.instance.menu is { } menu)
            PlaceOn(menu, null);
        WorldInitializer.instance?.RefreshGates();
    }
}
