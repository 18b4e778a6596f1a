namespace Pimbel;

/// <summary>Hands over the day's bonus trophies, and then lets the lobby's popups go on.</summary>
// TODO(events): the popup
public partial class MissionRankingBonusTrophyLayer2 : Component
{
    public static MissionRankingBonusTrophyLayer2? GetInstance() => null;

    /// <summary>Shows one reward without its amount, under a text of the caller's.</summary>
    public void Announce(Goods goods, string text) { }
}
