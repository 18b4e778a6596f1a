namespace Pimbel.Server.Calendar;

/// <summary>The lobby's hot-time panel: the short boost events that run now, of the kinds that the client's display table shows.</summary>
public sealed class HotTimeFeature : Feature
{
    private static HashSet<EventKind> Kinds => DataFiles.Load<HashSet<EventKind>>("Calendar/HotTime/hot-kinds.json");

    public override void Register(FeatureSetup on) => on.Reply<LobbyOpened>((call, _) => new
    {
        hotEvents = call.Calendar.Running.Where(run => Kinds.Contains(run.Schedule.Kind)).Select(run => run.ToEvent()).ToList() is { Count: > 0 } hot
            ? hot
            : null,
    });
}
