using System.Collections.Concurrent;
using System.Globalization;
using System.Xml.Linq;

namespace Pimbel.Engine;

/// <summary>Reads the small values that motion content is written in. Every mistake is a <see cref="FormatException"/>.</summary>
internal static class Notation
{
    /// <summary>The lists of names that <see cref="Allow"/> and <see cref="AllowChildren"/> were given, split into words.</summary>
    [ProcessWide]
    private static readonly ConcurrentDictionary<string, string[]> allowedNames = new();

    public static string[] Words(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    public static string[] List(string text, char separator) =>
        text.Split(separator, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    public static float Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) && float.IsFinite(number)
            ? number
            : throw new FormatException($"Expected a number, not \"{text}\".");

    /// <summary>"x,y", or one number that stands for both.</summary>
    public static Vector2 Pair(string text) => text.Split(',') switch
    {
        [var both] => new Vector2(Number(both)),
        [var x, var y] => new Vector2(Number(x), Number(y)),
        _ => throw new FormatException($"Expected x,y, not \"{text}\"."),
    };

    public static bool Flag(string text) =>
        bool.TryParse(text, out bool flag) ? flag : throw new FormatException($"Expected true or false, not \"{text}\".");

    public static T Choice<T>(string text)
        where T : struct, Enum =>
        Enum.TryParse(text, ignoreCase: true, out T value) && Enum.IsDefined(value)
            ? value
            : throw new FormatException($"Expected one of {string.Join(", ", Enum.GetNames<T>())}, not \"{text}\".");

    /// <summary>#RRGGBB, #RRGGBBAA or a name from the palette.</summary>
    public static Vector4 Tint(string text) => Values.Parse<Color>(text.TrimStart('#')).ToVector();

    public static Vector4 ToVector(this Color color) => new(color.R, color.G, color.B, color.A);

    public static Color ToColor(this Vector4 tint) => new(tint.X, tint.Y, tint.Z, Math.Clamp(tint.W, 0, 1));

    /// <summary>An attribute's text; an empty one counts as absent, so that a variant can take back what its base set.</summary>
    public static string? Text(this XElement element, string name) => element.Attribute(name)?.Value is { Length: > 0 } text ? text : null;

    public static string Required(this XElement element, string name) =>
        element.Text(name) ?? throw new FormatException($"<{element.Name}> needs {name}=\"…\".");

    public static T Read<T>(this XElement element, string name, Func<string, T> parse, T fallback)
    {
        try
        {
            return element.Text(name) is { } text ? parse(text) : fallback;
        }
        catch (FormatException mistake)
        {
            throw new FormatException($"{element.Describe()} {name}: {mistake.Message}");
        }
    }

    /// <summary>Refuses attributes outside the list, so that a misspelt one is not silently ignored.</summary>
    public static void Allow(this XElement element, string names)
    {
        string[] allowed = WordsOf(names);
        foreach (XAttribute attribute in element.Attributes())
        {
            if (!allowed.Contains(attribute.Name.LocalName))
                throw new FormatException($"{element.Describe()} has no attribute \"{attribute.Name}\"; expected one of: {names}.");
        }
    }

    public static void AllowChildren(this XElement element, string names)
    {
        string[] allowed = WordsOf(names);
        foreach (XElement child in element.Elements())
        {
            if (!allowed.Contains(child.Name.LocalName))
                throw new FormatException($"{element.Describe()} cannot hold <{child.Name}>; expected one of: {names}.");
        }
    }

    // Every bone, key and particle layer is checked against such a list: splitting it each time made a seventh of what reading
    // a Mopple's skeleton made.
    private static string[] WordsOf(string names) => allowedNames.GetOrAdd(names, static list => Words(list));

    private static string Describe(this XElement element) =>
        element.Text("name") is { } name ? $"<{element.Name} name=\"{name}\">" : $"<{element.Name}>";
}
