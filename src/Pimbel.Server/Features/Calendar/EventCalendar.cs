namespace Pimbel.Server;

/// <summary>Events that a preset has switched on or off for this player.</summary>
public sealed class ForcedEvents : IPlayerSection
{
    public Dictionary<string, bool> Running { get; init; } = [];
}

/// <summary>Which events run now, for the player of a request.</summary>
public sealed class EventCalendar(Call call)
{
    public IEnumerable<EventRun> Running => EventSchedule.All.Select(Find).OfType<EventRun>();

    public bool IsRunning(string code) => Find(code) is not null;

    public EventRun? Find(string code) => Find(EventSchedule.Get(code));

    /// <summary>The running event; otherwise the request is refused.</summary>
    public EventRun Require(string code) => Find(code) ?? throw new Refusal(ErrorCode.EVENT_NOT_AVAILABLE);

    public void Force(string code, bool running) => call.Section<ForcedEvents>().Running[EventSchedule.Get(code).Code] = running;

    public EventRun? Find(EventSchedule schedule)
    {
        var start = schedule.LatestStart(call.Today);
        var end = call.StartOf(start.AddDays(DaysOpen(schedule)));
        return call.Now < end ? new EventRun(schedule, call.StartOf(start), end, call.SecondsUntil(end)) : null;
    }

    private int DaysOpen(EventSchedule schedule)
    {
        if (call.HasPlayer && call.Section<ForcedEvents>().Running.TryGetValue(schedule.Code, out var running))
        {
            return running ? schedule.CycleDays(call.Today) : 0;
        }

        var stage = call.HasPlayer ? call.Player.ActiveStage : 0;
        return stage >= schedule.MinStage ? schedule.ScheduledDays(call.Today) : 0;
    }
}
