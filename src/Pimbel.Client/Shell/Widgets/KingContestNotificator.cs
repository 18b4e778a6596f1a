namespace Pimbel;

/// <summary>The banner that announces contest points and co-op stars.</summary>
// TODO(shell): the banner
public sealed class KingContestNotificator : Component
{
    public void Show(int contestType, int point, float delay) { }

    public void ShowCoopMissionStars(int point) { }
}
