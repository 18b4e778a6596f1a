namespace Pimbel;

/// <summary>Hands over the day's bonus trophies, and then lets the lobby's popups go on.</summary>
// TODO(events): the popup
public partial class MissionRankingBonusTrophyLayer2 : Component
{
    public static MissionRankingBonusTrophyLayer2? GetInstance() => null;
}
