namespace Pimbel;

/// <summary>
/// The experience tables come before the level-up screen: it prices and estimates with them, and they say whether levelling up is
/// resting. The info screens of Mopples and Tolmos ask for them the same way.
/// </summary>
public static class LevelUpOpening
{
    /// <summary>
    /// Turns touch off and asks for the tables. Unless the asking screen is gone or levelling up rests (which a popup says), they go to
    /// <paramref name="open"/>, which turns touch on again where it opens nothing; every other way out turns it on here.
    /// </summary>
    public static void Ask(WindowBase asker, Action<MoppleExpMapResult> open)
    {
        var scenes = SceneManager.instance;
        scenes.SetTouchActivate(false);
        var request = ApiRequest<MoppleExpMapResult>.GetMoppleExpTable().SetServerErrorCallback((_, _) =>
        {
            scenes.SetTouchActivate(true);
            return true;
        });
        request.Call(result => OnExpTable(asker, result, open), _ => scenes.SetTouchActivate(true));
    }

    private static void OnExpTable(WindowBase asker, MoppleExpMapResult? result, Action<MoppleExpMapResult> open)
    {
        var scenes = SceneManager.instance;
        if (result is null || asker.IsClosed || asker.IsDestroyed)
        {
            scenes.SetTouchActivate(true);
            return;
        }

        SharedData.instance.levelUpSystemMaintenance = result.levelUpSystemMaintenance;
        if (result.levelUpSystemMaintenance)
        {
            scenes.SetTouchActivate(true);
            scenes.ShowGeneralPopup(Localization.Get("Text.Mopple.Levelup.Maintenance.Alert"));
            return;
        }

        open(result);
    }
}
