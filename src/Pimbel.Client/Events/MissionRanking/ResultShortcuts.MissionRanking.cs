namespace Pimbel;

// The result screens' way to the trophy season.
internal static partial class ResultShortcuts
{
    public static partial bool TrophiesRun() => MissionRankingState.Session.missionRankingRemainSeconds >= 1;

    public static partial void OpenTrophies() => SceneManager.instance.ShowLayer("MissionRankingLayer");
}
