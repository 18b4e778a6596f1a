/*
 * Runs a script line by line, each line a step's name and its words. Steps are methods found by
 * reflection through StepAttribute; Perform looks one up, converts the words to its parameters and
 * calls it. The runner holds the current game between lines, so a step that starts one must come
 * before those that need it. The first failure ends the script.
 */
using System.Globalization;
using System.Reflection;

namespace Pimbel.Headless.Dev;

/// <summary>
/// Makes a static method a step of scripts. A <see cref="Game"/> parameter gets the running game and the others get the line's words,
/// the last one all that are left. A step that returns a <c>Task&lt;Game&gt;</c> starts the game that the next steps play.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class StepAttribute(string name) : Attribute
{
    public string Name => name;
}

internal sealed class ScriptRunner
{
    /// <summary>
    /// ToDictionary throws on a repeated key, so two steps cannot share a name.
    /// </summary>
    private static readonly Dictionary<string, MethodInfo> Steps =
        Discovery.Methods<StepAttribute>().ToDictionary(step => step.Mark.Name, step => step.Method);

    /// <summary>
    /// Null until a step that starts a game has finished.
    /// </summary>
    private Game? game;

    public static string Usage => string.Join(", ", Steps.Keys.Select(UsageOf));

    public static async Task<bool> Run(string file)
    {
        if (file != "-" && !File.Exists(file))
        {
            Console.WriteLine($"There is no script {file}.");
            return false;
        }

        var runner = new ScriptRunner();
        var done = 0;
        foreach (var (index, line) in (file == "-" ? Console.In.ReadToEnd() : File.ReadAllText(file)).Split('\n').Index())
        {
            // A null separator splits at any white space, which also drops the carriage return of
            // a Windows line end.
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            // Blank lines are skipped, and so are those whose first word begins with #. A #
            // further along is an ordinary word.
            if (words is [] or [['#', ..], ..])
                continue;

            try
            {
                await runner.Perform(words[0], words[1..]);
                done++;
            }
            catch (Exception failure)
            {
                // The index counts from 0, skipped lines included, so adding 1 gives the line's
                // number in the file.
                Console.WriteLine($"{file}:{index + 1}: {line.Trim()}: {Discovery.Explain(failure)}");
                Console.WriteLine($"{done} steps, 1 failed");
                return false;
            }
        }

        Console.WriteLine($"{done} steps, 0 failed");
        return true;
    }

    private static ParameterInfo[] WordsOf(MethodInfo step) => [.. step.GetParameters().Where(slot => slot.ParameterType != typeof(Game))];

    private static string UsageOf(string name) =>
        string.Join(' ', WordsOf(Steps[name]).Select(slot => slot.Name!.ToUpperInvariant()).Prepend(name));

    private async Task Perform(string name, string[] words)
    {
        if (!Steps.TryGetValue(name, out var step))
            throw new DriverException($"There is no such step. The steps are: {Usage}.");

        var arguments = ReadArguments(WordsOf(step), words) ?? throw new DriverException($"Expected: {UsageOf(name)}.");
        // The list has one entry for each parameter that is not a Game, so a longer parameter list
        // means that the step wants the game. It goes in at the front, hence a step must declare
        // its Game parameter first.
        if (step.GetParameters().Length > arguments.Count)
            arguments.Insert(0, game ?? throw new DriverException("No game is running yet: begin with preset, bare or launch."));

        if (await Discovery.Call(step, [.. arguments]) is Task<Game> started)
            game = await started;
    }

    /// <summary>Null when the words do not fit.</summary>
    private static List<object?>? ReadArguments(ParameterInfo[] slots, string[] words)
    {
        // The surplus joins the last word: "type a b c" has one slot and passes "a b c". A step
        // without slots cannot absorb any, so extra words there are refused below.
        if (words.Length > slots.Length && slots.Length > 0)
            words = [.. words[..(slots.Length - 1)], string.Join(' ', words[(slots.Length - 1)..])];
        if (words.Length > slots.Length || words.Length < slots.Count(slot => !slot.IsOptional))
            return null;

        try
        {
            // Slots beyond the last word take the parameter's default value.
            return
            [
                .. slots.Select((slot, index) => index < words.Length
                    ? Convert.ChangeType(words[index], slot.ParameterType, CultureInfo.InvariantCulture)
                    : slot.DefaultValue),
            ];
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            // A word that does not convert, as in "wait soon", is answered with the step's usage,
            // like a wrong number of words.
            return null;
        }
    }
}
