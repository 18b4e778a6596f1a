/*
 * Turns the text of one .stages file into finished maps in a single pass, line by line. Parse
 * feeds each line to Read, which passes what it holds to the current draft; the draft gathers a
 * stage's lines until the next 'stage' line or the end of the text finishes it. So a stage is
 * checked as a whole only then, and the first fault ends the reading of the file.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pimbel.Server;

/// <summary>Reads a .stages file; docs/stages.md describes the format.</summary>
public sealed class StageFile
{
    private readonly List<StageMap> stages = [];
    /// <summary>
    /// A copy, so that a file's own entries stay out of the shared legend. Only 'legend' lines
    /// before the first stage change it; later ones go to the current stage alone.
    /// </summary>
    private readonly Dictionary<char, int> fileLegend = new(BoardDrawing.Legend);
    private StageDraft? draft;

    private StageFile()
    {
    }

    private StageDraft Draft => draft ?? throw new FormatException("This line must follow a 'stage' line.");

    public static IReadOnlyList<StageMap> Parse(string fileName, string text)
    {
        var file = new StageFile();
        var lineNumber = 0;
        try
        {
            foreach (var line in text.Split('\n'))
            {
                lineNumber++;
                file.Read(line.Split("//")[0].Trim());
            }

            // No 'stage' line follows the last stage to finish it.
            file.FinishStage();
            return file.stages;
        }
        catch (Exception error) when (error is FormatException or JsonException or ArgumentException or InvalidOperationException)
        {
            // A fault found on finishing a stage carries the number of the next 'stage' line, or
            // of the last line, but still the name of the stage at fault, as the draft is replaced
            // only afterwards.
            throw new InvalidDataException($"{fileName}({lineNumber}), stage {file.draft?.Name}: {error.Message}", error);
        }
    }

    private void Read(string line)
    {
        if (line.StartsWith('|'))
        {
            // Spaces only set the columns apart for the eye: "| a b" gives the row "ab".
            Draft.AddRow(line[1..].Replace(" ", ""));
            return;
        }

        switch (line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            case []:
                break;
            case ["stage", var name, .. var settings]:
                FinishStage();
                draft = new StageDraft(name, new Dictionary<char, int>(fileLegend));
                draft.Set(ReadSettings(settings));
                break;
            case ["phase", .. var settings]:
                Draft.AddPhase(ReadSettings(settings));
                break;
            case ["legend", .. var entries]:
                AddToLegend(draft?.Legend ?? fileLegend, entries);
                break;
            // Read from the whole line, since its rewards are parted by commas, not spaces. It
            // must stand before the last case, which takes any word as a record's name.
            case ["rewards", ..]:
                Draft.SetBossRewards([.. line["rewards".Length..].Split(',').Select(GoodsAmount.Parse)]);
                break;
            case [var record, .. var settings]:
                Draft.SetRecord(record, ReadSettings(settings));
                break;
        }
    }

    private void FinishStage()
    {
        if (draft is not null)
        {
            stages.Add(draft.Finish());
        }
    }

    private static void AddToLegend(Dictionary<char, int> legend, string[] entries)
    {
        foreach (var entry in entries)
        {
            var isEntry = entry is [_, '=', _, ..];
            legend[entry[0]] = isEntry ? int.Parse(entry[2..]) : throw new FormatException($"'{entry}' should be like k=5001.");
        }
    }

    private static JsonObject ReadSettings(string[] settings)
    {
        var fields = new JsonObject();
        foreach (var setting in settings)
        {
            if (setting.Split('=', 2) is not [var name, { Length: > 0 } value])
            {
                throw new FormatException($"'{setting}' should be like time=90.");
            }

            // A bare word is kept as text, and anything else is read as JSON: time=90 gives a
            // number, [0,18,36] an array. Settings are parted at spaces, so a value can hold none.
            // A name given twice makes Add throw, which refuses the file.
            var isWord = char.IsLetter(value[0]) && value is not ("true" or "false");
            fields.Add(name, isWord ? value : JsonNode.Parse(value));
        }

        return fields;
    }
}
