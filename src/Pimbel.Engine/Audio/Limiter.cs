namespace Pimbel.Engine;

/// <summary>
/// Keeps the sum of many sounds under full scale by turning the whole mix down for a moment, rather than by bending its peaks.
/// It looks over a whole block before it turns anything down, so the gain is already gliding down when a loud moment
/// arrives, and it comes back up gently after.
/// </summary>
internal sealed class Limiter
{
    /// <summary>One decibel under full scale, so that the device's own conversion has room too.</summary>
    public const float Ceiling = 0.891f;

    private const float AttackSeconds = 0.002f;
    private const float ReleaseSeconds = 0.25f;

    private float[] gains = [];
    private float lastGain = 1;

    /// <summary>Turns down, in place, whatever part of a block of interleaved frames would pass the ceiling.</summary>
    public void Apply(Span<float> frames, int channels, int sampleRate)
    {
        var count = frames.Length / channels;
        if (gains.Length < count)
            gains = new float[count];

        FollowPeaks(frames, channels, count, 1 / (ReleaseSeconds * sampleRate));
        LeadIntoPeaks(count, 1 / (AttackSeconds * sampleRate));

        // The clamp only catches the last bit of rounding in peak times the gain that bears it.
        for (var frame = 0; frame < count; frame++)
        {
            for (var channel = 0; channel < channels; channel++)
            {
                ref var sample = ref frames[frame * channels + channel];
                sample = Math.Clamp(sample * gains[frame], -Ceiling, Ceiling);
            }
        }

        if (count > 0)
            lastGain = gains[count - 1];
    }

    /// <summary>The gain each frame can bear, rising no faster than the release allows.</summary>
    private void FollowPeaks(Span<float> frames, int channels, int count, float releaseStep)
    {
        var gain = lastGain;
        for (var frame = 0; frame < count; frame++)
        {
            var peak = 0f;
            for (var channel = 0; channel < channels; channel++)
                peak = MathF.Max(peak, MathF.Abs(frames[frame * channels + channel]));

            var bearable = peak > Ceiling ? Ceiling / peak : 1;
            gain = MathF.Min(bearable, MathF.Min(1, gain + releaseStep));
            gains[frame] = gain;
        }
    }

    /// <summary>Walks back from each dip, so that the gain glides down to it instead of dropping at once.</summary>
    private void LeadIntoPeaks(int count, float attackStep)
    {
        for (var frame = count - 2; frame >= 0; frame--)
            gains[frame] = MathF.Min(gains[frame], gains[frame + 1] + attackStep);
    }
}
