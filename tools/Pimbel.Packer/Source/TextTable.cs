/*
 * Reads the .tsv content files line by line, turns each line into a row, and gathers the rows in
 * one dictionary sorted by key, from which the table is written. Parsing and adding a line happen
 * together inside its own Collect call, and a mistake carries the file and the line number,
 * counted from 1.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Pimbel.Packer;

/// <summary>Merges every feature's texts into one table of KEY, English and Korean, parted by tabs, with "\n" left escaped.</summary>
internal static partial class TextTable
{
    public static string Merge(Workspace workspace, Mistakes mistakes)
    {
        // Ordinal order depends on neither the culture nor the order in which the files are read.
        var rows = new SortedDictionary<string, Row>(StringComparer.Ordinal);
        foreach (string path in workspace.ContentFiles("*.tsv"))
        {
            string file = workspace.Relative(path);
            foreach ((int index, string line) in File.ReadLines(path).Index())
            {
                if (!string.IsNullOrWhiteSpace(line) && !line.StartsWith('#'))
                    mistakes.Collect(() => Add(rows, Parse(line, new Place(file, index + 1))));
            }
        }

        var table = new StringBuilder();
        foreach (Row row in rows.Values)
            table.Append($"{row.Key}\t{row.English}\t{row.Korean}\n");
        return table.ToString();
    }

    /// <summary>
    /// Trailing tabs are cut first, so an empty Korean column counts as missing: KEY, Start and a
    /// last tab make two fields, which fail unless KEY holds Hangul.
    /// </summary>
    private static Row Parse(string line, Place place) => line.TrimEnd('\t').Split('\t') switch
    {
        [{ Length: > 0 } key, { Length: > 0 } english, var korean] => new Row(key, english, korean, place),

        // A Korean text that is fixed in code is its own key.
        [var key, var english] when Hangul().IsMatch(key) => new Row(key, english, key, place),
        _ => throw new ContentException(place, "expected KEY, English and Korean, parted by single tabs"),
    };

    /// <summary>
    /// A repeated key passes if both texts agree, and the first row stays. Otherwise the later row
    /// is reported, with the place of the first.
    /// </summary>
    private static void Add(SortedDictionary<string, Row> rows, Row row)
    {
        if (!rows.TryAdd(row.Key, row) && rows[row.Key] is var first && (first.English, first.Korean) != (row.English, row.Korean))
            throw new ContentException(row.Place, $"'{row.Key}' already has another text at {first.Place}");
    }

    [GeneratedRegex(@"\p{IsHangulSyllables}")]
    private static partial Regex Hangul();

    private sealed record Row(string Key, string English, string Korean, Place Place);
}
