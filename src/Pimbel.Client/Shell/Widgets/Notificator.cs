namespace Pimbel;

/// <summary>The banner that announces progress on ranking missions.</summary>
// TODO(shell): the banner
public sealed class Notificator : Component
{
    public void QueueNotifications(List<RankingMissionProgress> missions) { }
}
