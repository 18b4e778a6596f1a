/*
 * Parses the command line into a verb, runs it and turns its outcome into the exit code. Main
 * prepares static state, builds the command tree and invokes it. Each verb's method declares its
 * arguments and gives Verb a function that reads them and starts the matching runner. Verb wraps
 * that function, setting the language before it runs and resetting static state after it.
 */
using System.CommandLine;

namespace Pimbel.Headless.Dev;

internal static class Program
{
    /// <summary>
    /// Being recursive, it may also follow the verb, as in "gallery out --language ko". The default
    /// means that Verb has a value to read even when none is given.
    /// </summary>
    private static readonly Option<string> Language = new("--language")
    {
        Description = "The language that the game runs in",
        DefaultValueFactory = _ => "en",
        Recursive = true,
    };

    private static int Main(string[] args)
    {
        GameAssemblies.Join(PimbelFeatures.Assembly);
        // This precedes any verb, because each of them ends with StaticState.Reset.
        StaticState.Capture(typeof(Program).Assembly);
        var tool = new RootCommand("Plays the game without a window")
        {
            Language.AcceptOnlyFromAmong("en", "ko"),
            Gallery(),
            Script(),
            Autoplay(),
            Monkey(),
            Bench(),
        };
        // Words that do not parse never reach a verb's action: the parser prints the errors and
        // the exit code is not 0.
        return tool.Parse(args).Invoke();
    }

    private static Command Gallery()
    {
        var folder = new Argument<string>("dir") { Description = "Where the pictures go" };
        var names = new Argument<string[]>("name") { Description = "Only the shots whose name, or whose class's, begins so" };
        return Verb(
            new Command("gallery", "Writes a picture of each screen, and contact sheets") { folder, names },
            given => new Gallery(given.GetRequiredValue(folder)).Run(given.GetValue(names) ?? []));
    }

    private static Command Script()
    {
        var file = new Argument<string>("file") { Description = "The script, or - to read it from standard input" };
        return Verb(
            new Command("script", $"Runs a step a line:\n{ScriptRunner.Usage}") { file },
            given => ScriptRunner.Run(given.GetRequiredValue(file)));
    }

    private static Command Autoplay()
    {
        var from = new Argument<int>("from") { Description = "The first stage; 1 begins with a new account" };
        var to = new Argument<int>("to") { Description = "The last stage" };
        var pace = new Option<float>("--pace") { Description = "Seconds for each pair", DefaultValueFactory = _ => 1.5f };
        var seed = new Option<int>("--seed") { Description = "Decides the deals", DefaultValueFactory = _ => 1 };
        return Verb(
            new Command("autoplay", "Plays stages by taps, and prints each one's result, time left and stars") { from, to, pace, seed },
            given => Autoplayer.Run(given.GetValue(from), given.GetValue(to), given.GetValue(pace), given.GetValue(seed)));
    }

    private static Command Monkey()
    {
        var seed = new Argument<int>("seed") { Description = "Decides the whole run; an even one also injects server faults" };
        var minutes = new Argument<double>("minutes") { Description = "On the game's clock" };
        var preset = new Option<string>("--preset") { Description = "The player, in place of the one that the seed picks" };
        var runs = new Option<int>("--runs") { Description = "How many seeds in a row", DefaultValueFactory = _ => 1 };
        // Dev.Monkey names the class, as plain Monkey would mean this method here. Seed 7 with
        // --runs 3 plays seeds 7, 8 and 9, each for the full minutes.
        return Verb(
            new Command("monkey", "Taps, drags and presses back at random") { seed, minutes, preset, runs },
            given => Dev.Monkey.Run(given.GetValue(seed), given.GetValue(runs), given.GetValue(minutes), given.GetValue(preset)));
    }

    private static Command Bench()
    {
        var names = new Argument<string[]>("name") { Description = "Only the cases whose name begins so" };
        var windows = new Option<string[]>("--window")
        {
            Description = "In the windows case, only the shots whose name, or whose class's, begins so",
        };
        return Verb(
            new Command("bench", "Measures frame times, allocation, memory and start-up") { names, windows },
            given =>
            {
                // The window filter travels through a static property rather than an argument, so
                // it is set before the benches start. No --window gives an empty list.
                WindowBench.Only = given.GetValue(windows) ?? [];
                return BenchRunner.Run(given.GetValue(names) ?? []);
            });
    }

    /// <summary>Every verb takes the language, ends its last game and exits with 1 on any fault.</summary>
    private static Command Verb(Command command, Func<ParseResult, Task<bool>> run)
    {
        command.SetAction(given =>
        {
            GameOptions.Default = new GameOptions { Language = Device.LanguageOf(given.GetRequiredValue(Language)) };
            try
            {
                // The action is synchronous, so it blocks until the run ends. GetResult rethrows
                // the run's own exception instead of an AggregateException.
                return run(given).GetAwaiter().GetResult() ? 0 : 1;
            }
            finally
            {
                // It stands in a finally block so that a run that throws is cleaned up too.
                StaticState.Reset();
            }
        });
        return command;
    }
}
