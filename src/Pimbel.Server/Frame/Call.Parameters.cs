using System.Globalization;
using System.Text.Json;

namespace Pimbel.Server;

// Parameters read alike from the path, the query and the body. One that is missing, malformed or out of range refuses the request.
public sealed partial class Call
{
    private const int MaxTextLength = 8192;

    /// <summary>The server's address as the caller reached it, for links in replies.</summary>
    public string Origin => input.Origin;

    /// <summary>The platform token of the request; empty without one.</summary>
    public string BearerToken => Header("Authorization")?.Split(' ') is ["Bearer", var token] ? token : "";

    public string? Header(string name) => input.Headers[name] is [{ Length: > 0 } value, ..] ? value : null;

    public bool PrefersKorean => Header("Accept-Language")?.StartsWith("ko", StringComparison.Ordinal) == true;

    public bool Has(string name) => input.Values.ContainsKey(name);

    /// <summary>Every parameter as it came, from the path, the query and the body.</summary>
    internal IReadOnlyDictionary<string, string> Parameters => input.Values;

    /// <summary>A name, a number or a flag as it came. A list or an object in the body is refused, not read as its JSON.</summary>
    public string Text(string name, string? orElse = null, int maxLength = MaxTextLength)
    {
        Refusal.Unless(!input.Structured.Contains(name), ErrorCode.PARAMETER_TYPE_MISMATCH);
        var text = input.Values.GetValueOrDefault(name) ?? orElse ?? throw new Refusal(ErrorCode.PARAMETER_MISSED);
        Refusal.Unless(text.Length <= maxLength, ErrorCode.PARAMETER_VALIDATION_FAILED);
        return text;
    }

    /// <summary>A list of strings from the body; empty when it is absent.</summary>
    public IReadOnlyList<string> Texts(string name) => [.. List(name, JsonValueKind.String).Select(item => item.GetString()!)];

    /// <summary>A list of objects from the body, such as a level-up's materials; empty when it is absent.</summary>
    public IReadOnlyList<JsonElement> Records(string name) => List(name, JsonValueKind.Object);

    // An item of another kind is refused rather than read as its text: an object is no name, and a name holds no object.
    private JsonElement[] List(string name, JsonValueKind kind)
    {
        var list = input.Lists.GetValueOrDefault(name);
        Refusal.Unless(list is not null || !Has(name), ErrorCode.PARAMETER_TYPE_MISMATCH);
        Refusal.Unless(list is null || list.All(item => item.ValueKind == kind), ErrorCode.PARAMETER_TYPE_MISMATCH);
        return list ?? [];
    }

    /// <summary>A whole number, which may not be negative unless <paramref name="min"/> says so.</summary>
    public int Int(string name, int? orElse = null, int min = 0, int max = int.MaxValue) => (int)Long(name, orElse, min, max);

    public long Long(string name, long? orElse = null, long min = 0, long max = long.MaxValue)
    {
        if (!Has(name) && orElse is { } fallback)
        {
            return fallback;
        }

        var text = Text(name);
        var number = 0L;
        var isNumber = IsWholeNumber(text) && long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out number);
        Refusal.Unless(isNumber, ErrorCode.PARAMETER_TYPE_MISMATCH);
        Refusal.Unless(number >= min && number <= max, ErrorCode.PARAMETER_VALIDATION_FAILED);
        return number;
    }

    // Digits with a minus before them at most: the parser would also take a plus, and a trailing NUL, as part of a number.
    private static bool IsWholeNumber(string text)
    {
        var digits = text.StartsWith('-') ? text.AsSpan(1) : text;
        return digits.Length > 0 && !digits.ContainsAnyExcept("0123456789");
    }

    /// <summary>"True" or "1", "False" or "0", in any case.</summary>
    public bool Flag(string name, bool? orElse = null) => Text(name, orElse?.ToString()).ToLowerInvariant() switch
    {
        "true" or "1" => true,
        "false" or "0" => false,
        _ => throw new Refusal(ErrorCode.PARAMETER_TYPE_MISMATCH),
    };

    /// <summary>A member of an enumeration, by its name as declared, in its case, or by its number in digits.</summary>
    public T Choice<T>(string name)
        where T : struct, Enum =>
        TryChoice(Text(name), out T choice) ? choice : throw new Refusal(ErrorCode.PARAMETER_VALIDATION_FAILED);

    /// <summary>
    /// Reads a choice as <see cref="Choice{T}"/> does, for a field inside a record. The parser alone would also take spaces, a plus,
    /// a trailing NUL, another case, and names joined by commas.
    /// </summary>
    public static bool TryChoice<T>(string? text, out T choice)
        where T : struct, Enum
    {
        choice = default;
        if (text is null)
        {
            return false;
        }

        if (Enum.GetNames<T>().Contains(text, StringComparer.Ordinal))
        {
            choice = Enum.Parse<T>(text);
            return true;
        }

        if (IsWholeNumber(text) && long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
        {
            foreach (var member in Enum.GetValues<T>())
            {
                if (Convert.ToInt64(member, CultureInfo.InvariantCulture) == number)
                {
                    choice = member;
                    return true;
                }
            }
        }

        return false;
    }
}
