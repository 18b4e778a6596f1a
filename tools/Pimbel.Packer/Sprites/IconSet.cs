/*
 * Finds icons in the installed package folder by wildcard and loads them as SVG, corrected for the
 * renderer. Load reads the file anew on each call, so changing the loaded tree affects nobody
 * else, and an unknown name fails with suggestions found through Matching.
 */
using System.Globalization;
using System.IO.Enumeration;
using System.Text.RegularExpressions;

namespace Pimbel.Packer;

/// <summary>The installed icons, by file name.</summary>
internal sealed partial class IconSet(Workspace workspace)
{
    private readonly string folder = Path.Combine(workspace.Packages, "fluentui-emoji", "icons", "modern");

    /// <summary>
    /// Skin tone variants are left out of the list, such as a name that ends in "-dark", but Load
    /// still opens one by its exact name. Sorting makes the result independent of the order in
    /// which the folder is read.
    /// </summary>
    public IEnumerable<string> Matching(string pattern) => Directory.EnumerateFiles(folder, "*.svg")
        .Select(path => Path.GetFileNameWithoutExtension(path))
        .Where(name => FileSystemName.MatchesSimpleExpression(pattern, name) && !SkinTone().IsMatch(name))
        .Order(StringComparer.Ordinal);

    public XElement Load(XElement layer, string name)
    {
        string path = Path.Combine(folder, name + ".svg");
        if (File.Exists(path))
            return WithTrueShading(XElement.Load(path));

        // Longer words are tried first, as they tend to tell more about the icon that was meant,
        // and the search ends once eight different names are found.
        IEnumerable<string> words = name.Split('-').OrderByDescending(word => word.Length);
        string[] near = [.. words.SelectMany(word => Matching($"*{word}*")).Distinct().Take(8)];
        throw layer.Mistake($"there is no icon '{name}'" + (near.Length > 0 ? $"; there are {string.Join(", ", near)}" : ""));
    }

    /// <summary>
    /// The icons are shaded by colour matrices. Svg.Skia multiplies a matrix's offsets by 255 where Skia wants 0 to 1,
    /// which would turn every shade white, so they are divided first.
    /// </summary>
    private static XElement WithTrueShading(XElement icon)
    {
        const int columns = 5;
        foreach (XElement matrix in icon.Descendants().Where(element => element.Name.LocalName == "feColorMatrix"))
        {
            // A colour matrix has four rows of five values, the last of each being the offset, so
            // the values at 4, 9, 14 and 19 are divided. An offset of 0.6 becomes 0.00235294.
            IEnumerable<float> values = matrix.Numbers("values").Select((value, i) => i % columns == columns - 1 ? value / 255 : value);
            // Fixed decimals in the invariant culture keep exponents and decimal commas out of the
            // attribute.
            var written = values.Select(value => value.ToString("F8", CultureInfo.InvariantCulture));
            matrix.SetAttributeValue("values", string.Join(' ', written));
        }

        return icon;
    }

    [GeneratedRegex("-(light|medium|dark)$")]
    private static partial Regex SkinTone();
}
