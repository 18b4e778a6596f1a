using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Pimbel.Client.Tests.Features;

// The lobby's menu holds the base's buttons alone in its columns and its dock; a feature's button is an entry of its registration.
public partial class BaseReachTests
{
    private static readonly string[] MenuButtonHolders = ["Left", "Right", "Bottom", "grid"];

    [Fact]
    public void TheMenusOwnButtonsCallNoFeatureAndCarryNoneOfItsParts()
    {
        var menu = XDocument.Load(Path.Combine(Repository.Root, "content", "World", "Menu", "Menu.xml")).Descendants("Template")
            .Single(template => (string?)template.Attribute("name") == "Menu");
        var sources = Directory.EnumerateFiles(Client, "*.cs", SearchOption.AllDirectories)
            .Select(file => (File: Path.GetRelativePath(Client, file), Code: File.ReadAllText(file)))
            .ToList();
        var handlers = sources.Where(source => MenuPart().IsMatch(source.Code))
            .SelectMany(source => MethodDeclaration().Matches(source.Code).Select(match => (Name: match.Groups[1].Value, source.File)))
            .ToLookup(declared => declared.Name, declared => declared.File);
        var components = sources
            .SelectMany(source => ClassDeclaration().Matches(source.Code).Select(match => (Name: match.Groups[1].Value, source.File)))
            .ToLookup(declared => declared.Name, declared => declared.File);

        var holders = menu.Descendants().Where(element => MenuButtonHolders.Contains((string?)element.Attribute("name"))).ToList();
        var features = holders.SelectMany(holder => holder.Elements())
            .Where(button => !holders.Contains(button))
            .SelectMany(button => button.DescendantsAndSelf().SelectMany(part =>
                Handlers(part).SelectMany(handler => handlers[handler].Select(file => (What: handler, File: file)))
                    .Concat(Words(part, "with").SelectMany(type => components[type].Select(file => (What: type, File: file))))
                    .Where(declared => !CoreFolders.Contains(declared.File.Split(Path.DirectorySeparatorChar)[0]))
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
    /// The core's calls of a part of the menu that only a feature's folder declares, still to go through a notice, a registration or a
    /// partial method that the core declares. This list only shrinks.
    /// </summary>
    private static readonly HashSet<string> CoreCallsOfFeatureMenuParts = [];

    [Fact]
    public void TheCoreCallsNoPartOfTheMenuThatOnlyAFeatureDeclares()
    {
        var sources = Directory.EnumerateFiles(Client, "*.cs", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(Client, file).Replace('\\', '/'))
            .Select(file => (File: file, Code: NotCode().Replace(File.ReadAllText(Path.Combine(Client, file)), " ")))
            .Select(source => (source.File, source.Code, Core: CoreFolders.Contains(source.File.Split('/')[0]), Menu: MenuPart().IsMatch(source.Code)))
            .ToList();
        var members = sources.SelectMany(source => MemberDeclaration().Matches(source.Code).Select(match => (Name: match.Groups[1].Value, source.Core, source.Menu)))
            .ToList();
        var featureOnly = members.Where(member => member.Menu && !member.Core).Select(member => member.Name)
            .Except(members.Where(member => member.Menu && member.Core).Select(member => member.Name))
            .ToHashSet();

        // Through a dot the name could be another type's, unless no other type declares it; inside the menu's own parts it is the menu's.
        var elsewhere = members.Where(member => !member.Menu).Select(member => member.Name).ToHashSet();
        var calls = sources.Where(source => source.Core)
            .SelectMany(source => MemberUse().Matches(source.Code)
                .Where(use => featureOnly.Contains(use.Groups[2].Value))
                .Where(use => use.Groups[1].Success ? !elsewhere.Contains(use.Groups[2].Value) : source.Menu)
                .Select(use => $"{source.File}: {use.Groups[2].Value}"))
            .ToHashSet();

        var added = calls.Except(CoreCallsOfFeatureMenuParts).Order(StringComparer.Ordinal);
        var gone = CoreCallsOfFeatureMenuParts.Except(calls).Order(StringComparer.Ordinal);
        Assert.True(
            !added.Any() && !gone.Any(),
            $"""
            A core file calls a part of the menu that a feature declares; raise a notice, register it, or call a partial method that the core declares:
            {string.Join('\n', added.Select(call => $"  {call}"))}
            Gone, so take them off the list:
            {string.Join('\n', gone.Select(call => $"  {call}"))}
            """);
    }

    private static IEnumerable<string> Handlers(XElement part) =>
        ((string[])["click", "onDown", "onUp"]).SelectMany(attribute => Words(part, attribute)).Select(handler => handler.Split(':')[^1]);

    private static string[] Words(XElement part, string attribute) =>
        ((string?)part.Attribute(attribute))?.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [];

    [GeneratedRegex(@"\bpartial\s+class\s+Menu\b")]
    private static partial Regex MenuPart();

    [GeneratedRegex(@"\bvoid\s+(\w+)\s*\(")]
    private static partial Regex MethodDeclaration();

    [GeneratedRegex(@"\bclass\s+(\w+)")]
    private static partial Regex ClassDeclaration();

    // A member at the start of its line: a method, a property or the first of the fields that one line declares.
    [GeneratedRegex(
        @"^\s*(?:(?:public|internal|private|protected|static|partial|override|virtual|readonly|sealed|async)\s+)+[\w<>\[\]?,.]+(?:\s*[?])?\s+(\w+)\s*(?:\(|=>|\{|;|=|,)",
        RegexOptions.Multiline)]
    private static partial Regex MemberDeclaration();

    [GeneratedRegex(@"(?:(\.)\s*|(?<![\w.]))\b([A-Za-z_]\w*)\b")]
    private static partial Regex MemberUse();
}
