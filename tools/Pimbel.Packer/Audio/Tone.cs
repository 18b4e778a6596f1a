namespace Pimbel.Packer;

/// <summary>One gliding oscillator or band of noise: the stuff of pops, whooshes, thuds and drums.</summary>
/// <param name="Wave">One of <see cref="Waves"/>.</param>
/// <param name="Path">The frequencies that it glides through, evenly spaced in time.</param>
/// <param name="Seconds">How long it lasts.</param>
internal sealed record Tone(float[] Wave, float[] Path, float Seconds)
{
    /// <summary>Each wave as the strengths of its harmonics. Noise has none: its frequency is the middle of its band.</summary>
    public static readonly Dictionary<string, float[]> Waves = new()
    {
        ["sine"] = [1],
        ["triangle"] = [1, 0, -0.11f, 0, 0.04f],
        ["square"] = [0.9f, 0, 0.28f, 0, 0.14f, 0, 0.07f],
        ["saw"] = [0.7f, 0.35f, 0.22f, 0.15f, 0.1f, 0.07f, 0.04f, 0.02f],
        ["noise"] = [],
    };

    public float Attack { get; init; } = 0.004f;

    /// <summary>How steeply it dies away: 0 holds to the end, 1 fades evenly, 4 is a tap.</summary>
    public float Decay { get; init; } = 2;

    /// <summary>How narrow a band of noise is.</summary>
    public float Focus { get; init; } = 1;

    public (float Rate, float Semitones) Vibrato { get; init; }

    public (float Rate, float Depth) Tremolo { get; init; }

    public float[] Render()
    {
        var samples = new float[Mix.Samples(Seconds)];
        var noise = new NoiseBand(Focus);
        float phase = 0;
        for (int index = 0; index < samples.Length; index++)
        {
            float time = index / (float)Mix.Rate;
            float frequency = Glide(time / Seconds) * Notes.Ratio(Vibrato.Semitones * MathF.Sin(MathF.Tau * Vibrato.Rate * time));
            phase = (phase + frequency / Mix.Rate) % 1;
            samples[index] = Envelope(time) * (Wave.Length == 0 ? noise.Next(frequency) : Harmonics(phase, frequency));
        }

        return samples;
    }

    private float Glide(float progress)
    {
        float position = progress * (Path.Length - 1);
        int from = Math.Min((int)position, Path.Length - 1);
        return Path[from] * MathF.Pow(Path[Math.Min(from + 1, Path.Length - 1)] / Path[from], position - from);
    }

    private float Envelope(float time)
    {
        float level = time < Attack ? time / Attack : MathF.Pow(Math.Max(0, (Seconds - time) / Math.Max(1e-4f, Seconds - Attack)), Decay);
        float flutter = 1 - Tremolo.Depth * (1 - MathF.Cos(MathF.Tau * Tremolo.Rate * time)) / 2;
        return level * flutter * Math.Min(1, (Seconds - time) / 0.005f);
    }

    private float Harmonics(float phase, float frequency)
    {
        float sum = 0;
        for (int harmonic = 1; harmonic <= Wave.Length && frequency * harmonic < Mix.Rate / 2f; harmonic++)
            sum += Wave[harmonic - 1] * MathF.Sin(MathF.Tau * phase * harmonic);
        return sum;
    }

    /// <summary>White noise through a band-pass filter that stays stable while it is swept.</summary>
    private sealed class NoiseBand(float focus)
    {
        private uint seed = 0x9E3779B9;
        private float band;
        private float low;

        public float Next(float frequency)
        {
            seed = seed * 1664525 + 1013904223;
            float white = (int)seed / (float)int.MaxValue;
            float tuning = MathF.Tan(MathF.PI * Math.Min(frequency / Mix.Rate, 0.42f));
            float passed = (band + tuning * (white - low)) / (1 + tuning * (tuning + 1 / focus));
            band = 2 * passed - band;
            low += 2 * tuning * passed;

            // A narrow or low band holds little of the noise; this brings each to about a sine's loudness.
            return passed / MathF.Sqrt(focus * Math.Min(tuning, 0.6f)) * 0.8f;
        }
    }
}
