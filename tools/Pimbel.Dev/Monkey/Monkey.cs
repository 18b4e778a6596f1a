using Pimbel.Server;

namespace Pimbel.Headless.Dev;

/// <summary>Taps, drags and presses back at random. A run is decided by its seed, so a failure can be played again.</summary>
internal sealed class Monkey(Game game, int seed, bool injectsFaults)
{
    private const float LongestLockUp = 20;
    private const int MovesRemembered = 15;
    private const double FaultChance = 0.02;

    private static readonly string[] Presets = ["New", "Stage14", "Veteran", "no-hearts", "at-gate"];

    private static readonly ServerFault[] ServerFaults =
    [
        ServerFault.Drop, ServerFault.LoseReply, ServerFault.Http500, ServerFault.BadJson, ServerFault.Truncate,
        ServerFault.Refuse(ErrorCode.GENERAL_ERROR),
    ];

    private readonly Random random = new(seed);
    private readonly Queue<string> lastMoves = [];
    private readonly SortedSet<string> visited = [];
    private double secondsPlayed;
    private double stuckFor;
    private int moves;

    /// <summary>The seed also picks the player, and every even one brings server faults.</summary>
    public static async Task<bool> Run(int seed, double minutes, string? preset)
    {
        preset ??= Presets[Math.Abs(seed) % Presets.Length];
        using var game = await Game.Start(Preset.Named(preset), GameOptions.Default with { Seed = seed });
        var monkey = new Monkey(game, seed, injectsFaults: seed % 2 == 0);
        bool survived = monkey.Play(minutes * 60);
        Console.WriteLine($"saw {string.Join(' ', monkey.visited)}");
        Console.WriteLine(
            $"seed {seed} ({preset}): {monkey.moves} moves in {monkey.secondsPlayed / 60:0.0} minutes, {(survived ? 0 : 1)} failed");
        return survived;
    }

    private bool Play(double seconds)
    {
        try
        {
            while (secondsPlayed < seconds)
                TakeTurn();
            return true;
        }
        catch (DriverException failure)
        {
            Console.WriteLine($"FAILED after:\n  {string.Join("\n  ", lastMoves)}\n{failure.Message}");
            return false;
        }
    }

    private void TakeTurn()
    {
        double began = GameTime.RealExact;
        if (injectsFaults && random.NextDouble() < FaultChance)
            InjectFault();

        Note(Move());
        game.Step(random.Next(2, 40));
        double spent = GameTime.RealExact - began;
        secondsPlayed += spent;
        moves++;

        visited.UnionWith([Scenes.Current, .. game.LayerNames]);
        stuckFor = IsStuck() ? stuckFor + spent : 0;
        if (stuckFor > LongestLockUp)
            throw game.Failure($"The game has taken no input for {LongestLockUp} s.");
        if (Device.QuitRequested)
            Relaunch();
    }

    private bool IsStuck() => !game.TakesInput || (game.IsBusy && UiEvents.Modal == null) || Game.PickReachable(random) == null;

    private string Move() => random.Next(100) switch
    {
        < 68 when Game.PickReachable(random) is { } target => Tap(target),
        < 84 => Tap(("anywhere", RandomPoint())),
        < 95 => Drag(RandomPoint(), RandomPoint()),
        _ => Back(),
    };

    private string Tap((string Path, Vector2 Point) target)
    {
        game.TapAt(target.Point);
        return $"tap {target.Path} {target.Point:0}";
    }

    private string Drag(Vector2 from, Vector2 to)
    {
        game.Drag(from, to, seconds: 0.05f + random.NextSingle() / 2);
        return $"drag {from:0} {to:0}";
    }

    private string Back()
    {
        game.PressKey(Key.Escape);
        return "back";
    }

    private void InjectFault()
    {
        var fault = ServerFaults[random.Next(ServerFaults.Length)];
        game.Server.Faults.Add(fault, "/api/", times: random.Next(1, 5));
        Note($"fault {fault.Kind}");
    }

    private void Relaunch()
    {
        Note("quit and start again");
        game.Relaunch();
    }

    private Vector2 RandomPoint() => new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * UiRoot.DesignSize;

    private void Note(string move)
    {
        lastMoves.Enqueue($"{secondsPlayed,6:0.0} {game.TopLayer?.Object.Name ?? Scenes.Current}: {move}");
        if (lastMoves.Count > MovesRemembered)
            lastMoves.Dequeue();
    }
}
