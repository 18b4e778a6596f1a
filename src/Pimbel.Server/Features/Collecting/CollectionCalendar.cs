namespace Pimbel.Server.Collecting;

/// <summary>
/// The running collection, if any. The styles take turns on the event calendar, and only one of them runs for a player at a time: where a
/// preset forces more than one, the first of <see cref="CollectionStyle.All"/> wins.
/// </summary>
public static class CollectionCalendar
{
    public static (CollectionStyle Style, EventRun Run)? Running(Call call)
    {
        if (IconTakenOver(call))
        {
            return null;
        }

        foreach (var style in CollectionStyle.All)
        {
            if (call.Calendar.Find(style.Code) is { } run)
            {
                return (style, run);
            }
        }

        return null;
    }

    /// <summary>
    /// A points event, while it runs, holds the lobby's progress icon that the collections share, and the collection rests meanwhile: the
    /// lobby, the stages and the windows see none.
    /// </summary>
    private static bool IconTakenOver(Call call) => Calendar.SpecialDayFeature.IsRunning(call);

    /// <summary>The running collection of a generation; otherwise the request is refused as an ended event.</summary>
    public static (CollectionStyle Style, EventRun Run) Require(Call call, bool secondGeneration) =>
        Running(call) is { } running && running.Style.IsSecondGeneration == secondGeneration
            ? running
            : throw new Refusal(ErrorCode.EVENT_NOT_AVAILABLE);

    /// <summary>A preset that runs this style alone.</summary>
    public static Preset Only(this Preset preset, CollectionStyle style) =>
        CollectionStyle.All.Aggregate(preset, (shaped, other) => shaped.WithEvent(other.Code, other == style));
}
