/*
 * Adds to the login reply the events that schedule, stage and presets open to the player, omitting
 * kind NONE.
 */
namespace Pimbel.Server;

public sealed class CalendarFeature : Feature
{
    public override int Order => Core;

    public override void Register(FeatureSetup on) => on.Reply<LoggedIn>((call, _) => new
    {
        events = call.Calendar.Running.Where(run => run.Schedule.Kind != EventKind.NONE).Select(run => run.ToEvent()),
    });
}
