/*
 * Builds the manifest's text: a line for each regular bundle, naming the others that it needs.
 * Write maps asset names to the bundles that hold them, collects each bundle's direct needs from
 * 'needs' and from the words in its markup, and has Reachable add the indirect ones. Ordinal
 * sorting keeps the text the same whatever order the assets come in.
 */
namespace Pimbel.Packer;

/// <summary>Works out which bundles must open together, from the names that templates, skeletons and the like mention.</summary>
internal static class Manifest
{
    private static readonly char[] Separators = [' ', ',', ';', ':', '=', '|', '(', ')', '@', '\n', '\r', '\t'];

    public static string Write(IReadOnlyList<Asset> assets, IReadOnlyCollection<string> bundles)
    {
        Asset[] regular = [.. assets.Where(asset => asset.Bundle is not null && BundleNames.IsRegular(asset.Bundle))];
        // A name held by several bundles leads to them all. A word that names no asset finds an
        // empty group, so Mentions may return any word it meets.
        ILookup<string, string> homes = regular
            .SelectMany(asset => NamesOf(asset).Select(name => (name, bundle: asset.Bundle!)))
            .Distinct()
            .ToLookup(pair => pair.name, pair => pair.bundle);

        // Empty bundles get a set too, as Reachable looks up every name it finds. The bundles
        // passed in must therefore include each regular asset's own.
        var direct = bundles.Where(BundleNames.IsRegular).ToDictionary(name => name, _ => new HashSet<string>());
        foreach (Asset asset in regular)
        {
            if (asset.Needs.FirstOrDefault(need => !direct.ContainsKey(need)) is { } unknown)
                throw new ContentException(asset.Place, $"'needs' names '{unknown}', which is not a downloaded bundle");
            direct[asset.Bundle!].UnionWith(asset.Needs.Concat(Mentions(asset).SelectMany(word => homes[word])));
        }

        return string.Concat(direct.Keys.Order(StringComparer.Ordinal).Select(name =>
            $"{name}.bundle:{string.Concat(Reachable(name, direct).Select(other => $" {other}.bundle"))}\n"));
    }

    /// <summary>A sheet's sprite is also reached through the sheet's name.</summary>
    private static string[] NamesOf(Asset asset) => [asset.Name, asset.Name.Split('/')[0]];

    private static IEnumerable<string> Mentions(Asset asset) =>
        (asset.Markup?.DescendantsAndSelf() ?? [])
        .SelectMany(element => element.Attributes()
            .Where(attribute => attribute.Name != "name" && attribute.Name != "source")
            .Select(attribute => attribute.Value)
            .Concat(element.Nodes().OfType<XText>().Select(text => text.Value)))
        .SelectMany(value => value.Split(Separators, StringSplitOptions.RemoveEmptyEntries));

    /// <summary>The client follows dependencies one level only, so each line lists the indirect ones too.</summary>
    private static IEnumerable<string> Reachable(string start, Dictionary<string, HashSet<string>> direct)
    {
        var found = new List<string> { start };
        // The list is also the queue and grows as it is walked. Except skips what is already
        // found, so circles end: if A needs B, and B needs A and C, A's line lists B and C.
        for (int next = 0; next < found.Count; next++)
            found.AddRange(direct[found[next]].Except(found).ToList());
        return found.Skip(1).Order(StringComparer.Ordinal);
    }
}
