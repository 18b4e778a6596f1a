namespace Pimbel;

/// <summary>
/// The experience tables come before the level-up screen: it prices and estimates with them, and they say whether levelling up is
/// resting. The info screens of Mopples and Tolmos ask for them the same way.
/// </summary>
public static class LevelUpOpening
{
    /// <summary>
    /// Asks for the tables through the asking screen, which holds touch until the answer and drops one that comes after it closed; a
    /// refusal gets the common popup. Unless levelling up rests (which a popup says), they go to <paramref name="open"/>.
    /// </summary>
    public static void Ask(WindowBase asker, Action<MoppleExpMapResult> open) =>
        asker.Send(MopplesRequests.GetMoppleExpTable<MoppleExpMapResult>(), result => OnExpTable(result, open));

    private static void OnExpTable(MoppleExpMapResult result, Action<MoppleExpMapResult> open)
    {
        MoppleState.Session.levelUpSystemMaintenance = result.levelUpSystemMaintenance;
        if (result.levelUpSystemMaintenance)
        {
            SceneManager.instance.ShowGeneralPopup(Localization.Get("Text.Mopple.Levelup.Maintenance.Alert"));
            return;
        }

        open(result);
    }
}
