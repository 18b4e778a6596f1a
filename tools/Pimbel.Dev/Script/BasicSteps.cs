/*
 * Defines the script steps that start a game, wait, show screens, give input, change the clock or
 * server, and print or save what is there. ScriptRunner finds them by their Step attribute and
 * calls them by reflection, so the methods can be private and have no direct callers. Parameter
 * order and types set a step's syntax, and the parameter names appear in its usage text.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Pimbel.Server;

namespace Pimbel.Headless.Dev;

internal static partial class BasicSteps
{
    [Step("preset")]
    private static Task<Game> InLobby(string name) => Game.Start(Preset.Named(name));

    [Step("bare")]
    private static Task<Game> Bare(string name) => Game.StartBare(Preset.Named(name));

    [Step("launch")]
    private static Task<Game> Launch(string name) => Game.Launch(Preset.Named(name));

    [Step("restart")]
    private static void Restart(Game game) => game.Restart();

    [Step("wait")]
    private static void Wait(Game game, float seconds) => game.Wait(seconds);

    [Step("wait-scene")]
    private static void WaitForScene(Game game, string name) => game.WaitForScene(name);

    [Step("wait-layer")]
    private static void WaitForLayer(Game game, string name) => game.WaitForLayer(name);

    [Step("show-layer")]
    private static void ShowLayer(Game game, string name) => game.ShowLayer(name);

    [Step("show-template")]
    private static void ShowTemplate(Game game, string name) => game.ShowTemplate(name);

    [Step("tap")]
    private static void Tap(Game game, string path) => game.Tap(path);

    [Step("tap-at")]
    private static void TapAt(Game game, float x, float y) => game.TapAt(x, y);

    /// <summary>
    /// A fifth number does not pass: "drag 0 0 10 20 30" makes the last word "20 30", which is no
    /// float, so the usage is shown.
    /// </summary>
    [Step("drag")]
    private static void Drag(Game game, float x1, float y1, float x2, float y2) => game.Drag(new Vector2(x1, y1), new Vector2(x2, y2));

    /// <summary>
    /// The text may hold spaces, but a run of them arrives as one, since the line is split into
    /// words and joined again.
    /// </summary>
    [Step("type")]
    private static void Type(Game game, string text) => game.Type(text);

    [Step("back")]
    private static void Back(Game game) => game.Back();

    [Step("clock")]
    private static void Clock(Game game, string duration) => game.AdvanceClock(ParseDuration(duration));

    /// <summary>
    /// With only a kind given, the fault applies to "/api/".
    /// </summary>
    [Step("fault")]
    private static void Fault(Game game, string kind, string path = "/api/") => game.Server.Faults.Add(ServerFault.Parse(kind), path);

    [Step("player")]
    private static void Player(Game game) => Console.WriteLine(game.Server.Player);

    [Step("shot")]
    private static void Shot(Game game, string file) => game.Screenshot(file);

    [Step("tree")]
    private static void Tree(Game game) => Console.WriteLine(game.Tree());

    private static TimeSpan ParseDuration(string text)
    {
        if (Duration().Match(text) is not { Success: true } match)
            throw new DriverException("Expected a duration such as +90s, +30m or +1d12h.");

        // The invariant culture reads "1.5h" alike on every machine.
        var amounts = match.Groups["amount"].Captures.Select(amount => double.Parse(amount.Value, CultureInfo.InvariantCulture));
        // Each repetition captures one amount and one unit, so the two lists pair up: +1d12h gives
        // 1 day and 12 hours, 36 hours in all. The pattern needs at least one pair, so Aggregate
        // has something to start from.
        return amounts.Zip(match.Groups["unit"].Captures, (amount, unit) => amount * LengthOf(unit.Value)).Aggregate((a, b) => a + b);
    }

    /// <summary>
    /// The last arm means seconds, as the pattern admits no unit but d, h, m and s.
    /// </summary>
    private static TimeSpan LengthOf(string unit) => unit switch
    {
        "d" => TimeSpan.FromDays(1),
        "h" => TimeSpan.FromHours(1),
        "m" => TimeSpan.FromMinutes(1),
        _ => TimeSpan.FromSeconds(1),
    };

    [GeneratedRegex(@"^\+?((?<amount>\d+(\.\d+)?)(?<unit>[dhms]))+$")]
    private static partial Regex Duration();
}
