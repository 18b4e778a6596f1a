namespace Pimbel;

/// <summary>
/// The skeletons of the level-up's effects, read when they first play: opening the screen would otherwise read them all in its
/// first frame, although most only play once a level-up is presented.
/// </summary>
public static class LevelUpArt
{
    public const string Glow = "LevelUpGlow";
    public const string Lucky = "LevelUpLucky";
    public const string Pipe = "LevelUpPipe";
    public const string X2 = "LevelUpX2";
    public const string Vanish = "LevelUpVanish";
    public const string Max = "LevelUpMax";

    /// <summary>The skeleton, with its data once it has some. Copies made after this carry the data with them.</summary>
    public static Skeleton Dress(Skeleton skeleton, string data)
    {
        if (skeleton.Data is null)
            skeleton.Data = Assets.Find<SkeletonData>(data);
        return skeleton;
    }
}
