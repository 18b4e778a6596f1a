namespace Pimbel;

/// <summary>The special missions' icon in the lobby's left column, shown while their event runs.</summary>
public sealed class SpecialMissionWorldIcon : WorldIcon
{
    public new const string templateName = nameof(SpecialMissionWorldIcon);

    /// <summary>The icon joins the menu's left column while the special missions' event runs.</summary>
    public static void PlaceOn(Menu menu, SpecialMissionEvent? e) =>
        menu.KeepIconWhile<SpecialMissionWorldIcon>(e is { IsOK: true }, b1, templateName, MenuSlot.Left)?.Initialize(e, e is { isNewTag: true });

    public override void OnClickButton() => SceneManager.instance.ShowLayer("SpecialMissionLayer");
}
