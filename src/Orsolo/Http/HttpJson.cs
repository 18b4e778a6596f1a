using System.Text.Json;

namespace Orsolo.Http;

/// <summary>How bodies map to records: public fields and properties, under their own names.</summary>
[ProcessWide]
internal static class HttpJson
{
    public const string ContentType = "application/json";

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static string Write(object? data) => JsonSerializer.Serialize(data, Options);

    public static object? Read(string text, Type type) => JsonSerializer.Deserialize(text, type, Options);
}
