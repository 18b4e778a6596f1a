namespace Pimbel;

// The dock's button of the expeditions, padlocked until they open.
public sealed partial class Menu
{
    public void ShowExplore() => Open("ExploreMainLayer");

    /// <summary>The mark of an expedition that has come home.</summary>
    public void UpdateCompleteExploreIcon(bool isNew) => ShowChild(FindEntry($"{BottomDock}/Explore"), "New", isNew);

    public void LockExplore()
    {
        if (Find($"{BottomDock}/Explore") is { ActiveSelf: true } explore)
            LockedContents.Lock(LockedContents.Types.EXPLORE, explore);
    }
}
