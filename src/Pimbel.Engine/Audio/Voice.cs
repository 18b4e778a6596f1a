namespace Pimbel.Engine;

/// <summary>One playing of one clip.</summary>
internal sealed class Voice(AudioSource source, AudioClip clip, float volume, bool isOneShot)
{
    private const float SampleScale = 1f / 32768;

    private readonly float pitchAtStart = source.Pitch;
    private float lastGain = -1;

    public AudioSource Source => source;

    public AudioClip Clip => clip;

    /// <summary>In frames of the clip.</summary>
    public double Position { get; set; }

    public bool Paused { get; set; }

    public bool Stopped { get; set; }

    public bool Finished => Stopped || Position >= clip.FrameCount;

    /// <summary>Whether it is playing, or still fading out after a pause.</summary>
    public bool IsHeard => !IsHeld || lastGain > 0;

    private bool IsHeld => Paused || Mixer.Paused;

    private bool Loops => !isOneShot && source.Loop && clip.FrameCount > 0;

    // A one-shot keeps the pitch it began with, so the next note of a combo does not bend the last.
    private double FramesPerSecond => clip.SampleRate * Math.Max(0, isOneShot ? pitchAtStart : source.Pitch);

    public void Advance(double seconds)
    {
        Position += seconds * FramesPerSecond;
        if (Loops)
            Position %= clip.FrameCount;
    }

    public void AddTo(Span<float> stereo, float masterVolume)
    {
        var samples = clip.Samples;
        var (frames, channels, loops) = (clip.FrameCount, clip.Channels, Loops);
        var stride = FramesPerSecond / Mixer.SampleRate;
        var position = Position;

        // The gain glides over the block, because a jump is heard as a click: so a pause fades out, and what follows it fades in.
        var target = source.Mute || Stopped || IsHeld ? 0 : Math.Clamp(source.Volume, 0, 1) * volume * masterVolume * SampleScale;
        var gain = lastGain < 0 ? target : lastGain;
        var glide = (target - gain) / (stereo.Length / Mixer.Channels);

        for (var i = 0; i + 1 < stereo.Length && position < frames; i += Mixer.Channels, gain += glide)
        {
            var frame = (int)position;
            var blend = (float)(position - frame);
            var here = frame * channels;
            var next = (frame + 1 < frames ? frame + 1 : loops ? 0 : frame) * channels;
            stereo[i] += gain * float.Lerp(samples[here], samples[next], blend);
            stereo[i + 1] += gain * float.Lerp(samples[here + channels - 1], samples[next + channels - 1], blend);

            position += stride;
            if (loops && position >= frames)
                position %= frames;
        }

        Position = position;
        lastGain = target;
    }
}
