/*
 * Checks that the buttons written directly into the Menu template depend on no feature code. It
 * loads the template from Menu.xml, indexes method and class names found in the C# sources by
 * regular expression, and looks up the handlers and components that the buttons name. A name
 * declared in a file under src/Pimbel.Client is reported with its button. The sources are read as
 * text, so the check follows names and not resolved symbols.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Pimbel.Client.Tests.Features;

// The lobby's menu holds the base's buttons alone in its columns and its dock; a feature's button is an entry of its registration.
public partial class BaseReachTests
{
    /// <summary>
    /// Names of the template elements whose direct children are taken as buttons; a holder missing
    /// here would have its buttons go unchecked.
    /// </summary>
    private static readonly string[] MenuButtonHolders = ["Left", "Right", "Bottom", "grid"];

    [Fact]
    public void TheMenusOwnButtonsCallNoFeatureAndCarryNoneOfItsParts()
    {
        var menu = XDocument.Load(Path.Combine(Repository.Root, "content", "World", "Menu", "Menu.xml")).Descendants("Template")
            .Single(template => (string?)template.Attribute("name") == "Menu");
        // Paths are made relative to the repository because the later filter compares their
        // beginning with src/Pimbel.Client.
        var sources = new[] { ReachProbe.CoreFolder, ReachProbe.FeaturesFolder }
            .SelectMany(folder => Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories))
            .Select(file => (File: Path.GetRelativePath(Repository.Root, file), Code: File.ReadAllText(file)))
            .ToList();
        // Handlers are taken from files that declare a part of Menu. A lookup keeps every file for
        // a repeated name and yields nothing for an unknown one, so an undeclared handler passes
        // without an exception.
        var handlers = sources.Where(source => MenuPart().IsMatch(source.Code))
            .SelectMany(source => MethodDeclaration().Matches(source.Code).Select(match => (Name: match.Groups[1].Value, source.File)))
            .ToLookup(declared => declared.Name, declared => declared.File);
        var components = sources
            .SelectMany(source => ClassDeclaration().Matches(source.Code).Select(match => (Name: match.Groups[1].Value, source.File)))
            .ToLookup(declared => declared.Name, declared => declared.File);

        var holders = menu.Descendants().Where(element => MenuButtonHolders.Contains((string?)element.Attribute("name"))).ToList();
        // A holder may sit inside another holder. It is not a button itself, and its children are
        // taken when its own turn comes, so it is dropped here. Parts nested in a button are
        // reported under that button's name.
        var features = holders.SelectMany(holder => holder.Elements())
            .Where(button => !holders.Contains(button))
            .SelectMany(button => button.DescendantsAndSelf().SelectMany(part =>
                Handlers(part).SelectMany(handler => handlers[handler].Select(file => (What: handler, File: file)))
                    .Concat(Words(part, "with").SelectMany(type => components[type].Select(file => (What: type, File: file))))
                    .Where(declared => declared.File.StartsWith(Path.Combine("src", "Pimbel.Client"), StringComparison.Ordinal))
                    .Select(declared => $"  {button.Attribute("name")?.Value}: {declared.What} in {declared.File}")))
            .Distinct()
            .ToList();

        Assert.True(
            features.Count == 0,
            $"""
            A button of the menu's own template belongs to a feature; make it the feature's entry (on.MenuEntry, before the button it stood before):
            {string.Join('\n', features)}
            """);
    }

    /// <summary>
    /// A handler may carry a prefix ending in a colon, and the text after the last colon is the
    /// method: "one:two three" yields "two" and "three".
    /// </summary>
    private static IEnumerable<string> Handlers(XElement part) =>
        ((string[])["click", "onDown", "onUp"]).SelectMany(attribute => Words(part, attribute)).Select(handler => handler.Split(':')[^1]);

    /// <summary>
    /// A missing attribute converts to null and ends as an empty array, so callers need no check.
    /// </summary>
    private static string[] Words(XElement part, string attribute) =>
        ((string?)part.Attribute(attribute))?.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [];

    [GeneratedRegex(@"\bpartial\s+class\s+Menu\b")]
    private static partial Regex MenuPart();

    [GeneratedRegex(@"\bvoid\s+(\w+)\s*\(")]
    private static partial Regex MethodDeclaration();

    [GeneratedRegex(@"\bclass\s+(\w+)")]
    private static partial Regex ClassDeclaration();
}
