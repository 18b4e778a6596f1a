using Pimbel.Loading;

namespace Pimbel;

/// <summary>
/// The lobby's reply is kept for the lobby once the race that runs has its standings, which the lobby's race button and greeting show.
/// </summary>
internal sealed class RaceStandingsHold : ISceneReplyHold
{
    public void Hold(Result reply, Action release)
    {
        var isRacing = reply?.Missions() is { racingCompetitionEvent: not null, isRacingCompetitionFirst: false };
        if (!isRacing || RaceState.Session.racingCompetitionInfo != null)
        {
            release();
            return;
        }

        MissionsRequests.GetRacingCompetition().SendInScene(
            race =>
            {
                RaceState.Session.racingCompetitionInfo = race.Missions().userRacingCompetition;
                release();
            },
            _ => release());
    }
}
