namespace Pimbel;

/// <summary>
/// Whether the interface takes touches, by one rule that the shell alone keeps: touch is on while nothing holds it. What holds it is
/// the scene (a walk on the map, a board's intro, a boss's slow motion, each a named hold taken here), the top window (its own holds
/// and the requests it has in flight, <see cref="WindowBase.HoldTouch"/>), the top window's opening, and the scene's fading out.
/// A hold of the scene's lasts until it is ended or the scene is gone, whichever comes first. A window that opens over a hold of the
/// scene's, as the common popup of a request that failed on the way, takes touch for itself: only the holds taken after it opened
/// hold it, with its own. What reads fingers itself, as the board does, reads them here too (<see cref="FingerReader"/>).
/// </summary>
public static partial class TouchGate
{
    private static readonly List<TouchHold> sceneHolds = [];

    // Counts the holds and the openings, to tell which came last.
    private static long moments;
    private static bool installed;

    /// <summary>Whether a touch would be taken now.</summary>
    public static bool IsOpen => !UiEvents.Locked;

    /// <summary>What holds touch now, for a test's or a log's message.</summary>
    public static IEnumerable<string> Holders
    {
        get
        {
            var top = SceneManager.Exists ? SceneManager.instance.GetToppestLayer() : null;
            foreach (var hold in sceneHolds.Where(hold => top == null || hold.Taken > top.OpenedAfter))
                yield return hold.Why;
            if (!SceneManager.Exists)
                yield break;

            if (SceneManager.instance.IsLeaving)
                yield return "the scene fading out";
            if (top != null)
            {
                if (top.IsOpening)
                    yield return $"{top.Object.Name} opening";
                foreach (var why in top.TouchHolders)
                    yield return $"{top.Object.Name}: {why}";
            }
        }
    }

    /// <summary>A moment later than every hold and opening so far.</summary>
    internal static long Now() => ++moments;

    /// <summary>Holds touch off for the scene until the hold is ended, or the scene is gone.</summary>
    public static TouchHold Hold(string why)
    {
        var hold = new TouchHold(why, ended => sceneHolds.Remove(ended));
        sceneHolds.Add(hold);
        return hold;
    }

    /// <summary>Called as the game controller or a scene's stack begins; only the first call of a game does anything.</summary>
    internal static void Install()
    {
        if (installed)
            return;

        installed = true;
        UiEvents.TakesInput = TakesInput;
        Scenes.Cleared += DropSceneHolds;
    }

    private static bool TakesInput()
    {
        if (!SceneManager.Exists)
            return sceneHolds.Count == 0;

        var stack = SceneManager.instance;
        if (stack.IsLeaving)
            return false;
        if (stack.GetToppestLayer() is not { } top)
            return sceneHolds.Count == 0;
        return top is { IsOpening: false, HoldsTouch: false } && !HeldSince(top.OpenedAfter);
    }

    // Asked once a touch a frame while a finger is down, so it walks the list by hand rather than build a closure each time.
    private static bool HeldSince(long moment)
    {
        foreach (var hold in sceneHolds)
        {
            if (hold.Taken > moment)
                return true;
        }

        return false;
    }

    // What the old scene held goes with it: nothing of it is left to give touch back.
    private static void DropSceneHolds()
    {
        foreach (var hold in sceneHolds.ToList())
            hold.Drop();
        sceneHolds.Clear();
    }
}

/// <summary>
/// A named hold on touch, taken from <see cref="TouchGate.Hold"/> for the scene or from <see cref="WindowBase.HoldTouch"/> for a
/// window, or on a window's back key alone (<see cref="WindowBase.HoldBackKey"/>). <see cref="End"/> gives it back; a second call, or one after its owner has gone, does nothing.
/// </summary>
public sealed class TouchHold
{
    private Action<TouchHold>? onEnd;

    internal TouchHold(string why, Action<TouchHold>? onEnd) => (Why, this.onEnd, Taken) = (why, onEnd, TouchGate.Now());

    /// <summary>When it was taken, among the other holds and the windows' openings.</summary>
    internal long Taken { get; }

    /// <summary>What holds touch, in a few words: "the walk to the next stage".</summary>
    public string Why { get; }

    public bool IsHeld => onEnd != null;

    /// <summary>A hold that holds nothing, for an owner that has gone already.</summary>
    internal static TouchHold None(string why) => new(why, onEnd: null);

    public void End()
    {
        var end = onEnd;
        onEnd = null;
        end?.Invoke(this);
    }

    /// <summary>Its owner has gone: it holds nothing more, and its owner has forgotten it.</summary>
    internal void Drop() => onEnd = null;

    public override string ToString() => Why;
}
