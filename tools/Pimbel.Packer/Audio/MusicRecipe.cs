/*
 * Turns a music element into the bytes of a WAV. Construction reads the tempo, the bar length and
 * the chords; Render then has Play add each track to one shared mix, and finishes that mix.
 * Strikes turns a track's text into hits timed in beats from the start of the piece, ChordKeys
 * finds the chord that sounds at such a beat, and Seconds converts beats to time. Render must run
 * only once per instance, since a second run would add the tracks to the same mix again.
 */
namespace Pimbel.Packer;

/// <summary>Renders a seamless loop: a chord for each bar, and tracks whose patterns repeat until the bars run out.</summary>
internal sealed class MusicRecipe(XElement music)
{
    // Music sits a few decibels under the effects, which are brief and must be heard over it.
    private const float Loudness = 0.1f;
    /// <summary>
    /// The share of a note's length that is held before its release begins. At tempo 108 a beat
    /// lasts 0.556 s and a one-beat note is held for 0.511 s.
    /// </summary>
    private const float Legato = 0.92f;

    private static readonly Dictionary<string, (Tone Tone, float Gain)> Drums = new()
    {
        ["kick"] = (new Tone([1], [150, 62, 48, 44], 0.2f), 1),
        ["snare"] = (new Tone([], [2200, 1500], 0.13f) { Decay = 3, Focus = 0.7f }, 0.45f),
        ["clap"] = (new Tone([], [1400], 0.11f) { Decay = 3, Focus = 1.6f, Tremolo = (85, 0.7f) }, 0.55f),
        ["hat"] = (new Tone([], [8000], 0.045f) { Decay = 3, Focus = 1.5f }, 0.25f),
        ["shaker"] = (new Tone([], [6000], 0.08f) { Attack = 0.02f, Focus = 1.8f }, 0.18f),
        ["block"] = (new Tone([1, 0, 0.15f], [950, 880], 0.06f) { Attack = 0.001f, Decay = 4 }, 0.45f),
        ["tom"] = (new Tone([1, 0.1f], [210, 140, 125], 0.22f) { Decay = 3 }, 0.7f),
        ["bongo"] = (new Tone([1, 0.15f], [400, 330, 320], 0.11f) { Decay = 4 }, 0.5f),
        ["cymbal"] = (new Tone([], [6500, 5000], 1.1f) { Decay = 4, Focus = 0.8f }, 0.22f),
    };

    private readonly Mix mix = new();
    private readonly float beatSeconds = 60 / music.Positive("tempo", 108);
    private readonly float beatsPerBar = music.Positive("beats", 4);
    /// <summary>
    /// In beats, at its fullest on the half beat: with 0.2, a hit at beat 1.5 moves to 1.6, one at
    /// 1.25 to 1.3, and one at 1 stays.
    /// </summary>
    private readonly float swing = music.Number("swing", 0);

    // A bar may change chord on the way: "F/G".
    private readonly int[][][] bars =
        [.. Notes.Steps(music.Required("chords")).Select(bar => bar.Split('/').Select(chord => Notes.Chord(music, chord)).ToArray())];

    public byte[] Render()
    {
        music.AllowOnly(["name", "chords", "tempo", "beats", "swing", "pitch", "reverb", "volume", "once"]);
        foreach (XElement track in music.Elements())
            Play(track.Name == "Track" ? track : throw track.Mistake($"expected <Track>, not <{track.Name}>"));

        // Reverb must come before the ending is settled: LoopAt folds its tail onto the start, and
        // Trim looks for the silence after it.
        mix.Reverberate(music.Number("reverb", 0.3f));
        if (music.Flag("once"))
            mix.Trim();
        else
            mix.LoopAt(bars.Length * beatsPerBar * beatSeconds);
        return mix.ToWav(music, Loudness);
    }

