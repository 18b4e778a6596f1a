namespace Pimbel;

/// <summary>
/// The experience tables come before the level-up screen: it prices and estimates with them, and they say whether levelling up is
/// resting. The info screens of Mopples and Tolmos ask for them the same way.
/// </summary>
public static class LevelUpOpening
{
    /// <summary>
    /// Locks the asking screen and asks for the tables. Unless the screen is gone or levelling up rests (which a popup says), they go
    /// to <paramref name="open"/>, which closes the screen or releases it where it opens nothing; every other way out releases it here.
    /// </summary>
    public static void Ask(WindowBase asker, Action<MoppleExpMapResult> open)
    {
        asker.Lock();
        var request = ApiRequest<MoppleExpMapResult>.GetMoppleExpTable().SetServerErrorCallback((_, _) =>
        {
            asker.Release();
            return true;
        });
        request.Call(result => OnExpTable(asker, result, open), _ => asker.Release());
    }

    private static void OnExpTable(WindowBase asker, MoppleExpMapResult? result, Action<MoppleExpMapResult> open)
    {
        if (asker.IsClosed || asker.IsDestroyed)
            return;

        if (result is null)
        {
            asker.Release();
            return;
        }

        SharedData.instance.levelUpSystemMaintenance = result.levelUpSystemMaintenance;
        if (result.levelUpSystemMaintenance)
        {
            asker.Release();
            SceneManager.instance.ShowGeneralPopup(Localization.Get("Text.Mopple.Levelup.Maintenance.Alert"));
            return;
        }

        open(result);
    }
}
