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
        var (frames, pokes) = (0, 0);
        for (var began = GameTime.Frame; playing(); frames = (int)(GameTime.Frame - began))
        {
            if (frames > limit)
                throw Failure($"{what} went on for {seconds} s.");

            // Each poke is fed in the frame that hears it, once what that frame runs first has run, and only while what plays still
            // plays: none lands once it is over, when taps are the player's own again, and none is fed that the game does not hear.
            foreach (var point in points)
            {
                if (PokeInNextFrame(playing, () => Input.FeedTouch(Finger, TouchPhase.Began, ToScreen(point))))
                {
                    pokes++;
                    Release(point);
                }
            }
            if (PokeInNextFrame(playing, () => Input.FeedKey(Key.Escape, down: true)))
            {
                pokes++;
                Input.FeedKey(Key.Escape, down: false);
                Step();
            }
            Step(PokeFrames);
            if (Layers.OfType<OneStoreLayer>().Any())
                throw Failure($"A tap opened the shop during {what}, over [{string.Join(", ", LayerNames)}].");
        }

        return pokes > 0 ? this : throw Failure($"{what} was over before the first tap.");
    }

    /// <summary>
    /// Steps a frame, and feeds <paramref name="poke"/> in it just before it hears input, where <paramref name="playing"/> still holds
    /// then: a poke fed between frames would be heard after the frame's replies and posted work, which may be what ends the play.
    /// </summary>
    private bool PokeInNextFrame(Func<bool> playing, Action poke)
    {
        var fed = false;
        void Feed()
        {
            if (!playing())
                return;
            poke();
            Input.LatchLate();
            fed = true;
        }

        GameLoop.InputDue += Feed;
        try
        {
            Step();
        }
        finally
        {
            GameLoop.InputDue -= Feed;
        }

        return fed;
    }
}
