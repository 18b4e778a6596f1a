/*
 * Checks the list of known setting names, by samples and against the game's own source. The second
 * test reads the C# files under src, collects string constants and the calls that read settings
 * with two regular expressions, turns each key into a plain name and asks KnownSettings for it. It
 * finds src by climbing from the directory the tests run in, so they must run within the
 * repository.
 */
using System.Text.RegularExpressions;

namespace Pimbel.Desktop.Tests;

public partial class KnownSettingsTests
{
    /// <summary>
    /// A pattern takes only certain endings: none at all, an unlisted one such as SHOP, or one with
    /// a further part is refused.
    /// </summary>
    [Theory]
    [InlineData("game.first-scene", true)]
    [InlineData("GAME.SERVER", true)]
    [InlineData("platform.config-key", true)]
    [InlineData("window.log-frames", true)]
    [InlineData("ads.unit.HEART", true)]
    [InlineData("ads.unit.time_extended", true)]
    [InlineData("vendors.fail.Login", true)]
    [InlineData("volume", false)]
    [InlineData("game.first-scenes", false)]
    [InlineData("ads.unit.", false)]
    [InlineData("ads.unit.SHOP", false)]
    [InlineData("vendors.fail.Login.twice", false)]
    public void ASettingIsKnownByItsNameOrByAPatternOfNames(string key, bool known) =>
        Assert.Equal(known, KnownSettings.Contains(key));

    /// <summary>A setting that is read but missing from the list could never be changed from the command line.</summary>
    [Fact]
    public void EverySettingThatTheGameReadsIsKnown()
    {
        var sources = SourceFiles().Select(File.ReadAllText).ToList();
        // A lookup, since several files may declare a constant of the same name; each of its
        // values is then checked.
        var constants = sources.SelectMany(text => Constant().Matches(text))
            .ToLookup(match => match.Groups["name"].Value, match => match.Groups["value"].Value);

        List<string> read = [];
        foreach (Match call in sources.SelectMany(text => Read().Matches(text)))
        {
            var key = call.Groups["key"].Value;
            // An interpolated key is matched by its beginning, so its closing quote may stay. A
            // literal loses that quote, and a constant such as Some.Setting is found by its last
            // part, Setting.
            read.AddRange(key switch
            {
                ['$', '"', .. var made] => [MadeKey(made)],
                ['"', .. var literal] => [literal[..^1]],
                _ => constants[key.Split('.')[^1]],
            });
        }

        // Guards the check below, which would pass on an empty list if the expression no longer
        // matched the calls.
        Assert.True(read.Count > 20, $"Only {read.Count} reads were found.");
        Assert.DoesNotContain(read, key => !KnownSettings.Contains(key));
    }

    /// <summary>A key that the pattern which the text begins with knows; the text itself when no pattern fits.</summary>
    private static string MadeKey(string text) =>
        KnownSettings.Patterns.FirstOrDefault(pattern => text.StartsWith(pattern.Prefix, StringComparison.Ordinal)) is ({ } prefix, [var name, ..])
            ? prefix + name
            : text;

    private static IEnumerable<string> SourceFiles()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Pimbel.slnx")))
            root = root.Parent ?? throw new DirectoryNotFoundException("The tests run outside the repository.");
        return Directory.EnumerateFiles(Path.Combine(root.FullName, "src"), "*.cs", SearchOption.AllDirectories);
    }

    /// <summary>
    /// The white space allowed after the bracket lets a key on the next line be found as well.
    /// </summary>
    [GeneratedRegex(@"AppSettings\.(?:Find|Get|GetInt|GetBool)\(\s*(?<key>\$?""[^""]*""|[\w.]+)")]
    private static partial Regex Read();

    [GeneratedRegex(@"const string (?<name>\w+) = ""(?<value>[^""]*)""")]
    private static partial Regex Constant();
}
