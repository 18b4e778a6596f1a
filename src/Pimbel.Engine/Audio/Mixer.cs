namespace Pimbel.Engine;

/// <summary>
/// Adds up what is playing. A sound device pulls samples with <see cref="Mix"/> from its own thread;
/// without one, sounds run their course on the engine's clock, unheard.
/// </summary>
public static class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    private const int MaxVoices = 48;

    private static readonly List<Voice> voices = [];
    private static readonly Limiter limiter = new();

    /// <summary>Raised for every clip that starts.</summary>
    public static event Action<AudioClip>? Played;

    public static float MasterVolume { get; set; } = 1;

    /// <summary>Holds every sound where it is.</summary>
    public static bool Paused { get; set; }

    /// <summary>Set by the host while a device is calling <see cref="Mix"/>.</summary>
    public static bool HasDevice { get; set; }

    internal static Lock Gate { get; } = new();

    /// <summary>Fills a block of interleaved stereo samples.</summary>
    public static void Mix(Span<float> stereo)
    {
        stereo.Clear();
        lock (Gate)
        {
            foreach (var voice in voices)
            {
                if (voice.IsHeard)
                    voice.AddTo(stereo, Math.Clamp(MasterVolume, 0, 1));
            }

            voices.RemoveAll(static voice => voice.Finished);
        }

        limiter.Apply(stereo, Channels, SampleRate);
    }

    /// <summary>The game loop calls it once a step.</summary>
    public static void Advance(float realSeconds)
    {
        if (HasDevice || Paused)
            return;

        lock (Gate)
        {
            foreach (var voice in voices)
            {
                if (!voice.Paused)
                    voice.Advance(realSeconds);
            }

            voices.RemoveAll(static voice => voice.Finished);
        }
    }

    internal static void Start(Voice voice)
    {
        lock (Gate)
        {
            if (voices.Count >= MaxVoices)
                voices.Find(static old => !old.Finished && !old.Source.Loop)?.Stopped = true;
            voices.Add(voice);
        }

        Played?.Invoke(voice.Clip);
    }

    internal static bool IsSounding(AudioSource source)
    {
        lock (Gate)
        {
            foreach (var voice in voices)
            {
                if (ReferenceEquals(voice.Source, source) && !voice.Paused && !voice.Finished)
                    return true;
            }

            return false;
        }
    }

    internal static void ForEachVoice(AudioSource source, Action<Voice> change)
    {
        lock (Gate)
        {
            foreach (var voice in voices)
            {
                if (ReferenceEquals(voice.Source, source))
                    change(voice);
            }
        }
    }
}
