/*
 * Turns a colour word into an SKColor: a regular expression splits it into a base and its changes,
 * the base is looked up or read as hex, and the changes are applied from left to right. The names
 * come from an embedded resource of name=value lines that is read once, when the class is first
 * used. TryParse answers null for a word it cannot read, and Parse turns that into a mistake at
 * the given element.
 */
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Pimbel.Packer;

/// <summary>Colours by name or in hex, then +N lighter, -N darker and @N opaque, in percent: "green-25@50".</summary>
internal static partial class Palette
{
    private static readonly Dictionary<string, SKColor> Named = ReadNamed();

    public static SKColor Parse(XElement where, string word) => TryParse(word) ?? throw where.Mistake(
        $"'{word}' is not a colour; expected #RRGGBB or one of {string.Join(", ", Named.Keys)}, then +N, -N or @N");

    public static SKColor? TryParse(string word)
    {
        Match match = Colour().Match(word);
        if (!match.Success || Base(match.Groups[1].Value) is not { } colour)
            return null;

        // "green-25@50" is first darkened by a quarter and then given alpha 128. The order counts,
        // as each change works on the result of the last.
        foreach (string change in match.Groups[2].Captures.Select(capture => capture.Value))
        {
            // Three digits allow up to 999, so the amount is capped at 1.
            float amount = Math.Min(1, int.Parse(change[1..]) / 100f);
            colour = change[0] switch
            {
                '+' => Lighter(colour, amount),
                '-' => Darker(colour, amount),
                _ => colour.WithAlpha((byte)MathF.Round(255 * amount)),
            };
        }

        return colour;
    }

    public static SKColor Lighter(SKColor colour, float amount)
    {
        // Moves a channel towards 255 by the given share and drops the fraction: 100 at 0.5
        // becomes 177.
        byte Lift(byte channel) => (byte)float.Lerp(channel, 255, amount);
        return new SKColor(Lift(colour.Red), Lift(colour.Green), Lift(colour.Blue), colour.Alpha);
    }

    /// <summary>Shade as a painter mixes it: richer, and yellows towards orange, since plain darkening turns them to mud.</summary>
    public static SKColor Darker(SKColor colour, float amount)
    {
        colour.ToHsv(out float hue, out float saturation, out float value);
        // Is 1 at hue 48 and falls to 0 at 36 degrees to either side, so hues outside 12 to 84
        // keep their hue.
        float warmth = Math.Max(0, 1 - Math.Abs(hue - 48) / 36);
        // For hue 48, saturation 80 and value 100, an amount of 0.25 gives hue 35.5, saturation
        // 92.5 and value 82.5. The added saturation is at most three times what was there, which
        // keeps greys grey. An amount of 1 ends in black.
        return SKColor.FromHsv(
            Math.Max(0, hue - 50 * warmth * Math.Min(amount, 0.45f)),
            Math.Min(100, saturation + Math.Min(saturation * 3, 50) * amount),
            value * (1 - amount * (1 - 0.4f * warmth * (1 - amount))),
            colour.Alpha);
    }

    private static Dictionary<string, SKColor> ReadNamed()
    {
        using var reader = new StreamReader(typeof(Palette).Assembly.GetManifestResourceStream("Palette")!);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => line.Split('='))
            .ToDictionary(parts => parts[0], parts => SKColor.Parse(parts[1]));
    }

    private static SKColor? Base(string word)
    {
        if (word[0] != '#')
            return Named.TryGetValue(word, out SKColor named) ? named : (SKColor?)null;
        // Eight digits are written with alpha last, but SKColor.Parse expects it first, so
        // "#11223380" is passed on as "80112233".
        return SKColor.Parse(word.Length == 9 ? word[7..] + word[1..7] : word);
    }

    /// <summary>
    /// Names are lower-case letters only. The base cannot be empty, which Base relies on when it
    /// looks at the first character.
    /// </summary>
    [GeneratedRegex(@"^([a-z]+|#(?:[0-9a-fA-F]{3}|[0-9a-fA-F]{6}|[0-9a-fA-F]{8}))([-+@]\d{1,3})*$")]
    private static partial Regex Colour();
}
