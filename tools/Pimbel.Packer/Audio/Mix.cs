using System.Runtime.InteropServices;

namespace Pimbel.Packer;

/// <summary>A mono recording that grows as sounds are added to it.</summary>
internal sealed class Mix
{
    public const int Rate = 22050;

    private const float HighestPeak = 0.8f;
    private const float LoudnessWindow = 0.2f;
    private const float FadeInSeconds = 0.003f;
    private const float FadeOutSeconds = 0.01f;

    private float[] samples = new float[Rate];

    public int Length { get; private set; }

    private Span<float> Heard => samples.AsSpan(0, Length);

    public static int Samples(float seconds) => (int)MathF.Round(seconds * Rate);

    public void Add(float atSeconds, ReadOnlySpan<float> sound, float gain)
    {
        int start = Samples(Math.Max(0, atSeconds));
        Extend(start + sound.Length);
        for (int index = 0; index < sound.Length; index++)
            samples[start + index] += sound[index] * gain;
    }

    /// <summary>A small, dark room: four damped echoes side by side, smeared by two all-pass stages.</summary>
    public void Reverberate(float amount)
    {
        if (amount <= 0)
            return;

        Extend(Length + Samples(1.2f));
        var wet = new float[Length];
        foreach (int delay in (int[])[655, 787, 907, 1013])
        {
            var line = new float[delay];
            float damped = 0;
            for (int index = 0; index < Length; index++)
            {
                float echo = line[index % delay];
                damped = float.Lerp(damped, echo, 0.6f);
                line[index % delay] = samples[index] + damped * 0.76f;
                wet[index] += echo / 4;
            }
        }

        foreach (int delay in (int[])[113, 277])
        {
            var line = new float[delay];
            for (int index = 0; index < Length; index++)
            {
                float held = line[index % delay];
                line[index % delay] = wet[index] + held / 2;
                wet[index] = held - line[index % delay] / 2;
            }
        }

        Add(0, wet, amount);
    }

    /// <summary>Folds whatever rings on past the end back onto the start, so that the loop has no seam.</summary>
    public void LoopAt(float seconds)
    {
        int length = Math.Max(1, Samples(seconds));
        Extend(length);
        for (int index = length; index < Length; index++)
            samples[index % length] += samples[index];
        Length = length;
    }

    /// <summary>Cuts the silence after the sound, and fades both of its ends so that it neither starts nor stops with a click.</summary>
    public void Trim()
    {
        float quiet = Peak() / 400;
        while (Length > 1 && Math.Abs(samples[Length - 1]) <= quiet)
            Length--;

        int fadeIn = Math.Min(Length, Samples(FadeInSeconds));
        for (int index = 0; index < fadeIn; index++)
            samples[index] *= index / (float)fadeIn;

        int fadeOut = Math.Min(Length, Samples(FadeOutSeconds));
        for (int index = 0; index < fadeOut; index++)
            samples[Length - 1 - index] *= index / (float)fadeOut;
    }

    /// <summary>16-bit WAV whose loudest stretch has the given loudness, or less if a peak would come near clipping.</summary>
    public byte[] ToWav(XElement recipe, float loudness)
    {
        if (!(Peak() > 1e-5f))
            throw recipe.Mistake($"'{recipe.Text("name")}' is silent");

        float volume = recipe.Positive("volume", 1);
        float gain = Math.Min(HighestPeak * Math.Min(1, volume) / Peak(), loudness * volume / Loudness());
        short[] pcm = [.. samples.Take(Length).Select(sample => (short)(sample * gain * short.MaxValue))];

        using var buffer = new MemoryStream();
        using var wav = new BinaryWriter(buffer);
        wav.Write("RIFF"u8);
        wav.Write(36 + pcm.Length * sizeof(short));
        wav.Write("WAVEfmt "u8);
        wav.Write(16);
        wav.Write((short)1); // Plain samples,
        wav.Write((short)1); // in one channel.
        wav.Write(Rate);
        wav.Write(Rate * sizeof(short));
        wav.Write((short)sizeof(short));
        wav.Write((short)16);
        wav.Write("data"u8);
        wav.Write(pcm.Length * sizeof(short));
        wav.Write(MemoryMarshal.AsBytes(pcm.AsSpan()));
        return buffer.ToArray();
    }

    private float Peak()
    {
        float peak = 0;
        foreach (float sample in Heard)
            peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }

    /// <summary>How loud its loudest stretch sounds. A sound shorter than the stretch counts as softer, as it does to the ear.</summary>
    private float Loudness()
    {
        int window = Samples(LoudnessWindow);
        float[] weighted = Weighting.Apply(Heard, Rate);
        return MathF.Sqrt(weighted.Chunk(window).Max(stretch => stretch.Sum(sample => sample * sample)) / window);
    }

    private void Extend(int length)
    {
        if (length > samples.Length)
            Array.Resize(ref samples, length * 2);
        Length = Math.Max(Length, length);
    }
}
