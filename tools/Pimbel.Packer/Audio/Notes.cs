using System.Text.RegularExpressions;

namespace Pimbel.Packer;

/// <summary>Reads note patterns: a word a step, where "." rests, "-" holds, "+" joins notes, and "|" is only for the eye.</summary>
internal static partial class Notes
{
    private static readonly Dictionary<string, int[]> ChordKinds = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["6"] = [0, 4, 7, 9],
        ["sus2"] = [0, 2, 7],
        ["sus4"] = [0, 5, 7],
        ["dim"] = [0, 3, 6],
        ["aug"] = [0, 4, 8],
    };

    public static float Ratio(float semitones) => MathF.Pow(2, semitones / 12);

    /// <summary>Keys are numbered by semitone, with 60 for middle C.</summary>
    public static float Frequency(float key) => 440 * Ratio(key - 69);

    public static int Key(XElement where, string note) =>
        Name().Match(note) is { Success: true } match && match.Groups[3].Value is [>= '0' and <= '8' and var octave]
            ? Semitone(match) + 12 * (octave - '0' + 1)
            : throw where.Mistake($"'{note}' is not a note; expected the like of C5, F#4 or Bb3");

    /// <summary>A chord's notes in semitones above C, root first. High roots drop an octave to keep changes close.</summary>
    public static int[] Chord(XElement where, string chord)
    {
        Match match = Name().Match(chord);
        if (!match.Success)
            throw where.Mistake($"'{chord}' is not a chord; expected the like of C, F#m or Bb7");

        int root = Semitone(match) > 7 ? Semitone(match) - 12 : Semitone(match);
        return [.. where.Choose("kind of chord", match.Groups[3].Value, ChordKinds).Select(interval => root + interval)];
    }

    public static string[] Steps(string pattern) => Elements.Words(pattern.Replace('|', ' '));

    /// <summary>The steps at which something is struck, with how many steps it is held.</summary>
    public static IEnumerable<(int Step, int Length, string[] Words)> Strikes(string[] steps) => steps.Index()
        .Where(step => step.Item is not ("." or "-"))
        .Select(step => (step.Index, 1 + steps.Skip(step.Index + 1).TakeWhile(next => next == "-").Count(), step.Item.Split('+')));

    private static int Semitone(Match name) =>
        "C D EF G A B".IndexOf(name.Groups[1].Value[0]) + name.Groups[2].Value switch { "#" => 1, "b" => -1, _ => 0 };

    [GeneratedRegex("^([A-G])([#b]?)(.*)$")]
    private static partial Regex Name();
}
