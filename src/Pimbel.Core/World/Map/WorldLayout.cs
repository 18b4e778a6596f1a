using System.Text.Json;

namespace Pimbel.World;

/// <summary>Turns the layout text, which describes the two halves of one world, into the halves of every world.</summary>
public static class WorldLayout
{
    public const int HalvesInWorld = 2;

    /// <summary>From the bottom of the map upwards; empty when the text is missing or of no use, which a shipped text never is.</summary>
    /// <param name="leastWorlds">How many worlds the server has, which may be more than the text knows of.</param>
    public static List<WorldInfo> Read(string? text, int leastWorlds)
    {
        // A missing text is reported where it is loaded.
        if (text is null)
            return [];

        if (Parse(text) is not [{ maxWorld: > 0 } lower, { } upper, ..])
        {
            Faults.Report("The world map's layout is of no use: it needs a lower half that counts the worlds, and an upper half.");
            return [];
        }

        var halves = new List<WorldInfo>();
        var count = HalvesInWorld * Math.Max(lower.maxWorld, leastWorlds);
        var stageNum = 0;
        for (var place = 1; place <= count; place++)
        {
            var isUpper = place % HalvesInWorld == 0;
            var pattern = isUpper ? upper : lower;
            var slots = (pattern.stages ?? []).Where(slot => slot?.position != null);
            halves.Add(new WorldInfo
            {
                num = (place + 1) / HalvesInWorld,
                positionOrder = place,
                orderInSameWorld = isUpper ? 2 : 1,
                isFirstWorld = Switch(place == 1),
                isLastWorld = Switch(place == count),
                hasGate = Switch(isUpper && place < count),
                position1 = new Position(),
                position2 = new Position { y = -4 },
                gatePosition = new Position { x = pattern.gatePosition?.x ?? 0, y = pattern.gatePosition?.y ?? 0 },
                stages = [.. slots.Select(slot => new Stage { num = ++stageNum, position = slot.position })],
            });
        }

        return halves;
    }

    private static string Switch(bool isOn) => isOn ? "true" : "false";

    private static List<WorldInfo?>? Parse(string text)
    {
        try
        {
            return string.IsNullOrWhiteSpace(text) ? null : GameJson.Read<List<WorldInfo?>>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
