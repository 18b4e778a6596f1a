/*
 * Checks music, effects, voices and films, and that the sounds and pictures named in code exist
 * among the assets. Playback goes through SoundManager.instance and MovieManager, and game.Sounds
 * gathers the names of the clips that were started, so tests clear it to count only what follows.
 * The waits give music time to change over. The film's file name depends on a version in
 * SharedData, which has to be set before a path is asked for.
 */
using System.Reflection;

namespace Pimbel.Headless.Journeys;

public sealed class MediaTests
{
    private static SoundManager Sound => SoundManager.instance;

    [Fact]
    public async Task TheSwitchesSurviveACrashAndMusicCatchesUp()
    {
        using var game = await Game.StartBare(Preset.Stage14);
        (Sound.BgmOn, Sound.SfxOn) = (false, false);

        // A crash leaves no orderly exit at which to save, so the switches must have been stored
        // when they were set.
        game.Restart(crash: true).Sounds.Clear();
        Sound.PlayBGM(SoundFileName.BGM_WORLDMAP);
        Sound.PlaySound(SoundFileName.SE_NEXT);
        Assert.Empty(game.Sounds);

        // Music asked for while the switch was off is remembered and starts now without a new
        // call. The effect that was asked for is lost, as its own switch is still off.
        Sound.BgmOn = true;
        game.Wait(1.1f);
        Assert.Equal([SoundFileName.BGM_WORLDMAP], game.Sounds);
        Assert.Equal(0.8f, Sound.BgmAudioSource.Volume, 0.01f);
    }

    [Fact]
    public async Task MusicGoesBackThroughItsHistoryAndAnEffectIsNotRepeatedAtOnce()
    {
        using var game = await Game.StartBare(Preset.Stage14);
        Sound.PlayBGM("bgm_worldmap");
        game.Wait(1.1f);
        Sound.PlayBGM("bgm_worldmap");
        Sound.PlayBGM("bgm_tutorial");
        game.Wait(0.5f);
        // The history holds the map's music below the tutorial's, so one step back brings the
        // map's music again.
        Sound.PlayBgmBefore();
        game.Wait(1.1f);
        Assert.True(Sound.BgmAudioSource is { Clip.Name: "bgm_worldmap", IsPlaying: true });

        game.Sounds.Clear();
        Sound.PlaySound("hit");
        // Asked for in the same moment as the first, this one is dropped; 0.15 s later the effect
        // sounds again, which makes two out of three calls.
        Sound.PlaySound("hit");
        game.Wait(0.15f);
        Sound.PlaySound("hit");
        Assert.Equal(["hit", "hit"], game.Sounds);
    }

    [Fact]
    public async Task ALoopPlaysAgainAfterItStopsAndAMoppleWithoutAVoiceSpeaksWithItsGroupsOnce()
    {
        using var game = await Game.StartBare(Preset.Stage14);
        var loop = Sound.PlaySound(SoundFileName.SE_HAMMER_ITEM_1, loop: true);
        Assert.True(loop is { IsPlaying: true });
        Sound.StopSound(SoundFileName.SE_HAMMER_ITEM_1);
        Assert.False(loop.IsPlaying);
        // The stopped source is used again for the same loop, so a caller that kept it holds the
        // one that plays.
        Assert.Same(loop, Sound.PlaySound(SoundFileName.SE_HAMMER_ITEM_1, loop: true));
        Assert.True(loop.IsPlaying);
        Sound.StopSound(SoundFileName.SE_HAMMER_ITEM_1);

        // Found in neither bundle, a voice of the group's head is heard, and not again at once.
        game.Sounds.Clear();
        Sound.PreparePetVoice();
        Assert.True(Sound.PlayPetSound("G-901"));
        Assert.False(Sound.PlayPetSound("G-901"));
        Assert.Equal(["gonno_sound_001"], game.Sounds);
    }

