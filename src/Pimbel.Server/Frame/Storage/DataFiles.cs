using System.Collections.Concurrent;
using System.Text.Json;

namespace Pimbel.Server;

/// <summary>The data files under Features/, named from there ("Stages/offers.json"). What is loaded is shared: never change it.</summary>
public static class DataFiles
{
    private static readonly ConcurrentDictionary<(string, Type), object> Loaded = new();

    private static readonly Dictionary<string, string> Resources =
        typeof(DataFiles).Assembly.GetManifestResourceNames().ToDictionary(name => name.Replace('\\', '/'));

    public static T Load<T>(string name)
        where T : class =>
        (T)Loaded.GetOrAdd((name, typeof(T)), _ => Parse<T>(name));

    /// <summary>The rows of every file whose name ends so, which lets each feature add to a common table from its own folder.</summary>
    public static IEnumerable<T> LoadAll<T>(string ending) => Named(ending).SelectMany(Load<T[]>);

    public static IEnumerable<string> Named(string ending) =>
        Resources.Keys.Where(name => name.EndsWith(ending, StringComparison.Ordinal)).Order(StringComparer.Ordinal);

    public static string ReadText(string name)
    {
        var resource = Resources.GetValueOrDefault(name) ?? throw new FileNotFoundException($"There is no data file {name}.");
        using var reader = new StreamReader(typeof(DataFiles).Assembly.GetManifestResourceStream(resource)!);
        return reader.ReadToEnd();
    }

    private static T Parse<T>(string name)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(ReadText(name), JsonFormats.Data) ?? throw new JsonException("The file is empty.");
        }
        catch (Exception error) when (error is JsonException or FormatException)
        {
            throw new InvalidDataException($"{name}: {error.Message}", error);
        }
    }
}
