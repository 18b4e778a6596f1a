namespace Pimbel;

/// <summary>
/// How a Mopple hub steps aside for a screen opened over it (the machine, the collection book): the lobby's map hides, and when the hub is
/// the top layer again the map and the hub come back, a hide still pending is called off, the collection's mark is read again and the hub's
/// own handler is put back before <c>then</c> runs.
/// </summary>
public static class HubCover
{
    public static void ComeBackOnTop(WindowBase hub, Action hideUnder, SceneObject? collectionNew, Action? then = null)
    {
        var kept = hub.OnActivatedFromBack;
        hub.OnActivatedFromBack = () =>
        {
            if (SceneManager.instance.GetToppestLayer() != hub)
                return;

            hub.CancelCall(hideUnder.Method.Name);
            collectionNew?.SetActive(CollectionStaticData.instance.IsPossibleRewardExist());
            hub.SetActive(true);
            ShowWorldPanel(true);
            hub.OnActivatedFromBack = kept;
            then?.Invoke();
        };
        ShowWorldPanel(false);
    }

    private static void ShowWorldPanel(bool shown) => WorldInitializer.instance?.worldPanel.SetActive(shown);
}
