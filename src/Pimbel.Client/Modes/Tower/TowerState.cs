namespace Pimbel;

/// <summary>
/// What the tower's replies said, for the session: its screen, the details of the floor being played, the party, the refills on
/// sale, and the season. Each is the latest of its reply; the tower's screens and the stage read them.
/// </summary>
public sealed class TowerState : FeatureState
{
    public static TowerState Session => SharedData.instance.StateOf<TowerState>();

    /// <summary>The tower screen's reply.</summary>
    public TowerApiResult? towerMain { get; set; }

    /// <summary>The details of the floor, kept for the stage that follows and its result.</summary>
    public TowerStageDetailApiResult? stageDetail { get; set; }

    /// <summary>The party and every group's buffs.</summary>
    public TowerExpApiResult? expedition { get; set; }

    /// <summary>What a refill costs for each grade.</summary>
    public TowerRecoveryMainApiResult? recoveryMain { get; set; }

    /// <summary>The season of the latest reply that carried one.</summary>
    public TowerSeason? season { get; set; }

    /// <summary>Keeps a reply of the tower's as the latest of its kind; any other passes by.</summary>
    public void Take(ApiResult reply)
    {
        switch (reply)
        {
            case TowerApiResult main:
                towerMain = main;
                season = main.towerSeason ?? season;
                break;
            case TowerStageDetailApiResult detail:
                stageDetail = detail;
                season = detail.towerSeason ?? season;
                break;
            case TowerLastSeasonRewardApiResult last:
                season = last.towerSeason ?? season;
                break;
            case TowerExpApiResult party:
                expedition = party;
                break;
            case TowerRecoveryMainApiResult refills:
                recoveryMain = refills;
                break;
        }
    }
}
