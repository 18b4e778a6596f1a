namespace Pimbel;

/// <summary>A season of the monster tower.</summary>
// TODO(modes): the rest of the record
public partial class TowerSeason
{
    /// <summary>The running season, if there is one.</summary>
    public static TowerSeason? Last { get; set; }

    /// <summary>What the player's league adds to a stage's time; none until leagues exist.</summary>
    public int ExtraSeconds => 0;

    /// <summary>For how many days a title won in it lasts.</summary>
    public int keepTitleDay { get; set; }

    public int maxEnergyDrinkCount { get; set; }

    public int dayFreeJoinCount { get; set; }

    /// <summary>The admission in stars, once the free ones are used up.</summary>
    public int joinPriceAmount { get; set; }
}