    [Fact]
    public async Task EveryNamedSoundExists()
    {
        using var game = await Game.StartBare(Preset.Stage14);
        // Gathers the names by reflection, so a new constant in a type whose name ends in
        // SoundFileName is checked without a change here. OfType leaves out fields that are not
        // strings or hold null.
        var patterns = GameAssemblies.Types
            .Where(type => type.Name.EndsWith(nameof(SoundFileName)))
            .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Select(field => field.GetValue(null))
            .OfType<string>();

        // Some names are patterns with a place for a number, and 3 stands in for it; a name
        // without one passes through Format unchanged.
        Assert.All(patterns, pattern => Assert.NotNull(Sound.GetClipByName(string.Format(pattern, 3))));
    }

    [Fact]
    public async Task EveryKindOfGoodsHasANameAndItsPictures()
    {
        using var game = await Game.StartBare(Preset.Stage14);
        // A new GoodsType value needs a text under its number, such as Text.Item.5.Name for 5, and
        // all three pictures, or this fails.
        Assert.All(Enum.GetValues<GoodsType>(), type =>
        {
            Assert.True(Localization.Exists($"Text.Item.{(int)type}.Name"));
            Assert.NotNull(Assets.Find<Picture>(PimbelUtils.GetGoodsNormalIconName(type)));
            Assert.NotNull(Assets.Find<Picture>(PimbelUtils.GetGoodsNormalShadowIconName(type)!));
            Assert.NotNull(Assets.Find<Picture>(PimbelUtils.GetGoodsShopDisableIconName(type)));
        });
    }

    /// <summary>
    /// A dot between digits is kept, but a version with a slash or a backslash, or of dots alone,
    /// counts as empty, so the file name cannot lead out of the folder.
    /// </summary>
    [Theory]
    [InlineData("7", "introMovie_7_mute.mp4")]
    [InlineData("1.2", "introMovie_1.2_mute.mp4")]
    [InlineData("/../../x", "introMovie__mute.mp4")]
    [InlineData("a\\b", "introMovie__mute.mp4")]
    [InlineData("..", "introMovie__mute.mp4")]
    public void AMovieStaysInTheDataFolderWhateverItsVersion(string version, string file)
    {
        SharedData.instance.introMovieVersion = version;
        Assert.Equal(Path.Combine(AppPaths.Data, file), MovieManager.MoviePath(MovieType.INTRO_MUTE));
    }

    [Fact]
    public async Task AMovieFollowsTheSwitchesAndOnlyTheIntroCanBeSkipped()
    {
        using var game = await Game.StartBare(Preset.Stage14);
        // The version comes first because MoviePath builds the intro's name from it; copied
        // earlier, the file would lie under another name.
        SharedData.instance.introMovieVersion = game.Call(ApiRequest.CheckService()).introMovieVersion;
        foreach (var type in new[] { MovieType.INTRO, MovieType.BOSS })
            File.Copy(Path.Combine(AppPaths.Content, "cdn", MovieManager.MovieFilename(type)), MovieManager.MoviePath(type));

        MovieManager.PlayMovie(MovieType.INTRO, Color.White, MovieControlMode.CancelOnInput);
        Assert.True(MoviePlayer.IsPlaying);
        game.TapAt(0, 0);
        Assert.False(MoviePlayer.IsPlaying);

        MovieManager.PlayMovie(MovieType.BOSS, Color.White, MovieControlMode.Hidden);
        game.TapAt(0, 0);
        Assert.True(MoviePlayer.IsPlaying);
        // The tap did not stop this film, so it has to run to its own end.
        game.WaitUntil(() => !MoviePlayer.IsPlaying);

        // Only the mute file will do now, and that one was not downloaded.
        Sound.SfxOn = false;
        MovieManager.PlayMovie(MovieType.INTRO, Color.White, MovieControlMode.CancelOnInput);
        Assert.False(MoviePlayer.IsPlaying);
    }
}
