using System.Globalization;

namespace Pimbel.Engine;

/// <summary>The languages of the text tables, in the order of their columns.</summary>
public enum Language
{
    English,
    Korean,
}

/// <summary>
/// The game's texts by key. A key without a text gives itself back, so a Korean text can be its own key.
/// Overrides come first, then the loader's table, then the built-in tables.
/// </summary>
public static class Localization
{
    private static readonly List<string> BuiltInTables = [];
    private static readonly Dictionary<string, string> Overrides = [];
    private static Dictionary<string, string>? texts;
    private static Func<string?>? loader;
    private static Language language;

    /// <summary>Raised when a key may give another text than before.</summary>
    public static event Action? Changed;

    public static Language Language
    {
        get => language;
        set
        {
            language = value;
            Reload();
        }
    }

    /// <summary>Supplies the main table, or null while there is none. It is asked once, and again after <see cref="Reload"/>.</summary>
    public static Func<string?>? Loader
    {
        get => loader;
        set
        {
            loader = value;
            Reload();
        }
    }

    /// <summary>Adds a table that ships with the program, for the texts that are needed before anything is downloaded.</summary>
    public static void AddTable(string table)
    {
        BuiltInTables.Add(table);
        Reload();
    }

    /// <summary>Makes the next look-up read the tables again.</summary>
    public static void Reload()
    {
        texts = null;
        Changed?.Invoke();
    }

    /// <summary>Gives a key a text of its own in every language; null takes it away again.</summary>
    public static void Override(string key, string? text)
    {
        if (text == null)
            Overrides.Remove(key);
        else
            Overrides[key] = text;
        Changed?.Invoke();
    }

    public static bool Exists(string? key) => key != null && Find(key) != null;

    public static string Get(string? key) => key == null ? "" : Find(key) ?? key;

    /// <summary>
    /// The key's text with its {0}, {1}… filled in. A text that does not suit the values is a fault and is shown unfilled.
    /// </summary>
    public static string Format(string key, params object?[] values)
    {
        var text = Get(key);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, values);
        }
        catch (FormatException)
        {
            Faults.Report($"The text of \"{key}\" cannot be filled with {values.Length} values.");
            return text;
        }
    }

    private static string? Find(string key)
    {
        if (texts == null)
            Load();
        return Overrides.GetValueOrDefault(key) ?? texts?.GetValueOrDefault(key);
    }

    private static void Load()
    {
        // Set first: a loader that looks a text up must not start another load.
        var loaded = texts = [];
        foreach (var table in BuiltInTables)
            Read(table, loaded);
        if (loader?.Invoke() is { } main)
            Read(main, loaded);
    }

    /// <summary>Reads rows of a key, its English and its Korean, with tabs between. An empty cell is no text.</summary>
    private static void Read(string table, Dictionary<string, string> into)
    {
        var column = 1 + (int)language;
        foreach (var row in table.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            var cells = row.Split('\t');
            if (cells.Length > column && cells[column].Length > 0 && cells[0] != "KEY")
                into[Unescape(cells[0])] = Unescape(cells[column]);
        }
    }

    private static string Unescape(string cell) => cell.Replace("\\n", "\n");
}
