namespace Pimbel;

/// <summary>A season of the monster tower, with what each league allows and asks.</summary>
public class TowerSeason : Event
{
    // What a stage allows before the player's league is known.
    private const int UsualHints = 2;

    public int seasonNum { get; set; }
    public long rewardBegin { get; set; }
    public long rewardEnd { get; set; }
    public int maxEnergyDrinkCount { get; set; }
    public int expUpItemPriceGoodsType { get; set; }
    public int expUpItemPriceAmount { get; set; }
    public int beginnerHint { get; set; }
    public int travelerHint { get; set; }
    public int explorerHint { get; set; }
    public int adventurerHint { get; set; }
    public int conquerorHint { get; set; }
    public int beginnerExtraSeconds { get; set; }
    public int travelerExtraSeconds { get; set; }
    public int explorerExtraSeconds { get; set; }
    public int adventurerExtraSeconds { get; set; }
    public int conquerorExtraSeconds { get; set; }
    public int dayFreeJoinCount { get; set; }
    public int beginnerAdmission { get; set; }
    public int travelerAdmission { get; set; }
    public int explorerAdmission { get; set; }
    public int adventurerAdmission { get; set; }
    public int conquerorAdmission { get; set; }

    /// <summary>For how many days a title won in it lasts.</summary>
    public int keepTitleDay { get; set; }

    /// <summary>The hints of a stage in the player's league.</summary>
    public int ableUseHintCount => ByLeague(beginnerHint, travelerHint, explorerHint, adventurerHint, conquerorHint) ?? UsualHints;

    /// <summary>What the player's league adds to a stage's time.</summary>
    public int ExtraSeconds => ByLeague(beginnerExtraSeconds, travelerExtraSeconds, explorerExtraSeconds, adventurerExtraSeconds, conquerorExtraSeconds) ?? 0;

    /// <summary>The admission in stars, once the free ones are used up.</summary>
    public int joinPriceAmount => ByLeague(beginnerAdmission, travelerAdmission, explorerAdmission, adventurerAdmission, conquerorAdmission) ?? 0;

    // The league is the one of the player's record in the latest stage details.
    private static int? ByLeague(params int[] values) =>
        TowerState.Session.stageDetail?.userTowerRecordInfo?.towerLeagueType is { } league and >= TowerLeagueType.BEGINNER and <= TowerLeagueType.CONQUEROR
            ? values[(int)league - 1]
            : null;
}
