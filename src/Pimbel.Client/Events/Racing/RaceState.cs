namespace Pimbel;

/// <summary>What the replies said of the racing competition, and whether its greeting is still owed.</summary>
public sealed class RaceState : FeatureState
{
    public static RaceState Session => SharedData.instance.StateOf<RaceState>();

    public RacingCompetitionEvent? racingCompetitionEvent { get; set; }
    public RacingCompetitionInfo? racingCompetitionInfo { get; set; }
    public RacingCompetitionResult? racingCompetitionResult { get; set; }
    public bool racingCompetitionFirstEntry { get; set; }
    public bool racingCompetitionRankChanged { get; set; }

    /// <summary>The welcome popup displaced the racing popup, which is therefore offered later.</summary>
    public bool skippedWorldPopupRacingCompetition { get; set; }
}
