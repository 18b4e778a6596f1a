namespace Pimbel;

/// <summary>What the world reply says of the mission ranking and the race, copied into the session.</summary>
internal sealed class ContestReplyBook : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Reply(ReplyKind.World, result => Take(result, SharedData.instance));
    }

    public static void Take(Result result, SharedData shared)
    {
        shared.missionRankingResult = result.missionRankingRankings;
        shared.missionRankingTotalTrophy = result.missionRankingTotalTrophy;
        shared.missionRankingMinTrophyLimit = result.lastMissionRankingMinTrophyLimit;
        shared.missionRankingLoginTrophy = result.missionRankingDailyRewardTrophy;
        shared.existMissionRankingReward = result.missionRankingNewReward;

        shared.racingCompetitionEvent = result.racingCompetitionEvent;
        shared.racingCompetitionFirstEntry = result.isRacingCompetitionFirst;
        shared.racingCompetitionRankChanged = result.isRacingCompetitionRankingChanged;
        shared.racingCompetitionResult = result.racingCompetitionFinishResult;
    }
}
