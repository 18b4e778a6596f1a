namespace Pimbel.Headless;

// A player who will not wait: taps and the back key thrown at a window in the middle of what it plays.
public sealed partial class Game
{
    private const int PokeFrames = 6;

    /// <summary>Where the top bar's "+" stands, the gems' or else the coins': it opens the shop.</summary>
    public Vector2 TopBarPlus => PointOf(Find("Gem/Frame/Plus") ?? Get("Coin/Frame/Plus"));

    /// <summary>
    /// Plays on while <paramref name="playing"/> holds, for at most <paramref name="seconds"/>, tapping at each of
    /// <paramref name="points"/> and pressing back every few frames, as a player who will not wait does in the middle of an animation.
    /// Fails where a tap opens the shop meanwhile, which would open over or under what the window still plays.
    /// </summary>
    public Game PokeWhile(Func<bool> playing, string what, params Vector2[] points) => PokeWhile(playing, what, Patience, points);

    /// <inheritdoc cref="PokeWhile(Func{bool}, string, Vector2[])"/>
    public Game PokeWhile(Func<bool> playing, string what, float seconds, params Vector2[] points)
    {
        var limit = (int)(seconds * GameTime.StepsPerSecond);
        var frames = 0;
        for (; playing(); frames += PokeFrames)
        {
            if (frames > limit)
                throw Failure($"{what} went on for {seconds} s.");

            // Each tap finds what it finds; none lands once what plays is over, when taps are the player's own again.
            foreach (var point in points.Where(_ => playing()))
                TapAt(point);
            if (playing())
                PressKey(Key.Escape);
            Step(PokeFrames);
            if (Layers.OfType<OneStoreLayer>().Any())
                throw Failure($"A tap opened the shop during {what}, over [{string.Join(", ", LayerNames)}].");
        }

        return frames > 0 ? this : throw Failure($"{what} was over before the first tap.");
    }
}
