using System.Collections.Concurrent;
using System.IO.Enumeration;
using System.Numerics;
using Pimbel.Engine;

namespace Pimbel.Desktop.Tests;

/// <summary>
/// The onlooker's other mode, for a test that leads the way: it reads orders a line at a time from standard input, answers where to
/// click for each, and reports the top layer whenever the game is idle. It never clicks itself: the test does, through the X server.
/// </summary>
/// <remarks>
/// Orders, each a line: "click PATTERN" answers "click X Y PATH" for the first reachable button whose path ends with the pattern;
/// "drag PATTERN" answers "drag X Y PATH" alike;
/// "where PATTERN" answers "at X Y PATH", for a test that only looks; "lead" answers as the new player's onlooker would ("click …" or "led nowhere").
/// An order waits until the game is idle and every click that it answered before has come back through the window.
/// While idle, it says "idle SCENE TOP" (TOP is "-" when no layer is open); on a failed look, "seen" and the reachable paths.
/// </remarks>
internal static class Tour
{
    public const string Variable = "PIMBEL_TOUR";
    public const string Idle = "idle";
    public const string Drag = "drag";
    public const string Seen = "seen";
    public const string Where = "where";
    public const string At = "at";
    public const string Lead = "lead";
    public const string LedNowhere = "led nowhere";

    private const float SecondsBetweenLooks = 0.2f;
    private const int LooksBeforeTelling = 25;

    private static readonly ConcurrentQueue<string> Orders = new();
    private static float nextLook;
    private static int clicksOnTheWay;
    private static int failedLooks;
    private static int busyLooks;

    public static bool IsOn { get; } = Environment.GetEnvironmentVariable(Variable) == "1";

    /// <summary>Reads orders on a thread of its own, so that the game never waits for the test.</summary>
    public static void Listen() => new Thread(() =>
    {
        while (Console.In.ReadLine() is { } order)
            Orders.Enqueue(order);
    })
    { IsBackground = true, Name = "Tour orders" }.Start();

    public static void Look()
    {
        foreach (var touch in Input.Touches)
        {
            if (touch.Phase == TouchPhase.Ended && clicksOnTheWay > 0)
                clicksOnTheWay--;
        }

        if (GameTime.RealNow < nextLook)
            return;

        nextLook = GameTime.RealNow + SecondsBetweenLooks;
        foreach (string fault in Faults.Take())
            Console.WriteLine($"{Onlooker.Fault} {fault.ReplaceLineEndings(" ")}");
        if (clicksOnTheWay == 0 && !IsIdle && Orders.TryPeek(out var lead) && lead.Split(' ', 2) is [Lead, .. var leaving]
            && Onlooker.NextClick(leaving: leaving is [var layer] ? layer : null) is var (way, what))
        {
            // What greets a player may ask for a click while the scene is still loading behind it.
            Orders.TryDequeue(out _);
            Say(Onlooker.Click, way, what);
            return;
        }

        if (clicksOnTheWay > 0 || !IsIdle)
        {
            if (++busyLooks % LooksBeforeTelling == 0)
                Console.WriteLine($"busy in {Scenes.Current}: {Busyness}");
            return;
        }

        busyLooks = 0;

        var top = SceneManager.Exists ? SceneManager.instance.layerManagerHistories.LastOrDefault() : null;
        Console.WriteLine($"{Idle} {Scenes.Current} {top?.Object.Name ?? "-"}");
        if (Orders.TryPeek(out var order) && Answer(order))
        {
            Orders.TryDequeue(out _);
            failedLooks = 0;
        }
        else if (order != null && ++failedLooks % LooksBeforeTelling == 0)
        {
            Console.WriteLine($"{Seen} {string.Join(' ', Onlooker.Reachable().Select(spot => spot.Area.Object.Path))}");
        }
    }

    private static bool IsIdle =>
        GameLoop.Hold == null && (!UiEvents.Locked || UiEvents.Modal != null)
        && !GameLoop.HasPostedWork && !GameLoop.HasBackgroundWork
        && !(SceneManager.Exists && (SceneManager.instance is { onPlayAnim: true } or { LoadingEnabled: true } or { IsLeaving: true }
            || SceneManager.instance.layerManagerHistories.LastOrDefault() is { HoldsTouch: true } or { IsOpening: true }));

    private static string Busyness => string.Join(", ", new (bool, string)[]
    {
        (clicksOnTheWay > 0, $"{clicksOnTheWay} clicks on the way"), (GameLoop.Hold != null, "held"),
        (UiEvents.Locked && UiEvents.Modal == null, "input locked"), (GameLoop.HasPostedWork, "posted work"),
        (GameLoop.HasBackgroundWork, "background work"),
        (SceneManager.Exists && SceneManager.instance is { onPlayAnim: true } or { LoadingEnabled: true } or { IsLeaving: true }, "changing scenes"),
        (SceneManager.Exists && SceneManager.instance.layerManagerHistories.LastOrDefault() is { HoldsTouch: true } or { IsOpening: true }, "top layer opening"),
    }.Where(reason => reason.Item1).Select(reason => reason.Item2)) + $"; layers {string.Join(' ', Onlooker.OpenLayers())}";

    private static bool Answer(string order)
    {
        switch (order.Split(' ', 2))
        {
            case [Lead, ..] lead:
                if (Onlooker.NextClick(leaving: lead.Length > 1 ? lead[1] : null) is var (way, what))
                    Say(Onlooker.Click, way, what);
                else
                    Console.WriteLine(LedNowhere);
                return true;
            case [var verb and (Onlooker.Click or Drag or Where), var pattern]:
                var spot = Onlooker.Reachable().Find(spot => FileSystemName.MatchesSimpleExpression($"*{pattern}", spot.Area.Object.Path));
                if (spot.Area == null)
                    return false;
                if (verb == Where)
                    Console.WriteLine($"{At} {spot.Point.X:0} {Screen.Height - spot.Point.Y:0} {spot.Area.Object.Path}");
                else
                    Say(verb, spot.Point, spot.Area.Object.Path);
                return true;
            default:
                Console.WriteLine($"{Onlooker.Fault} The tour has no order '{order}'.");
                return true;
        }
    }

    private static void Say(string verb, Vector2 point, string what)
    {
        clicksOnTheWay++;
        Console.WriteLine($"{verb} {point.X:0} {Screen.Height - point.Y:0} {what}");
    }
}
