namespace Pimbel;

/// <summary>The machines' button in the lobby's dock, tagged while an event of the machines runs.</summary>
public sealed class MoppleGachaDockButton : Component
{
    /// <summary>Tags the machines' button of that menu while an event of the machines runs.</summary>
    public static void UpdateMoppleGachaEvent(Menu menu) =>
        menu.FindEntry("Bottom/MoppleGacha")?.Find("Event")?.SetActive(
            MoppleState.Session.moppleGachaEvent is { IsOK: true }
            || MoppleState.Session.moppleGachaMileageUpEvent is { IsOK: true }
            || SharedData.instance.LastWorldResult?.Mopples().premiumSpinEventTag == true);

    public void OnClickMoppleGacha() => SceneManager.instance.ShowLayer("MoppleGachaLayer", SceneManager.HidePrevLayerType.NONE, [true]);
}
