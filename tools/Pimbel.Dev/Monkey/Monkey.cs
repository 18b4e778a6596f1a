using Pimbel.Server;

namespace Pimbel.Headless.Dev;

/// <summary>
/// Taps, drags and presses back at random, with spells of real play in between so that it gets past the first stage.
/// A run is decided by its seed, so a failure can be played again.
/// </summary>
internal sealed partial class Monkey(Game game, int seed, bool injectsFaults)
{
    private const int MovesRemembered = 25;
    private const float ShortestSpell = 10;
    private const float LongestSpell = 70;
    private const double SleepChance = 0.003;
    private const int TargetsCompared = 3;
    private const string AnyStage = "any-stage";
    private const string FirstStart = "first-start";

    // An odd number of them, so that each is played both with and without faults.
    private static readonly string[] Presets =
    [
        "new", "stage14", "veteran", "no-hearts", "at-gate", "mail", "all-sales", "crowned", "at-sector-gate", AnyStage,
        FirstStart, "star-hunt", "showcase-short-clock", "showcase-dead-end", "showcase-boss-snarlo", AnyStage, AnyStage,
    ];

    private static readonly string[] Typings = ["7", "Picnic", "소풍 가자", "[b]{0}\\'\"", new string('w', 300)];

    private readonly Random random = new(seed);
    private readonly Queue<string> lastMoves = [];
    private readonly SortedSet<string> visited = [];
    private readonly Dictionary<string, int> timesTapped = [];
    private double secondsPlayed;
    private double spellEnds;
    private Mood mood;
    private int furthestStage;
    private int moves;
    private Game.Reach? sight;
    private long sightFrame;

    private enum Mood
    {
        Wild,
        Earnest,

        /// <summary>It leaves a board alone until the time is over.</summary>
        Sleepy,
    }

    /// <summary>A seed also picks the player, and every even one brings server faults.</summary>
    public static async Task<bool> Run(int firstSeed, int runs, double minutes, string? presetName)
    {
        int failed = 0;
        for (int seed = firstSeed; seed < firstSeed + runs; seed++)
            failed += await RunOne(seed, minutes, presetName) ? 0 : 1;

        Console.WriteLine($"{runs - failed} passed, {failed} failed");
        return failed == 0;
    }

    private static async Task<bool> RunOne(int seed, double minutes, string? presetName)
    {
        presetName ??= Presets[Math.Abs(seed % Presets.Length)];
        using var game = await Begin(presetName, GameOptions.Default with { Seed = seed });
        var monkey = new Monkey(game, seed, injectsFaults: seed % 2 == 0);
        bool survived = monkey.Play(minutes * 60);
        Console.WriteLine($"saw {string.Join(' ', monkey.visited)}");
        Console.WriteLine($"seed {seed} ({presetName}): {monkey.moves} moves in {monkey.secondsPlayed / 60:0.0} minutes, "
            + $"from stage {game.Preset.Stage} to {monkey.furthestStage}, {(survived ? "passed" : "failed")}");
        return survived;
    }

