namespace Pimbel;

/// <summary>Plays all music and sound effects by clip name, and keeps the player's two sound switches.</summary>
public sealed partial class SoundManager : AlwaysOnSingleton<SoundManager>
{
    internal const string MusicSwitchKey = "bgmEnable";
    internal const string EffectsSwitchKey = "soundEffectEnable";
    private const string VolumeKey = "Sound";

    /// <summary>Clips that ship with the program, because they play before anything is downloaded.</summary>
    private readonly List<string> noneBundleSounds = ["bgm_intro"];
    private readonly Dictionary<string, AudioClip> clipPool = [];
    private bool _bgmOn;
    private bool _sfxOn;
    private float globalVolume;

    /// <summary>Whether the volume has been read from the preferences.</summary>
    private bool configLoaded;

    public bool BgmOn
    {
        get => _bgmOn;
        set
        {
            if (value == _bgmOn)
                return;

            _bgmOn = value;
            SaveSwitch(MusicSwitchKey, value);
            if (value)
                ResumeBGM();
            else
                PauseBGM();
        }
    }

    public bool SfxOn
    {
        get => _sfxOn;
        set
        {
            if (value == _sfxOn)
                return;

            _sfxOn = value;
            SaveSwitch(EffectsSwitchKey, value);
        }
    }

    /// <summary>The volume of one-shot effects. Music and loops do not follow it.</summary>
    public float soundVolume
    {
        get
        {
            if (!configLoaded)
                (globalVolume, configLoaded) = (Prefs.GetFloat(VolumeKey, 1), true);
            return globalVolume;
        }
        set
        {
            (globalVolume, configLoaded) = (value, true);
            Prefs.SetFloat(VolumeKey, value);
        }
    }

    /// <summary>Null when there is no such clip. A failed load is tried again next time, as its bundle may arrive.</summary>
    public AudioClip? GetClipByName(string? filename)
    {
        if (string.IsNullOrEmpty(filename))
            return null;
        if (clipPool.TryGetValue(filename, out var clip))
            return clip;

        clip = LoadClip(filename);
        if (clip != null)
            clipPool[filename] = clip;
        return clip;
    }

    /// <summary>
    /// Reads clips before they are wanted, as a stage does while it loads: reading one costs a frame 0.05 ms, and a combo's climbing
    /// notes would otherwise each be read at their first match.
    /// </summary>
    public void Preload(IEnumerable<string> filenames)
    {
        foreach (var filename in filenames)
            GetClipByName(filename);
    }

    /// <summary>Forgets every loaded clip, for when an event changes where they come from.</summary>
    public void UnloadAudioClip()
    {
        clipPool.Clear();
        petVoices.Clear();
    }

    internal static bool ReadSwitch(string key) => !bool.TryParse(Prefs.GetString(key), out var isOn) || isOn;

    protected override void OnInitializeSingleton() => InitializeAudioSource();

    private static void SaveSwitch(string key, bool isOn)
    {
        Prefs.SetString(key, isOn.ToString());
        Prefs.Save();
    }

    private void InitializeAudioSource()
    {
        _bgmOn = ReadSwitch(MusicSwitchKey);
        _sfxOn = ReadSwitch(EffectsSwitchKey);
        bgmAudioSource = AddSource(loop: true);
        bgmTransitionTarget = AddSource(loop: true);
        sfxAudioSource = AddSource(loop: false);
    }

    private AudioSource AddSource(bool loop)
    {
        var source = new SceneObject("Source", Object).AddComponent<AudioSource>();
        source.Loop = loop;
        return source;
    }

    private AudioClip? LoadClip(string name)
    {
        var isBuiltIn = noneBundleSounds.Contains(name);
        var clip = isBuiltIn ? BuiltInAssets.Load<AudioClip>(name) : LoadFromBundles(name);
        if (clip == null)
            Faults.Report((isBuiltIn ? "No Clip in Resources : " : "No Clip in bundle : ") + name);
        return clip;
    }

    private static AudioClip? LoadFromBundles(string name)
    {
        var bundles = AssetBundleManager.instance;
        var eventClip = AnniversaryAssetEvent.instance.active ? bundles.Find<AudioClip>(ASSET_BUNDLES.EVENT, name) : null;

        // A feature may also keep a sound of its own beside its screens.
        return eventClip ?? bundles.Find<AudioClip>(ASSET_BUNDLES.SOUND, name) ?? Assets.Find<AudioClip>(name);
    }
}
