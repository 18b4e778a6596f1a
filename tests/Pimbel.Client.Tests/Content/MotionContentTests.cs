/*
 * Loads the animated content from the bundles on disk and asks for each picture and sound that it
 * names. The bundles are opened first, since LoadAll searches only the open ones. What Get returns
 * is dropped, because the request itself reports what is missing.
 */
namespace Pimbel.Client.Tests;

/// <summary>Loading reports every mistake in an asset as a fault, and so does asking for a picture or sound that is not there.</summary>
public class MotionContentTests : FreshGame
{
    [Fact]
    public void EverySkeletonClipEffectAndMovieLoadsAndHasItsPicturesAndSounds()
    {
        foreach (string path in Directory.GetFiles(AppPaths.Content, "*.bundle", SearchOption.AllDirectories))
            Bundle.Open(path);

        // Guards against a pass in which no bundle held a clip and so nothing was tested.
        Assert.NotEmpty(LoadAll<AnimationClip>());
        List<Movie> movies = LoadAll<Movie>();
        List<MovieShot> shots = [.. movies.SelectMany(movie => movie.Shots)];
        // A movie shot carries its own skeleton, which is not among those loaded by name.
        IEnumerable<SkeletonData> skeletons = LoadAll<SkeletonData>().Concat(shots.Select(shot => shot.Stage));

        foreach (string sprite in skeletons.SelectMany(skeleton => skeleton.SpriteNames))
            Assets.Get<Picture>(sprite);
        foreach (string sprite in LoadAll<ParticleEffect>().SelectMany(effect => effect.SpriteNames))
            Assets.Get<Picture>(sprite);
        foreach (TimelineEvent sound in shots.SelectMany(shot => shot.Animation.Events))
            Assets.Get<AudioClip>(sound.Name);
        // A movie may have no music; OfType passes over the null.
        foreach (string music in movies.Select(movie => movie.Music).OfType<string>())
            Assets.Get<AudioClip>(music);
    }

    private static List<T> LoadAll<T>()
        where T : class =>
        [.. Assets.OpenBundles.SelectMany(bundle => bundle.Names(typeof(T)).Select(bundle.Load<T>)).OfType<T>()];
}
