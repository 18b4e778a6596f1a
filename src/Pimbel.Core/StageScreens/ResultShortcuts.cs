namespace Pimbel;

/// <summary>
/// The buttons of the result screens that lead on to a running season: the trophies and the quest missions. Each screen decides
/// whether it has room for them; the season answers whether it runs, and opens its own window. A season that nobody answers for
/// does not run.
/// </summary>
internal static class ResultShortcuts
{
    /// <summary>Whether the trophy season runs, so that the trophies' button has somewhere to lead.</summary>
    public static bool TrophiesRun() => ITrophiesShortcut.Running?.Runs == true;

    public static void OpenTrophies() => ITrophiesShortcut.Running?.Open();

    /// <summary>Whether the quest missions run, so that their button has somewhere to lead.</summary>
    public static bool MissionsRun() => IMissionsShortcut.Running?.Runs == true;

    public static void OpenMissions() => IMissionsShortcut.Running?.Open();
}

/// <summary>A season that a result screen's button leads to.</summary>
public interface IResultShortcut
{
    /// <summary>The season runs, so that its button has somewhere to lead.</summary>
    bool Runs { get; }

    void Open();
}

/// <summary>The trophy season, as the result screens' button to it sees it; the season answers it.</summary>
public interface ITrophiesShortcut : IResultShortcut
{
    static ITrophiesShortcut? Running => ClientFeatures.Game.Answer<ITrophiesShortcut>();
}

/// <summary>The quest missions, as the result screens' button to them sees them; the missions answer it.</summary>
public interface IMissionsShortcut : IResultShortcut
{
    static IMissionsShortcut? Running => ClientFeatures.Game.Answer<IMissionsShortcut>();
}
