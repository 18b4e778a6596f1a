namespace Pimbel;

public enum MovieType
{
    INTRO,
    INTRO_MUTE,
    BOSS,
    BOSS_MUTE,
}

/// <summary>What the player may do during a movie.</summary>
public enum MovieControlMode
{
    Full,
    Minimal,
    CancelOnInput,
    Hidden,
}

/// <summary>Names, finds and plays the two downloaded movies. Each has a silent variant for players who switched sound off.</summary>
public static class MovieManager
{
    public const string VersionKey = "introMovieVersion";

    private const string IntroPattern = "introMovie_{0}{1}.mp4";
    private const string BossPattern = "bossMovie{0}{1}.mp4";

    /// <summary>A movie's file name, from its version and whether it is the silent one.</summary>
    private static readonly Dictionary<MovieType, string> movieFilenameDic = new()
    {
        [MovieType.INTRO] = IntroPattern,
        [MovieType.INTRO_MUTE] = IntroPattern,
        [MovieType.BOSS] = BossPattern,
        [MovieType.BOSS_MUTE] = BossPattern,
    };

    /// <summary>The version becomes part of a path, so one that could lead out of the data folder counts as none.</summary>
    public static string MovieVersion(MovieType type)
    {
        if (!IsIntro(type))
            return "";

        var version = SharedData.instance.introMovieVersion is { Length: > 0 } current ? current : Prefs.GetString(VersionKey);
        return LocalFiles.IsPlainName(version) ? version : "";
    }

    public static string MovieFilename(MovieType type) =>
        string.Format(movieFilenameDic[type], MovieVersion(type), IsMute(type) ? "_mute" : "");

    public static string MoviePath(MovieType type) => Path.Combine(AppPaths.Data, MovieFilename(type));

    public static bool ExistMovie(MovieType type) => File.Exists(MoviePath(type));

    public static MovieType ConvertMovieTypeIfMuted(MovieType type)
    {
        if (SoundManager.ReadSwitch(SoundManager.EffectsSwitchKey) && SoundManager.ReadSwitch(SoundManager.MusicSwitchKey))
            return type;
        return IsIntro(type) ? MovieType.INTRO_MUTE : MovieType.BOSS_MUTE;
    }

    /// <summary>
    /// Plays the movie, if it was downloaded. The game stands still from the next frame until it ends, so whatever the caller
    /// sets going next is seen after the movie.
    /// </summary>
    public static void PlayMovie(MovieType type, Color movieBgColor, MovieControlMode mode)
    {
        type = ConvertMovieTypeIfMuted(type);
        if (ExistMovie(type))
            MoviePlayer.PlayFile(MoviePath(type), movieBgColor, canSkip: mode != MovieControlMode.Hidden, muted: IsMute(type));
    }

    private static bool IsIntro(MovieType type) => type is MovieType.INTRO or MovieType.INTRO_MUTE;

    private static bool IsMute(MovieType type) => type is MovieType.INTRO_MUTE or MovieType.BOSS_MUTE;
}
