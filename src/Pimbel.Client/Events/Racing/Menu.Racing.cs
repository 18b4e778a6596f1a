/*
 * Shows the race's menu button while the session holds a race event, and on the countdown's end
 * clears the event and standings from RaceState and hides it.
 */
using static Pimbel.CountdownLabel;

namespace Pimbel;

// The race's timed button.
public sealed partial class Menu
{
    public void OnClickRacingCompetition() => Open("RacingCompetitionLayer");

    public void UpdateRacingCompetition()
    {
        // Stopped before the check, so no old countdown outlives its event or runs beside a new
        // one.
        StopRoutine(nameof(UpdateRacingCompetitionTimer));
        racingCompetition?.SetActive(RaceState.Session.racingCompetitionEvent != null);
        if (RaceState.Session.racingCompetitionEvent == null)
            return;

        racingCompetitionNewTag?.SetActive(RaceState.Session.racingCompetitionRankChanged || RaceState.Session.racingCompetitionFirstEntry);
        StartRoutine(UpdateRacingCompetitionTimer());
    }

    private IEnumerator UpdateRacingCompetitionTimer()
    {
        // The standings' remaining time is preferred over the event's.
        long seconds = RaceState.Session.racingCompetitionInfo?.remainSeconds ?? RaceState.Session.racingCompetitionEvent?.remainSeconds ?? 0;
        yield return CountDown(label: null, seconds);
        RaceState.Session.racingCompetitionEvent = null;
        RaceState.Session.racingCompetitionInfo = null;
        racingCompetition?.SetActive(false);
    }
}
