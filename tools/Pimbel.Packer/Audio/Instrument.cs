/*
 * Synthesises single notes by adding up sine partials. Of picks an instrument from the table by a
 * recipe's attribute, and Play renders one note of it into a new array, which the caller may keep
 * and reuse. Each partial fades by its own decay, after which a common attack and release shape
 * the whole note. Attack and Release must be above zero, because Play divides by both.
 */
namespace Pimbel.Packer;

/// <summary>A pitched voice, as a few partials that each die away at their own pace.</summary>
internal sealed record Instrument(float Attack, float Release, params Instrument.Partial[] Partials)
{
    /// <summary>
    /// Partials with almost equal ratios beat slowly against each other: in "strings", a note at
    /// 400 Hz also sounds at 402 Hz, which wavers twice a second.
    /// </summary>
    public static readonly Dictionary<string, Instrument> All = new()
    {
        ["marimba"] = new(0.002f, 0.3f, new(1, 1, 6), new(4, 0.3f, 22), new(9.2f, 0.06f, 60)),
        ["xylophone"] = new(0.001f, 0.2f, new(1, 1, 11), new(3, 0.45f, 24), new(6.1f, 0.12f, 55)),
        ["kalimba"] = new(0.002f, 0.45f, new(1, 1, 4.5f), new(2, 0.08f, 9), new(5.9f, 0.16f, 38)),
        ["musicbox"] = new(0.001f, 0.7f, new(1, 1, 3.5f), new(2, 0.2f, 6), new(4.02f, 0.18f, 11), new(6.3f, 0.06f, 26)),
        ["bell"] = new(0.001f, 0.9f, new(1, 1, 3), new(2, 0.35f, 4.5f), new(2.76f, 0.2f, 7), new(5.4f, 0.1f, 14)),
        ["steeldrum"] = new(0.006f, 0.3f, new(1, 1, 5), new(2.005f, 0.65f, 6), new(3, 0.25f, 9), new(4.02f, 0.12f, 13)),
        ["piano"] = new(0.003f, 0.18f, Harmonics(2.2f, 1.3f, 1, 0.45f, 0.22f, 0.13f, 0.06f, 0.03f)),
        ["harp"] = new(0.003f, 0.6f, Harmonics(3, 3, 1, 0.32f, 0.14f, 0.05f)),
        ["pluck"] = new(0.002f, 0.1f, Harmonics(6, 4, 0.9f, 0.55f, 0.33f, 0.2f, 0.12f, 0.07f)),
        ["bass"] = new(0.006f, 0.07f, Harmonics(2.5f, 2.5f, 1, 0.55f, 0.22f, 0.08f)),
        ["tuba"] = new(0.025f, 0.06f, Harmonics(1.5f, 0.8f, 0.8f, 0.6f, 0.35f, 0.17f, 0.07f)),
        ["flute"] = new(0.04f, 0.09f, Harmonics(0.4f, 0.2f, 0.8f, 0.18f, 0.07f)) { Vibrato = 0.005f },
        ["whistle"] = new(0.025f, 0.06f, Harmonics(0.3f, 0, 0.8f, 0.02f)) { Vibrato = 0.01f },
        ["clarinet"] = new(0.03f, 0.07f, Harmonics(0.4f, 0.1f, 0.7f, 0.03f, 0.3f, 0.02f, 0.12f, 0, 0.04f)) { Vibrato = 0.002f },
        ["brass"] = new(0.025f, 0.09f, Harmonics(0.7f, 0.25f, 0.55f, 0.42f, 0.3f, 0.2f, 0.12f, 0.07f, 0.03f)) { Vibrato = 0.004f },
        ["organ"] = new(0.012f, 0.06f, Harmonics(0, 0, 0.55f, 0.32f, 0.16f, 0.1f)),
        ["chip"] = new(0.003f, 0.04f, Harmonics(2.5f, 0, 0.7f, 0, 0.22f, 0, 0.11f, 0, 0.05f)),
        ["strings"] = new(0.12f, 0.3f, [.. Harmonics(0.1f, 0.1f, 0.4f, 0.24f, 0.15f, 0.09f, 0.05f), new(1.005f, 0.2f, 0.1f)]),
        ["pad"] = new(0.3f, 0.6f, new(1, 0.42f, 0.1f), new(1.004f, 0.22f, 0.1f), new(1.997f, 0.14f, 0.3f), new(3, 0.04f, 0.5f)),
    };

    private const float VibratoRate = 5.4f;

    /// <summary>How far the pitch wavers, as a share of the frequency.</summary>
    public float Vibrato { get; init; }

    public static Instrument Of(XElement element, string attribute = "instrument") =>
        element.Choose("instrument", element.Text(attribute) ?? "marimba", All);

    public float[] Play(float frequency, float seconds)
    {
        // The release comes on top of the note's length, so the result is longer than the seconds
        // asked for.
        var samples = new float[Mix.Samples(seconds + Release)];
        // Partials at or above 0.45 of the sample rate, 9922.5 Hz, are left out, as those past
        // half the rate would fold back as false tones. A marimba note at 1100 Hz thus loses its
        // 9.2 partial, at 10120 Hz.
        foreach (Partial partial in Partials.Where(partial => partial.Level > 0 && partial.Ratio * frequency < Mix.Rate * 0.45f))
        {
            float fall = MathF.Exp(-partial.Decay / Mix.Rate);
            float level = partial.Level;
            float phase = 0;
            // Stops early once a partial is too faint to matter: the marimba's 9.2 partial, with
            // level 0.06 and decay 60, ends after about 0.11 s.
            for (int index = 0; index < samples.Length && level > 1e-4f; index++)
            {
                float waver = Vibrato == 0 ? 0 : Vibrato * MathF.Sin(MathF.Tau * VibratoRate * index / Mix.Rate);
                // Phase is summed step by step, so that vibrato bends the pitch without a jump in
                // the wave. Keeping it below 1 preserves float precision in long notes.
                phase = (phase + frequency * partial.Ratio * (1 + waver) / Mix.Rate) % 1;
                samples[index] += level * MathF.Sin(MathF.Tau * phase);
                level *= fall;
            }
        }

        for (int index = 0; index < samples.Length; index++)
        {
            float time = index / (float)Mix.Rate;
            // Stays at 1 until the note's own seconds are over, then falls to 0 across the
            // release. It is squared below, so halfway through the release a quarter of the level
            // is left.
            float ending = Math.Clamp((seconds + Release - time) / Release, 0, 1);
            samples[index] *= Math.Min(1, time / Attack) * ending * ending;
        }

        return samples;
    }

    /// <summary>
    /// A level's place sets its ratio, so a zero must stay in the list to hold its place: "chip"
    /// sounds only odd harmonics. The piano's third level, 0.22, gets ratio 3 and decay 2.2 + 1.3 *
    /// 2 = 4.8.
    /// </summary>
    private static Partial[] Harmonics(float decay, float decayPerHarmonic, params float[] levels) =>
        [.. levels.Select((level, index) => new Partial(index + 1, level, decay + decayPerHarmonic * index))];

    /// <summary>
    /// Ratio multiplies the note's frequency, and Decay is the exponent of the fall per second: 6
    /// leaves e^-6, about 0.0025, after one second.
    /// </summary>
    internal readonly record struct Partial(float Ratio, float Level, float Decay);
}
