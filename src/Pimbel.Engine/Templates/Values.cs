/*
 * Parse turns content text into a value of a given type: ParseExactly picks the reader by type,
 * and Parse rewords its usual failures as a TemplateException that says what was expected.
 * ElementType and MakeList do the same groundwork for lists, telling whether a type is one and
 * building it from items already read. Numbers are read in the invariant culture, so the decimal
 * point is a dot on every machine.
 */
using System.Globalization;
using System.Reflection;

namespace Pimbel.Engine;

/// <summary>Reads plain values from content text. Any other type joins in by having a static Parse(string).</summary>
public static class Values
{
    /// <summary>
    /// Holds null results too, so a type that is no list is examined only once.
    /// </summary>
    [ProcessWide]
    private static readonly Dictionary<Type, Type?> elementTypes = [];

    public static T Parse<T>(string text) => (T)Parse(typeof(T), text);

    public static object Parse(Type type, string text)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        try
        {
            // ParseExactly throws plain format errors. Those listed below are reworded, and any
            // other exception passes through unchanged.
            return ParseExactly(type, text);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or ArgumentException)
        {
            string expected = type.IsEnum ? $"one of {string.Join(", ", Enum.GetNames(type))}" : $"a {type.Name}";
            throw new TemplateException($"Expected {expected}, not \"{text}\". {exception.Message}");
        }
    }

    /// <summary>"#RRGGBB", "#RRGGBBAA" or a name from the text asset "Palette"; "black 0.5" also gives the alpha.</summary>
    public static Color ParseColor(string text)
    {
        // The part before the space is parsed again by itself, so it may be a hex colour or a
        // palette name.
        if (text.Split(' ') is [var name, var alpha])
            return ParseColor(name) with { A = Numbers(alpha)[0] };
        if (Color.TryParse(text, out var color))
            return color;

        // Palette rows read name=colour. The "=" is part of the match so that "gold" does not find
        // "golden=…". The colour must be one Color.TryParse accepts, not another palette name.
        string? line = Assets.Find<TextAsset>("Palette")?.Text.Split('\n', StringSplitOptions.TrimEntries)
            .FirstOrDefault(row => row.StartsWith(text + "=", StringComparison.Ordinal));
        return line is not null && Color.TryParse(line.AsSpan(text.Length + 1), out color)
            ? color
            : throw new FormatException("It is not in the palette.");
    }

    /// <summary>The element type of an array or a list; null for anything else.</summary>
    internal static Type? ElementType(Type type)
    {
        if (!elementTypes.TryGetValue(type, out var element))
            elementTypes[type] = element = SeekElementType(type);
        return element;
    }

    /// <summary>
    /// The type must be one for which ElementType gives a result. A null item in a list of value
    /// types becomes the default value.
    /// </summary>
    internal static IList MakeList(Type type, IReadOnlyList<object?> items)
    {
        var element = ElementType(type)!;
        var array = Array.CreateInstance(element, items.Count);
        for (int i = 0; i < items.Count; i++)
            array.SetValue(items[i], i);
        // The brackets around array pass it as one constructor argument. Passed bare, an array of
        // references could be spread out as the argument list.
        return type.IsArray ? array : (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element), [array])!;
    }

    private static Type? SeekElementType(Type type) => type switch
    {
        { IsArray: true } => type.GetElementType(),
        { GenericTypeArguments: [var element] } when typeof(List<>).MakeGenericType(element).IsAssignableTo(type) => element,
        _ => null,
    };

    /// <summary>
    /// Fills in a scale's missing parts: "2" becomes "2,2,1" and "2,3" becomes "2,3,1".
    /// </summary>
    internal static string WidenScale(string text) => text.Split(',').Length switch
    {
        1 => $"{text},{text},1",
        2 => $"{text},1",
        _ => text,
    };

    private static object ParseExactly(Type type, string text)
    {
        if (type == typeof(string) || type == typeof(object))
            return text.Replace("\\n", "\n");
        if (type.IsEnum)
            return Enum.Parse(type, text, ignoreCase: true);
        // Arithmetic in a template may leave a fraction, which the conversion below would refuse
        // for an int. Halves round to the even number: 2.5 gives 2 and 3.5 gives 4.
        if (type == typeof(int) && text.Contains('.'))
            return (int)MathF.Round(Numbers(text)[0]);
        if (type.IsPrimitive)
            return Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        if (type == typeof(Color))
            return ParseColor(text);
        if (type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4) || type == typeof(Rect) || type == typeof(Border))
            return ParseNumbers(type, Numbers(text));

        var parse = type.GetMethod("Parse", BindingFlags.Static | BindingFlags.Public, [typeof(string)])
            ?? throw new FormatException("That type cannot be written in a template.");
        // Left unwrapped, a FormatException from the type's own Parse reaches the catch in Parse,
        // which would not recognise a TargetInvocationException.
        return parse.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [text], null)!;
    }

    /// <summary>
    /// One number fills a whole vector, and two leave a Vector3 with z at 0. Vector4, Rect and
    /// Border need all four.
    /// </summary>
    private static object ParseNumbers(Type type, float[] numbers) => numbers switch
    {
        [var all] when type == typeof(Vector2) => new Vector2(all),
        [var all] when type == typeof(Vector3) => new Vector3(all),
        [var x, var y] when type == typeof(Vector2) => new Vector2(x, y),
        [var x, var y] when type == typeof(Vector3) => new Vector3(x, y, 0),
        [var x, var y, var z] when type == typeof(Vector3) => new Vector3(x, y, z),
        [var a, var b, var c, var d] when type == typeof(Vector4) => new Vector4(a, b, c, d),
        [var a, var b, var c, var d] when type == typeof(Rect) => new Rect(a, b, c, d),
        [var a, var b, var c, var d] when type == typeof(Border) => new Border(a, b, c, d),
        _ => throw new FormatException("The count of numbers is wrong."),
    };

    /// <summary>
    /// Yields at least one number or throws, since even empty text splits into one part. Callers
    /// may therefore take the first without checking.
    /// </summary>
    private static float[] Numbers(string text) => [.. text.Split(',').Select(number => float.Parse(number, CultureInfo.InvariantCulture))];
}
