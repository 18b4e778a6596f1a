using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Pimbel.Engine;

/// <summary>One character of a label, with the colour that mark-up gave it (null: the label's own).</summary>
internal readonly record struct Letter(int Code, SKColor? Color);

/// <summary>
/// Colour mark-up: "[RRGGBB]" and "[RRGGBBAA]" open a colour and "[-]" goes back to the one before. Any other bracket is plain text.
/// A mark-up colour is always shown as written, never tinted by the label, so "[c]" and "[/c]", which ask for that, are just dropped.
/// </summary>
public static class Markup
{
    private const int LongestTag = 10;

    /// <summary>The text as a player reads it.</summary>
    public static string Strip(string text) => string.Concat(Parse(text).Select(letter => char.ConvertFromUtf32(letter.Code)));

    internal static List<Letter> Parse(string text, bool readTags = true)
    {
        var letters = new List<Letter>(text.Length);
        // Most texts have no mark-up, and a label's text is parsed again whenever it changes.
        Stack<SKColor>? colors = null;
        var rest = text.AsSpan();
        while (!rest.IsEmpty)
        {
            var length = readTags ? ReadTag(rest, ref colors) : 0;
            if (length == 0)
            {
                // A broken surrogate pair decodes as the replacement character, so no text is ever refused.
                Rune.DecodeFromUtf16(rest, out var rune, out length);
                if (rune.Value != '\r')
                    letters.Add(new Letter(rune.Value == '\t' ? ' ' : rune.Value, colors is { Count: > 0 } ? colors.Peek() : null));
            }

            rest = rest[length..];
        }

        return letters;
    }

    /// <summary>Applies the tag at the start of the text and returns its length, or zero when there is none.</summary>
    private static int ReadTag(ReadOnlySpan<char> text, ref Stack<SKColor>? colors)
    {
        var end = text[0] == '[' ? text[..Math.Min(text.Length, LongestTag)].IndexOf(']') : -1;
        if (end < 0)
            return 0;

        var tag = text[1..end];
        if (tag is "-")
            colors?.TryPop(out _);
        else if (tag.Length is 6 or 8 && uint.TryParse(tag, NumberStyles.AllowHexSpecifier, null, out var value))
            (colors ??= new()).Push(new SKColor(tag.Length == 6 ? 0xFF000000 | value : BitOperations.RotateRight(value, 8)));
        else if (tag is not ("c" or "/c"))
            return 0;

        return end + 1;
    }
}
