using System.IO.Enumeration;
using System.Text.RegularExpressions;

namespace Pimbel.Packer;

/// <summary>The installed icons, by file name.</summary>
internal sealed partial class IconSet(Workspace workspace)
{
    private readonly string folder = Path.Combine(workspace.Packages, "fluentui-emoji", "icons", "modern");

    public IEnumerable<string> Matching(string pattern) => Directory.EnumerateFiles(folder, "*.svg")
        .Select(path => Path.GetFileNameWithoutExtension(path))
        .Where(name => FileSystemName.MatchesSimpleExpression(pattern, name) && !SkinTone().IsMatch(name))
        .Order(StringComparer.Ordinal);

    public XElement Load(XElement layer, string name)
    {
        string path = Path.Combine(folder, name + ".svg");
        if (File.Exists(path))
            return XElement.Load(path);

        IEnumerable<string> words = name.Split('-').OrderByDescending(word => word.Length);
        string[] near = [.. words.SelectMany(word => Matching($"*{word}*")).Distinct().Take(8)];
        throw layer.Mistake($"there is no icon '{name}'" + (near.Length > 0 ? $"; there are {string.Join(", ", near)}" : ""));
    }

    [GeneratedRegex("-(light|medium|dark)$")]
    private static partial Regex SkinTone();
}
