/*
 * Turns a creature's words into sound and adds it to a mix. Say splits the words into syllables,
 * gives each a length and a pitch path, and moves the start time on after each one. Vowel supplies
 * the strengths of the harmonics that make a letter recognisable.
 */
using System.Text.RegularExpressions;

namespace Pimbel.Packer;

/// <summary>A creature's voice: a sung vowel for each syllable, rising at "!" or "?" and sinking at "...".</summary>
internal static partial class Chirps
{
    private const float Voice = 392;
    private const float SyllableSeconds = 0.11f;
    private const int Harmonics = 12;

    private static readonly int[] Lilt = [0, 4, 2, 5];

    /// <summary>
    /// Needs an entry for every vowel that the Syllable pattern accepts, since Vowel looks letters
    /// up without a fallback.
    /// </summary>
    private static readonly Dictionary<char, (float Low, float High)> Formants = new()
    {
        ['a'] = (1000, 1600),
        ['e'] = (620, 2400),
        ['i'] = (400, 3000),
        ['o'] = (600, 1000),
        ['u'] = (400, 850),
        ['y'] = (420, 2700),
    };

    public static void Say(Mix mix, string words, Cue cue)
    {
        MatchCollection syllables = Syllable().Matches(words.ToLowerInvariant());
        // Only the last syllable glides to this ending. The value -6 also halves and inverts the
        // lilt below, from 0, 4, 2, 5 to 0, -2, -1, -2.5.
        float ending = words.EndsWith("...", StringComparison.Ordinal) ? -6 : words.EndsWith('!') || words.EndsWith('?') ? 5 : -1;
        float at = cue.At;
        foreach ((int index, Match syllable) in syllables.Index())
        {
            bool last = index == syllables.Count - 1;
            string vowels = syllable.Groups[2].Value;
            // At speed 1, one vowel lasts 0.11 s and two last 0.154 s, or 0.308 s at the end of
            // the words.
            float seconds = SyllableSeconds * (0.6f + 0.4f * vowels.Length) * (last ? 2 : 1) / cue.Speed;
            float pitch = Voice * Notes.Ratio(cue.Pitch + Lilt[index % Lilt.Length] * (ending < -1 ? -0.5f : 1));
            float[] path = [pitch * 0.9f, pitch, pitch * 1.02f, pitch * Notes.Ratio(last ? ending : -1)];

            // Consonants count only before a vowel: in "pop" the second p matches no syllable and
            // is dropped.
            if (syllable.Groups[1].Value.AsSpan().ContainsAny("cfhkpstxz"))
                mix.Add(at, new Tone([], [3800], 0.03f).Render(), cue.Gain * 0.15f);
            var vowel = new Tone(Vowel(vowels[0], pitch), path, seconds) { Attack = 0.018f, Decay = 0.6f, Vibrato = (9, 0.3f) };
            mix.Add(at + 0.012f, vowel.Render(), cue.Gain * 0.6f);
            at += seconds + 0.02f / cue.Speed;
        }
    }

    private static float[] Vowel(char letter, float pitch)
    {
        (float low, float high) = Formants[letter];
        static float Near(float frequency, float formant) => 1 / (1 + MathF.Pow((frequency - formant) / 220, 2));
        // Near is 1 at a formant and a half at 220 away. For 'a' at pitch 392, the third harmonic,
        // 1176, scores about 0.61 against the low formant of 1000.
        return [.. Enumerable.Range(1, Harmonics).Select(n => 0.4f / (n * n) + 0.7f * Near(n * pitch, low) + 0.3f * Near(n * pitch, high))];
    }

    [GeneratedRegex("([^aeiouy]*)([aeiouy]+)")]
    private static partial Regex Syllable();
}
