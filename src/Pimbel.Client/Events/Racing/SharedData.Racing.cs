namespace Pimbel;

// What the phone's reminders read of the race, without naming it.
public sealed partial class SharedData
{
    public RacingCompetitionInfo? racingCompetitionInfo => RaceState.Session.racingCompetitionInfo;
}
