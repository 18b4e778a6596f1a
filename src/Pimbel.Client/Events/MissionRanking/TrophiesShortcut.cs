namespace Pimbel;

/// <summary>The result screens' way to the trophy season.</summary>
internal sealed class TrophiesShortcut : ITrophiesShortcut
{
    public bool Runs => MissionRankingState.Session.missionRankingRemainSeconds >= 1;

    public void Open() => SceneManager.instance.ShowLayer("MissionRankingLayer");
}
