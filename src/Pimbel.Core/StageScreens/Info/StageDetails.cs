namespace Pimbel;

/// <summary>What every mode's road to a stage's ready screen does with the map of the stage's details.</summary>
public static class StageDetails
{
    public const string UnavailableText = "Text.StageInfo.Unavailable";

    /// <summary>
    /// Loads the reply's map, false for one that cannot be played. The records of an unfinished stage that rode on the request are
    /// done with only then: after any other reply they stay, to go with the next, which the server counts only once.
    /// </summary>
    public static bool TakeMap(PlayMap? map)
    {
        if (!MapData.instance.LoadMapData(map))
            return false;

        PendingProgress.All.Delete();
        return true;
    }

    /// <summary>Tells the player that the stage could not be loaded, and goes on with <paramref name="then"/> once they have read it.</summary>
    public static void ShowUnavailable(Action? then = null) =>
        SceneManager.instance.ShowGeneralPopup(Localization.Get(UnavailableText), then);
}
