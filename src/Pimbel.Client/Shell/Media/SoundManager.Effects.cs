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

        if (!loopAudioSources.TryGetValue(filename, out var source))
        {
            source = loopAudioSources[filename] = Object.AddComponent<AudioSource>();
            source.Clip = GetClipByName(filename);
            source.Loop = true;
        }

        source.Stop();
        if (SfxOn)
            source.Play();
        return source;
    }

    public void StopSound(string filename)
    {
        if (!loopAudioSources.Remove(filename, out var source))
            return;

        source.Stop();
        source.Destroy();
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
        if (!SfxOn)
            return false;

        if (string.IsNullOrEmpty(moppleId))
            moppleId = PimbelUtils.User?.GetEquipPet()?.moppleId;
        if (string.IsNullOrEmpty(moppleId))
            return false;

        if (petSoundfileName.TryGetValue(moppleId, out var baseVoice))
        {
            PlaySound(baseVoice);
            return true;
        }

        var ownVoice = $"sound_{moppleId}";
        if (AssetBundleManager.instance.Find<AudioClip>(ASSET_BUNDLES.MOPPLE, ownVoice) is { } clip)
        {
            PlaySoundClip(clip, 1, 1);
            return true;
        }

        // Most Mopples have no voice of their own and speak like the head of their group.
        return PlaySoundClip(Assets.Find<AudioClip>(ownVoice) ?? GetClipByName(GroupVoice(moppleId)), 1, 1) != null;
    }

    private static string? GroupVoice(string moppleId) =>
        petSoundfileName.GetValueOrDefault($"{moppleId.Split('-')[0].LastOrDefault()}-100");

    private IEnumerator PlayAfter(string filename, float delay)
    {
        yield return Wait.Seconds(delay);
        PlaySound(filename);
    }
}
