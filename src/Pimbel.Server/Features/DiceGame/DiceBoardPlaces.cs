namespace Pimbel.Server.DiceGame;

/// <summary>
/// The board's 29 places: a ring of twenty from the start, whose corners 100 and 200 each have a shortcut to the centre 203, and
/// the centre's two exits, to the start (204, 205) and back to the ring at 15 (104, 105). A lap ends at the start: no move ever
/// passes it, forward or back.
/// </summary>
public static class DiceBoardPlaces
{
    public const int Start = 0;
    public const int Centre = 203;

    private static readonly int[] Ring = [0, 1, 2, 3, 4, 100, 6, 7, 8, 9, 200, 11, 12, 13, 14, 15, 16, 17, 18, 19];

    /// <summary>The way forward from each place, where it is not simply the next on the ring.</summary>
    private static readonly Dictionary<int, int> Forward = new()
    {
        [101] = 102,
        [102] = Centre,
        [201] = 202,
        [202] = Centre,
        [Centre] = 104,
        [104] = 105,
        [105] = 15,
        [204] = 205,
        [205] = Start,
    };

    private static readonly Dictionary<int, int> Shortcuts = new() { [100] = 101, [200] = 201 };

    /// <summary>The way back from each place off the ring, and from where the left exit joins it.</summary>
    private static readonly Dictionary<int, int> Backward = new()
    {
        [101] = 100,
        [102] = 101,
        [201] = 200,
        [202] = 201,
        [Centre] = 102,
        [104] = Centre,
        [105] = 104,
        [204] = Centre,
        [205] = 204,
    };

    /// <summary>Exits from the centre to the start, which a move takes when it is long enough to end the lap there.</summary>
    private static readonly int[] RightExit = [204, 205, Start];

    public static IReadOnlyList<int> All { get; } = [.. Ring, 101, 102, 201, 202, Centre, 204, 205, 104, 105];

    /// <summary>The ring's places that a chance or a character may take: not the start, nor a corner.</summary>
    public static IReadOnlyList<int> Plain { get; } = [.. Ring.Where(place => place != Start && !Shortcuts.ContainsKey(place))];

    public static bool IsPlace(int id) => All.Contains(id);

    /// <summary>
    /// The places that a move of <paramref name="steps"/> passes, the last being where it ends. A move forward that starts on a corner
    /// takes its shortcut; one that reaches the start ends there, with steps to spare.
    /// </summary>
    public static IReadOnlyList<int> WalkForward(int from, int steps)
    {
        List<int> route = [];
        var at = from;
        while (route.Count < steps && (route.Count == 0 || at != Start))
        {
            var left = steps - route.Count;
            if (at == Centre && left >= RightExit.Length)
            {
                route.AddRange(RightExit);
                break;
            }

            at = route.Count == 0 && Shortcuts.TryGetValue(at, out var shortcut) ? shortcut : NextOf(at);
            route.Add(at);
        }

        return route;
    }

    /// <summary>The places that a move back passes; it stops at the start.</summary>
    public static IReadOnlyList<int> WalkBackward(int from, int steps)
    {
        List<int> route = [];
        for (var at = from; route.Count < steps && at != Start;)
        {
            at = Backward.TryGetValue(at, out var back) ? back : Ring[Array.IndexOf(Ring, at) - 1];
            route.Add(at);
        }

        return route;
    }

    private static int NextOf(int place) => Forward.TryGetValue(place, out var next) ? next : Ring[(Array.IndexOf(Ring, place) + 1) % Ring.Length];
}
