/*
 * Checks the text a label shows: a font that is not loaded is reported in any mode, the first
 * other flaw only in strict mode and never for user text.
 */
using System.Text.RegularExpressions;

namespace Pimbel.Engine;

public partial class Label
{
    public override void Inspect()
    {
        if (Text.Length == 0)
            return;
        if (!Block.Fonts.IsLoaded)
            Faults.Report($"There is no font \"{FontName}\".");
        else if (Faults.Strict && !IsUserText && FindFlaw() is { } flaw)
            Faults.Report($"The label {Object.Path} shows {flaw}: \"{Text}\".");
    }

    /// <summary>
    /// Finds "Text.x" at a word's start anywhere, or a whole text like "Shop.Title"; "Go.Now"
    /// passes, its first part being under three letters.
    /// </summary>
    [GeneratedRegex(@"\bText\.\w|^[A-Z][A-Za-z]{2,}(\.[A-Z]\w+)+$")]
    private static partial Regex RawKey();

    private static bool IsHangul(int code) => code is (>= 0xAC00 and <= 0xD7A3) or (>= 0x1100 and <= 0x11FF) or (>= 0x3130 and <= 0x318F);

    private string? FindFlaw()
    {
        if (RawKey().IsMatch(PlainText))
            return "a raw key";

        var fonts = Block.Fonts;
        foreach (var (code, _) in Markup.Parse(Text))
        {
            if (Localization.Language == Language.English && IsHangul(code))
                return "Hangul in English";
            // Find is used because FindOrStandIn would hide the gap behind a question mark.
            if (code != '\n' && fonts.Find(code) == null)
                return $"U+{code:X4}, which no font has";
        }

        return null;
    }
}
