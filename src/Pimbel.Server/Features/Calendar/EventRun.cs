using System.Text.Json.Nodes;

namespace Pimbel.Server;

/// <summary>One run of an event.</summary>
public sealed record EventRun(EventSchedule Schedule, DateTimeOffset Begin, DateTimeOffset End, int RemainSeconds)
{
    /// <summary>Differs from run to run: keep it beside a player's progress, and start afresh when it changes.</summary>
    public string Key => $"{Schedule.Code}@{Begin:yyyy-MM-dd}";

    /// <summary>The client's event record, with the fields that this kind of event adds to it.</summary>
    public JsonObject ToEvent(object? moreFields = null) =>
        WireObject.Of(new { eventType = Schedule.Kind, Begin, End, active = true, RemainSeconds }, Schedule.Goods, moreFields);
}
