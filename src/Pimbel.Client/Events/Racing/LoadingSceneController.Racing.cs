namespace Pimbel.Loading;

// The lobby's reply is kept for the lobby once the race that runs has its standings, which the lobby's race button and greeting show.
public sealed partial class LoadingSceneController
{
    private static void TakeWorld(Result world)
    {
        var isRacing = world.Missions() is { racingCompetitionEvent: not null, isRacingCompetitionFirst: false };
        if (!isRacing || RaceState.Session.racingCompetitionInfo != null)
        {
            Shared.worldApiResultCache = world;
            return;
        }

        MissionsRequests.GetRacingCompetition().SendInScene(
            race =>
            {
                RaceState.Session.racingCompetitionInfo = race.Missions().userRacingCompetition;
                Shared.worldApiResultCache = world;
            },
            _ => Shared.worldApiResultCache = world);
    }
}
