/*
 * Turns the command line into a LaunchOptions record, or stops the start with a message of one
 * line. Parse describes the options to System.CommandLine, rejects what the library finds wrong,
 * then invokes the command, whose action fills the record. ParseServer, ParseSize and ParseSetting
 * run inside that action and throw StartupException for values that the library takes as plain
 * strings. The caller applies the settings; nothing here changes the game's state.
 */
using System.CommandLine;

namespace Pimbel.Desktop;

/// <summary>What the command line asked for.</summary>
internal sealed record LaunchOptions(
    string? DataFolder,
    Uri? Server,
    string? Language,
    (int Width, int Height)? Size,
    bool Software,
    IReadOnlyList<(string Key, string Value)> Settings)
{
    private const int LargestSide = 8192;

    /// <summary>Null when the command line only asked for help, which has then been printed.</summary>
    public static LaunchOptions? Parse(string[] args)
    {
        var data = new Option<string>("--data") { HelpName = "DIR", Description = "Keep the saved game and the cache in this folder" };
        var server = new Option<string>("--server") { HelpName = "URL", Description = "Play against this server instead of a local one" };
        var language = new Option<string>("--language") { Description = "The default is the desktop's" }.AcceptOnlyFromAmong("en", "ko");
        var size = new Option<string>("--size") { HelpName = "WxH", Description = "The window's size, such as 540x960" };
        var software = new Option<bool>("--software") { Description = "Draw without OpenGL" };
        var settings = new Option<string[]>("--set") { HelpName = "KEY=VALUE", Description = "Change a setting; may be repeated" };
        var command = new RootCommand("Pimbel, a pair-connect tile puzzle") { data, server, language, size, software, settings };

        // Stays null unless the command's own action runs; --help runs the library's help action
        // in its place.
        LaunchOptions? options = null;
        command.SetAction(given =>
        {
            options = new LaunchOptions(
                given.GetValue(data),
                given.GetValue(server) is { } address ? ParseServer(address) : null,
                given.GetValue(language),
                given.GetValue(size) is { } sides ? ParseSize(sides) : null,
                given.GetValue(software),
                [.. (given.GetValue(settings) ?? []).Select(ParseSetting)]);
        });

        var result = command.Parse(args);
        // Errors are looked at before Invoke, which would otherwise print them itself. Line breaks
        // become spaces so that the message keeps to one line.
        if (result.Errors.Count > 0)
            throw new StartupException($"{result.Errors[0].Message.ReplaceLineEndings(" ").Replace("\t", "")} (see --help)");

        // With the library's handler off, a StartupException thrown inside the action travels out
        // of Parse to the caller instead of being printed here.
        result.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        return options;
    }

    private static Uri ParseServer(string text)
    {
        if (!Uri.TryCreate(text, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            throw new StartupException($"--server needs an http or https address, not '{text}'.");
        if (address.Scheme == "http" && !address.IsLoopback)
            throw new StartupException("--server needs https for any machine but this one.");
        return address;
    }

    private static (int, int) ParseSize(string text)
    {
        // Text that is no number, or a side above the limit, becomes 0, which the pattern below
        // refuses along with negative sides.
        static int Side(string digits) => int.TryParse(digits, out var side) && side <= LargestSide ? side : 0;

        // "540x960" gives [540, 960] and passes. "540x9000" gives [540, 0], and "540" gives one
        // element; both are refused.
        return text.Split('x').Select(Side).ToArray() is [> 0 and var width, > 0 and var height]
            ? (width, height)
            : throw new StartupException($"--size needs a width and a height such as 540x960, not '{text}'.");
    }

    private static (string, string) ParseSetting(string text)
    {
        var (key, value) = AppSettings.ParseAssignment(text) ?? throw new StartupException($"--set needs KEY=VALUE, not '{text}'.");
        // An unknown key stops the start, so a misspelt one is not silently ignored.
        return KnownSettings.Contains(key)
            ? (key, value)
            : throw new StartupException($"--set knows no setting called '{key}' (the shipped ones are in the *.defaults files).");
    }
}
