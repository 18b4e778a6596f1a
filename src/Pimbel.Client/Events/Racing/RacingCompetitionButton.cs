/*
 * Shows or hides the lobby button by whether the session holds a race, and runs a countdown on the
 * menu that clears the race and hides the button when it ends.
 */
using static Pimbel.CountdownLabel;

namespace Pimbel;

/// <summary>The race's button in the lobby, shown while a race runs, with its mark and its countdown.</summary>
public sealed class RacingCompetitionButton : Component
{
    private const string Name = "RacingCompetition";

    public void OnClickRacingCompetition() => SceneManager.instance.ShowLayer("RacingCompetitionLayer");

    public static void PlaceOn(Menu menu)
    {
        var button = MissionButtons.Find(menu, Name);
        // Stopped before anything else, so that placing the button again never leaves two
        // countdowns on one menu, and none is left when the race is gone.
        menu.StopRoutine(nameof(UpdateRacingCompetitionTimer));
        button?.SetActive(RaceState.Session.racingCompetitionEvent != null);
        if (RaceState.Session.racingCompetitionEvent == null)
            return;

        button?.Find("NewTag")?.SetActive(RaceState.Session.racingCompetitionRankChanged || RaceState.Session.racingCompetitionFirstEntry);
        menu.StartRoutine(UpdateRacingCompetitionTimer(menu));
    }

    private static IEnumerator UpdateRacingCompetitionTimer(Menu menu)
    {
        // The time from the race screen's reply goes before the one from the lobby's event; with
        // neither, the countdown starts from 0.
        long seconds = RaceState.Session.racingCompetitionInfo?.remainSeconds ?? RaceState.Session.racingCompetitionEvent?.remainSeconds ?? 0;
        yield return CountDown(label: null, seconds);
        RaceState.Session.racingCompetitionEvent = null;
        RaceState.Session.racingCompetitionInfo = null;
        MissionButtons.Find(menu, Name)?.SetActive(false);
    }
}
