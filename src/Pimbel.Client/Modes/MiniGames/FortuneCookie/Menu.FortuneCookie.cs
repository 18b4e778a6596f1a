using static Pimbel.SceneManager.HidePrevLayerType;

namespace Pimbel;

// The menu's button of today's fortune cookie, and its mark, shown while the lobby's reply brought a cookie.
public sealed partial class Menu
{
    private SceneObject? fortuneCookie => FindEntry($"{RightGrid}/FortuneCookie");

    public void OnClickFortuneCookie() => Open("FortuneCookieLayer", NONE, [true]);

    public void ShowNewFortuneCookie() => fortuneCookie?.SetActive(FortuneCookieState.Session.userFortuneCookie != null);
}
