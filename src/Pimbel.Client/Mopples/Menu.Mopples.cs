namespace Pimbel;

// The Mopples' buttons in the dock, and their marks: a collection reward to take, and an event of the machines.
public sealed partial class Menu
{
    public void ShowPet() => Open("MoppleMainLayer", SceneManager.HidePrevLayerType.NONE, [false]);

    public void OnClickMoppleGacha() => Open("MoppleGachaLayer", SceneManager.HidePrevLayerType.NONE, [true]);

    public void UpdateNewCollectionReward() => ShowChild(FindEntry($"{BottomDock}/Pet"), "New", CollectionStaticData.instance.IsPossibleRewardExist());

    public void UpdateMoppleGachaEvent() => ShowChild(
        FindEntry($"{BottomDock}/MoppleGacha"),
        "Event",
        MoppleState.Session.moppleGachaEvent is { IsOK: true }
        || MoppleState.Session.moppleGachaMileageUpEvent is { IsOK: true }
        || LastReply?.Mopples().premiumSpinEventTag == true);
}
