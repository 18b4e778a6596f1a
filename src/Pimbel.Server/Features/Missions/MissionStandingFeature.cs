namespace Pimbel.Server.Missions;

/// <summary>What missions.json explains.</summary>
public sealed record MissionRules(int DailyLoginTrophy)
{
    public static MissionRules Current => DataFiles.Load<MissionRules>("Missions/missions.json");
}

/// <summary>The player's trophies in the mission ranking, and the stars of today's co-op missions.</summary>
public sealed class MissionStanding : IPlayerSection
{
    /// <summary>The player is in the trophy season that runs: opening its screen enters them, and its closing lets them go.</summary>
    public bool Entered { get; set; }

    public int TotalTrophy { get; set; }

    /// <summary>The day whose login trophies have been paid.</summary>
    public DateOnly PaidDay { get; set; }

    /// <summary>Trophies paid and not yet told of in a lobby.</summary>
    public int UntoldLoginTrophy { get; set; }

    /// <summary>Stars that the player's clears of earlier days gave the co-op group, not yet told of in a lobby.</summary>
    public int UntoldStarReward { get; set; }
}

/// <summary>
/// The lobby's daily bonuses of the mission ranking: the first lobby of a day pays the login trophies, and each lobby tells of what
/// was paid since the last, once.
/// </summary>
public sealed class MissionStandingFeature : Feature
{
    public override void Register(FeatureSetup on) => on.Reply<LobbyOpened>((call, _) => Tell(call));

    private static object? Tell(Call call)
    {
        if (call.Section<Membership>().IsGuest)
        {
            return null;
        }

        var standing = call.Section<MissionStanding>();
        if (standing.Entered && standing.PaidDay < call.Today)
        {
            var trophies = MissionRules.Current.DailyLoginTrophy;
            standing.PaidDay = call.Today;
            standing.TotalTrophy += trophies;
            standing.UntoldLoginTrophy += trophies;
        }

        var reply = new
        {
            missionRankingDailyRewardTrophy = standing.UntoldLoginTrophy,
            missionRankingTotalTrophy = standing.TotalTrophy,
            cooperationMissionTodayStarReward = standing.UntoldStarReward,
        };
        (standing.UntoldLoginTrophy, standing.UntoldStarReward) = (0, 0);
        return reply;
    }
}
