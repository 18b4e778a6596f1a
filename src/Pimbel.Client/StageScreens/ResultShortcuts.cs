namespace Pimbel;

/// <summary>
/// The buttons of the result screens that lead on to a running season: the trophies and the quest missions. Each screen decides
/// whether it has room for them; the season answers whether it runs, and opens its own window.
/// </summary>
internal static partial class ResultShortcuts
{
    /// <summary>Whether the trophy season runs, so that the trophies' button has somewhere to lead.</summary>
    public static partial bool TrophiesRun();

    public static partial void OpenTrophies();

    /// <summary>Whether the quest missions run, so that their button has somewhere to lead.</summary>
    public static partial bool MissionsRun();

    public static partial void OpenMissions();
}