    private void Play(XElement track)
    {
        track.AllowOnly(["instrument", "notes", "pattern", "drum", "step", "octave", "pitch", "volume", "bars"]);
        float volume = track.Number("volume", 1);
        if (track.Text("drum") is { } name)
        {
            (Tone tone, float gain) = track.Choose("drum", name, Drums);
            float[] hit = tone.Render();
            // A drum hit always has its table length, so the strike's own length is ignored. Only
            // the first word matters, and "o" plays at half strength.
            foreach ((float beat, _, string[] words) in Strikes(track))
                mix.Add(Seconds(beat), hit, volume * gain * (words[0] == "o" ? 0.5f : 1));
            return;
        }

        var instrument = Instrument.Of(track);
        float shift = music.Number("pitch", 0) + track.Number("pitch", 0);
        bool isMelody = track.Text("notes") is not null;
        // Spares rendering repeated notes again. Key and length suffice to tell them apart,
        // because the instrument and the shift stay the same throughout a track.
        var played = new Dictionary<(int Key, float Beats), float[]>();
        foreach ((float beat, float beats, string[] words) in Strikes(track))
        {
            // Words in "notes" name the notes themselves, while words in "pattern" are chord tones
            // that depend on the beat.
            int[] keys = [.. words.SelectMany(word => isMelody ? [Notes.Key(track, word)] : ChordKeys(track, word, beat))];
            foreach (int key in keys)
            {
                if (!played.TryGetValue((key, beats), out float[]? note))
                    played[(key, beats)] = note = instrument.Play(Notes.Frequency(key + shift), beats * beatSeconds * Legato);
                // Hits off the beat are softer. Dividing by the root of the key count keeps chords
                // from swamping single notes: each of four keys plays at half gain.
                mix.Add(Seconds(beat), note, volume * (beat % 1 == 0 ? 1 : 0.85f) / MathF.Sqrt(keys.Length));
            }
        }
    }

    private IEnumerable<(float Beat, float Beats, string[] Words)> Strikes(XElement track)
    {
        string[] steps = Notes.Steps(track.Text("notes") ?? track.Required("pattern"));
        // Without steps the loop below would advance by zero and never end.
        if (steps.Length == 0)
            yield break;

        float stepBeats = track.Positive("step", 0.5f);
        (float first, float last) = track.Pair("bars") ?? (1, bars.Length);
        float end = Math.Min(last, bars.Length) * beatsPerBar;
        // Bars count from 1 and include the last: "bars" of 3 and 4, at four beats each, run from
        // beat 8 up to beat 16. Values outside the piece are clamped to it.
        for (float start = (Math.Max(1, first) - 1) * beatsPerBar; start < end; start += steps.Length * stepBeats)
        {
            foreach ((int step, int length, string[] words) in Notes.Strikes(steps))
            {
                // The last repetition is cut off at the end, but a hit that starts before it keeps
                // its full length and may ring on past it.
                if (start + step * stepBeats < end)
                    yield return (start + step * stepBeats, length * stepBeats, words);
            }
        }
    }

    /// <summary>Swing delays the middle of each beat.</summary>
    private float Seconds(float beat) => (beat + swing * (0.5f - Math.Abs(beat % 1 - 0.5f))) * beatSeconds;

    private int[] ChordKeys(XElement track, string degree, float beat)
    {
        // The beat must lie within the piece, which Strikes ensures. With four beats to a bar,
        // beat 6 falls in the second bar, halfway through, so "F/G" gives G there, while beat 5
        // still gives F.
        int[][] bar = bars[(int)(beat / beatsPerBar)];
        int[] chord = bar[(int)(beat % beatsPerBar / beatsPerBar * bar.Length)];
        // A chord of three tones has no seventh, so "7" then plays the root an octave higher.
        int[] tones = degree switch
        {
            "x" => chord,
            "1" => [chord[0]],
            "3" => [chord[1]],
            "5" => [chord[2]],
            "7" => [chord.Length > 3 ? chord[3] : chord[0] + 12],
            "8" => [chord[0] + 12],
            "10" => [chord[1] + 12],
            "12" => [chord[2] + 12],
            "-5" => [chord[2] - 12],
            _ => throw track.Mistake($"'{degree}' is not a chord tone; expected x, 1, 3, 5, 7, 8, 10, 12 or -5"),
        };
        // The default octave 4 adds 12 * 5 = 60 to each tone.
        return [.. tones.Select(tone => tone + 12 * ((int)track.Number("octave", 4) + 1))];
    }
}
