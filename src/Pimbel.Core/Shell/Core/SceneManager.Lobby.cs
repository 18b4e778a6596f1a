namespace Pimbel;

// What the stack does for the lobby: it keeps the menu before or behind the layers, and refreshes it when the game returns.
public sealed partial class SceneManager
{
    private const int MenuDepthGap = 5;
    private const int MenuOrder = 50;
    private const int MenuOrderUnderDim = -110;

    /// <summary>Whether an open layer covers the menu.</summary>
    public bool HasFrontTop() =>
        GetToppestLayer() is { } top
        && !FrontTopLayers.NeedsMenu(top.Object.Name)
        && layerManagerHistories.Exists(layer => FrontTopLayers.CoversMenu(layer.Object.Name));

    protected override void OnApplicationPaused(bool paused)
    {
        LocalPushManager.UpdateLocalPush(paused);
        // A purchase on its way is its window's, and an open window keeps the lobby as it is. The refresh is the lobby's: once the
        // player has gone on to another scene, neither its answer nor its failure is heard.
        if (!paused && PimbelUtils.CurrentSceneIsWorld && !IsExistLayer())
            ApiRequest.World().SendInScene(RefreshLobby);
    }

    private void RefreshLobby(Result result)
    {
        if (IsDestroyed)
            return;

        Find<Menu>("Menu")?.SetPosition(result);
        foreach (var counting in layerManagerHistories.OfType<ICountdownWindow>().ToArray())
            counting.UpdateTime();
    }

    private void PlaceMenuAfterOpening(WindowBase opened)
    {
        if (menu == null)
            return;

        if (!HasFrontTop())
            menu.UpdateSortingOrder(PopupManager.AboveLayers, opened.PanelDepth + MenuDepthGap, MenuOrder);
        else if (prevLayer != null && !FrontTopLayers.CoversMenu(prevLayer.Object.Name))
            menu.UpdateSortingOrder(PopupManager.TopLayer, opened.PanelDepth - MenuDepthGap, MenuOrderUnderDim);
        else
            menu.UpdateSortingOrder(PopupManager.BelowLayers, opened.PanelDepth - MenuDepthGap, MenuOrder);
    }

    private void PlaceMenuAfterClosing()
    {
        if (menu == null)
            return;

        if (GetToppestLayer() is not { } top)
            menu.UpdateSortingOrder(PopupManager.AboveLayers, depth: -1, MenuOrder);
        else if (HasFrontTop())
            menu.UpdateSortingOrder(PopupManager.BelowLayers, top.PanelDepth - MenuDepthGap, MenuOrder);
        else
            menu.UpdateSortingOrder(PopupManager.AboveLayers, top.PanelDepth + MenuDepthGap, MenuOrder);
    }
}
