namespace Pimbel;

/// <summary>The dock's button of the expeditions, padlocked until they open, and marked when one has come home.</summary>
public sealed class ExploreButton : Component, IMenuEntry
{
    public void Place(Menu menu, Result world)
    {
        if (Object.ActiveSelf)
            LockedContents.Lock(LockedContents.Types.EXPLORE, Object);
    }

    public void ShowExplore() => SceneManager.instance.ShowLayer("ExploreMainLayer", SceneManager.HidePrevLayerType.NONE, null);

    /// <summary>The mark of an expedition that has come home.</summary>
    public void ShowCameHome(bool isNew) => Find("New")?.SetActive(isNew);
}
