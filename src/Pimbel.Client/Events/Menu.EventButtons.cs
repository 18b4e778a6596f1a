using static Pimbel.SceneManager.HidePrevLayerType;

namespace Pimbel;

// The menu's buttons that open an event's window.
public sealed partial class Menu
{
    public void OnClickADButton() => Open("PeriodMissionLayer", ONE, ["ad"]);
}
