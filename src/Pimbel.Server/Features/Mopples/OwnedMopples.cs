namespace Pimbel.Server.Mopples;

/// <summary>An owned Mopple as the client sees it: its level, where it is and what it is busy with.</summary>
internal static class OwnedMopples
{
    private const int Equipped = 0;
    private const int Idle = -1;

    public static object Describe(Call call, string id)
    {
        var (roster, duties) = (call.Section<MoppleRoster>(), call.Section<MoppleDuties>());
        var expedition = duties.Expeditions.GetValueOrDefault(id);
        return WireObject.Of([roster.Describe(id), new
        {
            slot = expedition?.Slot ?? (roster.Equipped == id ? Equipped : Idle),
            remainExploreEndTime = expedition is null ? 0 : Math.Max(0, (long)Math.Ceiling((expedition.Ends - call.Now).TotalSeconds)),
            remainBreakEndTime = duties.SecondsOfRest(id, call.Now),
            remainProductEndTime = Cast.Mopple(id) is { Produces: not null } sheet ? duties.SecondsOfProduction(sheet, roster.LevelOf(id), call.Now) : 0,
        }, .. call.DescribeOwnedMopple(id)]);
    }
}
