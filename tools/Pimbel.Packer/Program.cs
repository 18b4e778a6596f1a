/*
 * Reads the command line and runs one of three verbs, pack, sheet or icons, on the content of a
 * repository. Main gathers the verbs into a root command, and parsing picks the action to invoke.
 * Each action goes through Run, which finds the workspace from the current directory, hands it to
 * the verb and turns the outcome into an exit code. The work itself is left to ContentPacker,
 * ContactSheet and IconSet.
 */
using System.CommandLine;
using System.Runtime.CompilerServices;

// The project writes no assembly attributes of its own, so that it comes out the same everywhere.
[assembly: InternalsVisibleTo("Pimbel.Packer.Tests")]

namespace Pimbel.Packer;

internal static class Program
{
    private static int Main(string[] args)
    {
        var root = new RootCommand("Turns content/ into bundles. Run it anywhere inside the repository.")
        {
            PackVerb(),
            SheetVerb(),
            IconsVerb(),
        };
        return root.Parse(args).Invoke();
    }

    private static Command PackVerb()
    {
        var output = new Option<string?>("--out") { Description = "Where the bundles go (artifacts/content)." };
        var verb = new Command("pack", "Packs whatever has changed.") { output };
        verb.SetAction(line => Run(workspace =>
        {
            string? folder = line.GetValue(output);
            // GetFullPath resolves --out against the current directory. The copy made by 'with'
            // replaces the output folder alone and keeps the workspace's other settings.
            int written = ContentPacker.Pack(folder is null ? workspace : workspace with { Output = Path.GetFullPath(folder) });
            Console.WriteLine(written == 0 ? "Content is up to date." : $"Content: wrote {written} files.");
        }));
        return verb;
    }

    private static Command SheetVerb()
    {
        var file = new Argument<string>("OUT.png");
        var patterns = new Argument<string[]>("PATTERN") { Description = "Sprite names with * and ?, or icon:NAME for the icon set." };
        var cell = new Option<int>("--cell") { Description = "Pixels for each sprite.", DefaultValueFactory = _ => 160 };
        var verb = new Command("sheet", "Writes a labelled contact sheet of sprites.") { file, patterns, cell };
        verb.SetAction(line => Run(workspace =>
        {
            int count = ContactSheet.Write(workspace, line.GetRequiredValue(file), line.GetValue(patterns) ?? [], line.GetValue(cell));
            Console.WriteLine($"{count} sprites");
        }));
        return verb;
    }

    private static Command IconsVerb()
    {
        var words = new Argument<string[]>("WORD");
        var verb = new Command("icons", "Lists the icons whose names hold any of the words.") { words };
        verb.SetAction(line => Run(workspace =>
        {
            foreach (string word in line.GetValue(words) ?? [])
                Console.WriteLine($"{word}: {string.Join(' ', new IconSet(workspace).Matching($"*{word}*"))}");
        }));
        return verb;
    }

    /// <summary>
    /// Gives 0 when the verb returns and 1 for a ContentException, whose message goes to standard
    /// error to stay apart from the verb's own output. Other exceptions are not caught here.
    /// </summary>
    private static int Run(Action<Workspace> verb)
    {
        try
        {
            verb(Workspace.Around(Environment.CurrentDirectory));
            return 0;
        }
        catch (ContentException mistake)
        {
            Console.Error.WriteLine(mistake.Message);
            return 1;
        }
    }
}
