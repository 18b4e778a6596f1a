namespace Pimbel;

/// <summary>The menu's button of today's fortune cookie, shown while the lobby's reply brought a cookie.</summary>
public sealed class FortuneCookieButton : Component
{
    /// <summary>Shows the button of this menu while a cookie waits, and hides it otherwise.</summary>
    public static void ShowOn(Menu menu) => menu.FindEntryPart<FortuneCookieButton>()?.SetActive(FortuneCookieState.Session.userFortuneCookie != null);

    public void OnClickFortuneCookie() => SceneManager.instance.ShowLayer("FortuneCookieLayer", SceneManager.HidePrevLayerType.NONE, [true]);
}
