namespace Pimbel.Engine;

/// <summary>Plays one clip, once or in a loop, and any number of overlapping one-shots. It falls silent when disabled.</summary>
public sealed class AudioSource : Component
{
    private Voice? voice;
    private float startTime;

    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1;

    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>Whether the clip or a one-shot is sounding.</summary>
    public bool IsPlaying => Mixer.IsSounding(this);

    /// <summary>Seconds into the clip. Set while stopped, it is where the next <see cref="Play"/> begins.</summary>
    [Transient]
    public float Time
    {
        get => Current is { } current ? (float)(current.Position / current.Clip.SampleRate) : startTime;
        set
        {
            lock (Mixer.Gate)
            {
                if (Current is { } current)
                    current.Position = Math.Max(0, value) * current.Clip.SampleRate;
                else
                    startTime = Math.Max(0, value);
            }
        }
    }

    private Voice? Current => voice is { Finished: false } ? voice : null;

    /// <summary>Goes on from a pause; otherwise starts the clip afresh.</summary>
    public void Play()
    {
        if (Current is { Paused: true } paused && paused.Clip == Clip)
        {
            Resume();
            return;
        }

        Current?.Stopped = true;
        if (Clip == null)
            return;

        voice = new Voice(this, Clip, volume: 1, isOneShot: false) { Position = startTime * Clip.SampleRate };
        startTime = 0;
        Mixer.Start(voice);
    }

    public void PlayOneShot(AudioClip? clip, float volume = 1)
    {
        if (clip != null)
            Mixer.Start(new Voice(this, clip, volume, isOneShot: true));
    }

    public void Pause() => Mixer.ForEachVoice(this, static sound => sound.Paused = true);

    public void Resume() => Mixer.ForEachVoice(this, static sound => sound.Paused = false);

    public void Stop() => Mixer.ForEachVoice(this, static sound => sound.Stopped = true);

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisabled() => Stop();
}
