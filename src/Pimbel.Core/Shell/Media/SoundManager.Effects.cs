namespace Pimbel;

// Effects: overlapping one-shots, named loops and the Mopples' voices.
public sealed partial class SoundManager
{
    /// <summary>The same clip is not started again sooner than this, or many tiles at once would be deafening.</summary>
    private const float RepeatGap = 0.1f;
    private const float SilentVolume = 0.01f;

    [ProcessWide]
    private static readonly Dictionary<string, string> petSoundfileName = new()
    {
        ["B-100"] = "bruko_sound_001",
        ["P-100"] = "pelisa_sound_001",
        ["G-100"] = "gonno_sound_001",
        ["Z-100"] = "zelan_sound_001",
        ["T-100"] = "tiffo_sound_001",
        ["R-100"] = "raxo_sound_001",
        ["F-100"] = "fendro_sound_001",
    };

    private readonly Dictionary<string, AudioSource> loopAudioSources = [];

    /// <summary>The voice that each Mopple speaks with, by its id, as found.</summary>
    private readonly Dictionary<string, (AudioClip? Clip, bool IsOwn)> petVoices = [];
    private AudioSource sfxAudioSource = null!;
    private AudioClip? lastClip;
    private float lastTimestamp;

    public AudioSource? Play(string? filename) => PlaySound(filename);

    /// <summary>Plays an effect once. Returns its source, or null when nothing sounds.</summary>
    public AudioSource? PlaySound(string? filename, float volume = 1, float pitch = 1) =>
        SfxOn ? PlaySoundClip(GetClipByName(filename), volume, pitch) : null;

    /// <summary>A looping effect plays until <see cref="StopSound"/>.</summary>
    public AudioSource? PlaySound(string filename, bool loop)
    {
        if (!loop)
            return PlaySound(filename);

        var source = LoopSource(filename);
        source.Stop();

        // Read again, as the clips may have been forgotten since for an event's own.
        source.Clip = GetClipByName(filename);
        if (SfxOn)
            source.Play();
        return source;
    }

    /// <summary>Makes a looping effect's source ahead of its first play, which would otherwise pay for it in the middle of a match.</summary>
    public void PrepareLoop(string filename) => LoopSource(filename);

    /// <summary>Silences a looping effect. Its source is kept for the next time it plays.</summary>
    public void StopSound(string filename)
    {
        if (loopAudioSources.TryGetValue(filename, out var source))
            source.Stop();
    }

    public void PauseSound(string filename) => StopSound(filename);

    public void DelayedPlaySound(string filename, float delay) => StartRoutine(PlayAfter(filename, delay));

    /// <summary>Plays a clip that the caller holds, whatever the effects switch says.</summary>
    public AudioSource? PlayAudioClip(AudioClip? clip, float volume = 1, float pitch = 1) => PlaySoundClip(clip, volume, pitch);

    /// <summary>The one road of every one-shot effect. The same clip twice in a moment sounds once.</summary>
    private AudioSource? PlaySoundClip(AudioClip? clip, float volume, float pitch)
    {
        if (clip == null || (clip == lastClip && GameTime.RealNow < lastTimestamp + RepeatGap))
            return null;

        lastClip = clip;
        lastTimestamp = GameTime.RealNow;

        volume *= soundVolume;
        if (volume <= SilentVolume)
            return null;

        sfxAudioSource.Pitch = pitch;
        sfxAudioSource.PlayOneShot(clip, volume);
        return sfxAudioSource;
    }

    /// <summary>Lets a Mopple speak: the equipped one when no id is given.</summary>
    public bool PlayPetSound(string? moppleId = null)
    {
        if (!SfxOn || SpeakerOf(moppleId) is not { } speaker)
            return false;

        if (petSoundfileName.TryGetValue(speaker, out var baseVoice))
        {
            PlaySound(baseVoice);
            return true;
        }

        // A voice of its own counts as spoken even when it is not heard again so soon.
        var voice = VoiceOf(speaker);
        var heard = PlaySoundClip(voice.Clip, 1, 1) != null;
        return heard || voice.IsOwn;
    }

    /// <summary>Finds the equipped Mopple's voice while a stage loads, so that its tiles' first pair does not look for it.</summary>
    public void PreparePetVoice()
    {
        if (SpeakerOf(null) is { } speaker && !petSoundfileName.TryGetValue(speaker, out _))
            VoiceOf(speaker);
    }

    private static string? SpeakerOf(string? moppleId) =>
        string.IsNullOrEmpty(moppleId) ? PimbelUtils.User?.GetEquipPet()?.moppleId is { Length: > 0 } equipped ? equipped : null : moppleId;

    /// <summary>Looked for in three bundles, which would cost a Mopple tile's pair a third of a millisecond, so what is found is kept.</summary>
    private (AudioClip? Clip, bool IsOwn) VoiceOf(string moppleId)
    {
        if (!petVoices.TryGetValue(moppleId, out var voice))
        {
            voice = FindPetVoice(moppleId);
            if (voice.Clip != null)
                petVoices[moppleId] = voice;
        }

        return voice;
    }

    /// <summary>A Mopple's own voice, or else the voice of the head of its group, which most Mopples speak with.</summary>
    private (AudioClip? Clip, bool IsOwn) FindPetVoice(string moppleId)
    {
        var ownVoice = $"sound_{moppleId}";
        if (AssetBundleManager.instance.Find<AudioClip>(ASSET_BUNDLES.MOPPLE, ownVoice) is { } clip)
            return (clip, true);

        return (Assets.Find<AudioClip>(ownVoice) ?? GetClipByName(GroupVoice(moppleId)), false);
    }

    private static string? GroupVoice(string moppleId) =>
        petSoundfileName.GetValueOrDefault($"{moppleId.Split('-')[0].LastOrDefault()}-100");

    private AudioSource LoopSource(string filename)
    {
        if (!loopAudioSources.TryGetValue(filename, out var source))
        {
            source = loopAudioSources[filename] = Object.AddComponent<AudioSource>();
            (source.Clip, source.Loop) = (GetClipByName(filename), true);
        }

        return source;
    }

    private IEnumerator PlayAfter(string filename, float delay)
    {
        yield return Wait.Seconds(delay);
        PlaySound(filename);
    }
}
