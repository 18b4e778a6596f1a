/*
 * Loads content XML and reads typed values from its attributes. Load marks each element with its
 * file and line, Place finds that mark again and Mistake builds an exception from it, so a bad
 * value is reported where it was written. The attribute readers rest on Text, which gives null for
 * an absent or empty attribute, and the numeric ones on ToNumber.
 */
using System.Globalization;
using System.Xml;

namespace Pimbel.Packer;

/// <summary>Reads content XML, with errors that say where and what was expected. An empty attribute counts as absent.</summary>
internal static class Elements
{
    public static XElement Load(Workspace workspace, string path)
    {
        string file = workspace.Relative(path);
        try
        {
            XElement root = XElement.Load(path, LoadOptions.SetLineInfo);
            // The place is stored as an annotation because Macros makes copies that have neither
            // line information nor a parent, and carries the annotation over to them.
            foreach (XElement element in root.DescendantsAndSelf())
                element.AddAnnotation(new Place(file, ((IXmlLineInfo)element).LineNumber));
            return root;
        }
        catch (XmlException malformed)
        {
            throw new ContentException(new Place(file, malformed.LineNumber), malformed.Message);
        }
    }

    /// <summary>
    /// An element without a mark of its own takes that of its nearest marked ancestor.
    /// </summary>
    public static Place Place(this XElement element) => element.Annotation<Place>() ?? element.Parent?.Place() ?? new Place("content", 1);

    public static ContentException Mistake(this XElement element, string problem) => new(element.Place(), problem);

    public static string? Text(this XElement element, string name) =>
        element.Attribute(name)?.Value is { Length: > 0 } value ? value : null;

    public static string Required(this XElement element, string name) =>
        element.Text(name) ?? throw element.Mistake($"<{element.Name}> needs '{name}'");

    /// <summary>
    /// 'a, b' gives two words; an absent attribute gives an empty array, not null.
    /// </summary>
    public static string[] Words(this XElement element, string name) => Words(element.Text(name) ?? "");

    public static string[] Words(string text) => text.Split([' ', ',', '\t', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);

    public static bool Flag(this XElement element, string name) => element.Text(name) switch
    {
        null or "false" => false,
        "true" => true,
        var other => throw element.Mistake($"'{name}' expects true or false, not '{other}'"),
    };

    public static float Number(this XElement element, string name, float fallback) =>
        element.Text(name) is { } text ? element.ToNumber(name, text) : fallback;

    /// <summary>
    /// The fallback is tested as well, so a fallback of 0 makes the attribute necessary.
    /// </summary>
    public static float Positive(this XElement element, string name, float fallback) =>
        element.Number(name, fallback) is > 0 and var value ? value : throw element.Mistake($"'{name}' expects a number above zero");

    public static float[] Numbers(this XElement element, string name) =>
        [.. element.Words(name).Select(word => element.ToNumber(name, word))];

    /// <summary>"x,y", or one number that stands for both.</summary>
    public static (float X, float Y)? Pair(this XElement element, string name) => element.Numbers(name) switch
    {
        [] => null,
        [var both] => (both, both),
        [var x, var y] => (x, y),
        _ => throw element.Mistake($"'{name}' expects one or two numbers"),
    };

    public static float ToNumber(this XElement element, string name, string text) =>
        TryNumber(text, out float value) ? value : throw element.Mistake($"'{name}' expects a number, not '{text}'");

    /// <summary>
    /// The invariant culture reads 0.5 alike on every machine. NaN and infinity do parse, so
    /// IsFinite has to turn them away, along with numbers too large for a float.
    /// </summary>
    public static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    public static T Choose<T>(this XElement element, string what, string word, IReadOnlyDictionary<string, T> choices) =>
        choices.TryGetValue(word, out T? choice)
            ? choice
            : throw element.Mistake($"there is no {what} '{word}'; expected one of {string.Join(", ", choices.Keys)}");

    /// <summary>
    /// Catches misspelt attributes, which the readers above would take for absent ones. Only the
    /// first stranger is reported.
    /// </summary>
    public static void AllowOnly(this XElement element, IReadOnlyCollection<string> names)
    {
        if (element.Attributes().FirstOrDefault(attribute => !names.Contains(attribute.Name.LocalName)) is { } stranger)
            throw element.Mistake($"<{element.Name}> has no attribute '{stranger.Name}'; expected one of {string.Join(", ", names)}");
    }
}