    private static Task<Game> Begin(string presetName, GameOptions options) => presetName switch
    {
        FirstStart => Game.Launch(Preset.New, options with { EmptyFolder = true }),
        AnyStage => Game.Start(Preset.AtStage(new Random(options.Seed).Next(2, Worlds.LastStage + 1)), options),
        _ => Game.Start(Preset.Named(presetName), options),
    };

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
            Console.WriteLine($"FAILED after:\n  {string.Join("\n  ", lastMoves)}\n{Explained(failure.Message)}");
            return false;
        }
    }

    private void TakeTurn()
    {
        if (mood == Mood.Sleepy ? !IsOnBoard : secondsPlayed >= spellEnds)
            ChangeMood();
        else if (IsOnBoard && Chance(SleepChance))
            mood = Mood.Sleepy;

        CauseMishaps();

        double began = GameTime.RealExact;
        if (mood == Mood.Wild || (mood == Mood.Earnest && !TryEarnestMove()))
            MoveAtRandom();

        game.Step(random.Next(2, mood == Mood.Earnest ? 20 : 40));
        double spent = GameTime.RealExact - began;
        secondsPlayed += spent;
        moves++;

        visited.UnionWith([Scenes.Current, .. game.LayerNames]);
        CheckLayersHaveTemplates();
        furthestStage = Math.Max(furthestStage, PimbelUtils.User?.activeStage ?? 0);
        WatchForLockUp(spent);
        if (Device.QuitRequested)
            Relaunch(crash: false);
    }

    private void ChangeMood()
    {
        mood = mood == Mood.Wild ? Mood.Earnest : Mood.Wild;
        spellEnds = secondsPlayed + float.Lerp(ShortestSpell, LongestSpell, random.NextSingle());
        ChangeConnection();
    }

    private void MoveAtRandom()
    {
        switch (random.Next(100))
        {
            case < 68 when PickTarget() is { } target:
                timesTapped[target.Path] = timesTapped.GetValueOrDefault(target.Path) + 1;
                Tap(target.Path, target.Point);
                break;
            case < 70:
                Type(Typings[random.Next(Typings.Length)]);
                break;
            case < 84:
                Tap("anywhere", RandomPoint());
                break;
            case < 95:
                Drag(RandomPoint(), RandomPoint());
                break;
            default:
                Note("back");
                game.PressKey(Key.Escape);
                break;
        }
    }

    // It is curious: of a few buttons it takes the one that it knows least, and so gets into the corners.
    private (string Path, Vector2 Point)? PickTarget()
    {
        var seen = Sight();
        return Enumerable.Range(0, TargetsCompared)
            .Select(_ => Game.PickReachable(random, seen))
            .MinBy(target => timesTapped.GetValueOrDefault(target?.Path ?? ""));
    }

    // The screen is looked at once a frame: nothing moves in between, and under a deep stack of windows a look is most of a move's cost.
    // The check for a lock-up after a move and the next move see the same frame unless something has happened in between.
    private Game.Reach Sight()
    {
        if (sight is not { } seen || sightFrame != GameTime.Frame)
            (sight, sightFrame) = (seen = Game.LookAround(), GameTime.Frame);
        return seen;
    }

    private void Tap(string what, Vector2 point)
    {
        Note($"tap {what} {point:0}");
        answered |= IsTakenByWindow(point);
        game.TapAt(point);
    }

    // A window that takes a tap has answered the player, however busy the screen around it, as when a failure's popup pops in over
    // a loading scene that still fetches, and its button leads on through a scene that takes no touch while it fades.
    private bool IsTakenByWindow(Vector2 point)
    {
        if (!game.TakesInput || game.TopLayer is not { IsOpening: false } top)
            return false;

        var hit = Sight().Sight.Pick(point * UiRoot.PixelsPerUnit + Screen.Size / 2);
        return hit?.Object.Path.StartsWith(top.Object.Path + "/", StringComparison.Ordinal) == true;
    }

    private void Type(string text)
    {
        Note($"type {text}");
        game.Type(text);
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        Note($"drag {from:0} {to:0}");
        game.Drag(from, to, seconds: 0.05f + random.NextSingle() / 2);
    }

    private Vector2 RandomPoint() => new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * UiRoot.DesignSize;

    private bool Chance(double chance) => random.NextDouble() < chance;

    // Before the move is made, so that one that fails is the last in the list.
    private void Note(string move)
    {
        // What led to a lock-up tells more than the taps that it swallowed.
        if (stuckFor > OrdinaryWait)
            return;

        lastMoves.Enqueue($"{secondsPlayed,6:0.0} {string.Join('/', game.LayerNames.Prepend(Scenes.Current))}: {move}");
        if (lastMoves.Count > MovesRemembered)
            lastMoves.Dequeue();
    }
}
