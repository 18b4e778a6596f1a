namespace Pimbel;

/// <summary>
/// The roster's shared card backs, sort buttons and state marks come with the Mopple list. Until they are in the bundles, these
/// screens show stand-ins of their own under names of the same shape.
/// </summary>
internal static class RosterArt
{
    // TODO(mopples): drop the stand-ins once the roster's own art is in every bundle
    public static void Show(Sprite sprite, string name) =>
        sprite.SpriteName = sprite.CanShow(name) ? name : StandInFor(name);

    public static string StandInFor(string name) => "roster_" + name;

    /// <summary>The name that this sprite can show.</summary>
    public static string Resolve(Sprite sprite, string name) => sprite.CanShow(name) ? name : StandInFor(name);
}
