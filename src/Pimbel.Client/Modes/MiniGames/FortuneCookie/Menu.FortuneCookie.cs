using static Pimbel.SceneManager.HidePrevLayerType;

namespace Pimbel;

// The menu's button of today's fortune cookie.
public sealed partial class Menu
{
    public void OnClickFortuneCookie() => Open("FortuneCookieLayer", NONE, [true]);
}
