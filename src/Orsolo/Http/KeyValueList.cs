using System.Globalization;
using System.Net;

namespace Orsolo.Http;

/// <summary>Named values that keep their order and may repeat: form fields, query parameters and JSON members.</summary>
public class KeyValueList : List<KeyValuePair<string?, object?>>
{
    public KeyValueList()
    {
    }

    public KeyValueList(IEnumerable<KeyValuePair<string?, object?>> list)
        : base(list)
    {
    }

    public KeyValueList(string query)
    {
        foreach (var piece in query.Split('&'))
        {
            var parts = piece.Split('=', 2);
            Add(WebUtility.UrlDecode(parts[0]), parts.Length > 1 ? WebUtility.UrlDecode(parts[1]) : null);
        }
    }

    public KeyValueList(IDictionary dict)
    {
        foreach (DictionaryEntry entry in dict)
            Add(entry.Key as string, entry.Value);
    }

    /// <summary>From alternating keys and values; a last key without a value gets null.</summary>
    public KeyValueList(params object?[] args)
    {
        for (var i = 0; i < args.Length; i += 2)
            Add(args[i] as string, i + 1 < args.Length ? args[i + 1] : null);
    }

    public KeyValueList Add(string? key, object? value) => Insert(Count, key, value);

    public KeyValueList Insert(int index, string? key, object? value)
    {
        Insert(index, KeyValuePair.Create(key, value));
        return this;
    }

    /// <summary>Replaces the last value of the key, or appends one.</summary>
    public void Set(string? key, string? value)
    {
        var index = FindLastIndex(pair => pair.Key == key);
        if (index < 0)
            Add(key, value);
        else
            this[index] = new(key, value);
    }

    public object? Get(string? key) => Find(pair => pair.Key == key).Value;

    public object? GetLast(string? key) => FindLast(pair => pair.Key == key).Value;

    public List<object?> GetAll(string? key) => [.. this.Where(pair => pair.Key == key).Select(pair => pair.Value)];

    /// <summary>Every value as text; a list gives one pair for each of its elements.</summary>
    public List<KeyValuePair<string?, string?>> ToStringValueList()
    {
        var texts = new List<KeyValuePair<string?, string?>>();
        foreach (var (key, value) in this)
        {
            foreach (var element in value as IList ?? new[] { value })
                texts.Add(new(key, element == null ? null : Convert.ToString(element, CultureInfo.InvariantCulture)));
        }

        return texts;
    }

    public HttpForm ToForm()
    {
        var form = new HttpForm();
        foreach (var (key, text) in ToStringValueList())
            form.AddField(key, text);
        return form;
    }

    public string ToQuery() => string.Join('&', ToStringValueList().Select(pair => string.Format("{0}={1}", Escape(pair.Key), Escape(pair.Value))));

    /// <summary>A table for the JSON writer, in which a repeated key holds the list of its values.</summary>
    public Hashtable ToHashtable()
    {
        var table = new Hashtable();
        foreach (var (key, value) in this)
        {
            ArgumentNullException.ThrowIfNull(key);
            if (!table.ContainsKey(key))
                table[key] = value;
            else if (table[key] is IList { IsFixedSize: false } list)
                list.Add(value);
            else if (table[key] is IList array)
                table[key] = new ArrayList(array) { value };
            else
                table[key] = new ArrayList { table[key], value };
        }

        return table;
    }

    private static string Escape(string? text) => Uri.EscapeDataString(text ?? "");
}
