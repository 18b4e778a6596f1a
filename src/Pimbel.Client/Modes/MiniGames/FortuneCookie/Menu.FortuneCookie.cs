namespace Pimbel;

// The fortune cookie's mark in the menu, shown while the lobby's reply brought a cookie.
public sealed partial class Menu
{
    public void ShowNewFortuneCookie() => fortuneCookie?.SetActive(FortuneCookieState.Session.userFortuneCookie != null);
}
