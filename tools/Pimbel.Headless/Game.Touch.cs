namespace Pimbel.Headless;

// The player's hands. Everything goes in through Input, as it does from the window.
// Points are interface units, origin in the centre, y up: the numbers that templates use.
public sealed partial class Game
{
    private const int Finger = 0;
    private const int FramesToSettle = 15;
    private const float StillWithin = 1;
    private const float BackKeyRest = 0.6f;

    /// <summary>A screen that stays busy for longer is tapped all the same: it may be waiting for that very tap.</summary>
    private const float LongestBusy = 3;

    /// <summary>The middle first; the others are for a target whose middle is covered or clipped.</summary>
    private static readonly Vector2[] SpotsToTry =
    [
        new(0, 0), new(0, 0.3f), new(0, -0.3f), new(-0.3f, 0), new(0.3f, 0),
        new(-0.45f, 0.45f), new(0.45f, 0.45f), new(-0.45f, -0.45f), new(0.45f, -0.45f),
    ];

    /// <summary>Taps the object that <see cref="FindAll"/> finds, as soon as a finger could reach it.</summary>
    public Game Tap(string path, float seconds = Patience) => Tap(() => FindAll(path), $"\"{path}\"", seconds);

    public Game Tap(SceneObject target, float seconds = Patience) => Tap(() => [target], target.Path, seconds);

    public Game Tap(Component target, float seconds = Patience) => Tap(target.Object, seconds);

    /// <summary>Whether a tap on that object would reach it right now.</summary>
    public bool CanTap(string path) => FirstTappable([path]) != null;

    /// <summary>
    /// The first of the paths that a tap would reach right now, or null. The scene is walked, and the screen looked at, once for them
    /// all: under a deep stack of windows a look gathers hundreds of areas, which is most of the cost of a move.
    /// </summary>
    public string? FirstTappable(IReadOnlyList<string> paths)
    {
        if (!TakesInput)
            return null;

        HitArea.Snapshot? sight = null;
        foreach (var (path, targets) in paths.Zip(FindEach(paths)))
        {
            if (targets.Count > 0 && targets.Any(target => ReachablePoint(target, sight ??= HitArea.TakeSnapshot()) != null))
                return path;
        }

        return null;
    }

    /// <summary>Every touch area and what the screen shows now, for several picks before anything moves.</summary>
    public static Reach LookAround() => new([.. SceneObject.FindAllOfType<HitArea>()], HitArea.TakeSnapshot());

    /// <summary>One of the touch areas that a finger could reach now, and where; null when there is none.</summary>
    public static (string Path, Vector2 Point)? PickReachable(Random random, Reach? reach = null)
    {
        // Taken once: a stack of windows hides hundreds of areas, and each would otherwise walk the whole scene nine times.
        reach ??= LookAround();
        var areas = reach.Areas.ToArray();
        random.Shuffle(areas);
        foreach (var area in areas)
        {
            if (reach.PointOf(area.Object) is { } point)
                return (area.Object.Path, ToUnits(point));
        }

        return null;
    }

    /// <summary>Taps whatever is there, at once.</summary>
    public Game TapAt(float x, float y) => TapAt(new Vector2(x, y));

    public Game TapAt(Vector2 point) => Press(point).Release(point);

    public Game Press(Vector2 point, int finger = Finger) => Feed(finger, TouchPhase.Began, point);

    public Game MoveTo(Vector2 point, int finger = Finger) => Feed(finger, TouchPhase.Moved, point);

    public Game Release(Vector2 point, int finger = Finger) => Feed(finger, TouchPhase.Ended, point);

    public Game Drag(Vector2 from, Vector2 to, float seconds = 0.3f)
    {
        var frames = Math.Max(1, (int)(seconds * GameTime.StepsPerSecond));
        Press(from);
        for (var frame = 1; frame <= frames; frame++)
            MoveTo(Vector2.Lerp(from, to, (float)frame / frames));
        return Release(to);
    }

    public Game Drag(string path, Vector2 by, float seconds = 0.3f)
    {
        var from = PointOf(Get(path));
        return Drag(from, from + by, seconds);
    }

    /// <summary>Turns the wheel over an object; positive is away from the player.</summary>
    public Game Wheel(string path, float notches)
    {
        Input.FeedHover(ToScreen(PointOf(Get(path))));
        Input.FeedWheel(notches);
        return Step();
    }

    public Game Back()
    {
        // The game ignores the key for a moment after it has answered it.
        Wait(BackKeyRest).TryWaitUntil(() => TakesInput && !IsBusy, LongestBusy);
        return PressKey(Key.Escape);
    }

    public Game PressKey(Key key)
    {
        Input.FeedKey(key, down: true);
        Input.FeedKey(key, down: false);
        return Step(2);
    }

    public Game Type(string text)
    {
        Input.FeedText(text);
        return Step();
    }

    /// <summary>Where an object is seen.</summary>
    public static Vector2 PointOf(SceneObject target) => ToUnits(ScreenPointOf(target, Vector2.Zero));

    private Game Tap(Func<List<SceneObject>> candidates, string what, float seconds)
    {
        Vector2? point = null;
        var (framesMoving, framesBusy) = (0, 0);

        // A player lets a button slide into place first, but does not wait for ever for one that bobs.
        bool IsReady()
        {
            var before = point;
            point = TakesInput ? ReachablePoint(candidates()) : null;
            if (point is not { } now || before is not { } then || (IsBusy && ++framesBusy < LongestBusy * GameTime.StepsPerSecond))
                return false;
            return Vector2.Distance(now, then) < StillWithin || ++framesMoving > FramesToSettle;
        }

        if (!TryWaitUntil(IsReady, seconds))
            throw Failure($"Could not tap {what} within {seconds} s: {WhyNotTappable(candidates())}.");

        return TapAt(ToUnits(point!.Value));
    }

    private string WhyNotTappable(List<SceneObject> candidates)
    {
        if (candidates.FirstOrDefault(target => target.ActiveInTree) is not { } target)
            return "nothing of that name is showing";
        if (AreasOf(target) is not [var area, ..])
            return $"{target.Path} has no enabled hit area";
        if (ReachablePoint(target) != null)
            return "the game takes no input";

        var hits = HitArea.PickAll(ScreenPointOf(area.Object, area.LocalBounds.Center));
        return hits.Contains(area) ? $"it is covered by {hits[0].Object.Path}" : $"{target.Path} is off screen, clipped or transparent";
    }

    /// <summary>An object's own hit area; for one without, such as a list row, those within it.</summary>
    private static List<HitArea> AreasOf(SceneObject target)
    {
        var areas = target.FindComponent<HitArea>() is { } own ? [own] : target.FindAllInChildren<HitArea>(includeInactive: false);
        return areas.FindAll(area => area.IsActiveAndEnabled);
    }

    private static Vector2? ReachablePoint(List<SceneObject> candidates)
    {
        var sight = HitArea.TakeSnapshot();
        return candidates.Select(target => ReachablePoint(target, sight)).FirstOrDefault(found => found != null);
    }

    private static Vector2? ReachablePoint(SceneObject target) => ReachablePoint(target, HitArea.TakeSnapshot());

    /// <summary>Where a finger reaches the target in <paramref name="sight"/>, which must be taken since the last frame.</summary>
    private static Vector2? ReachablePoint(SceneObject target, HitArea.Snapshot sight)
    {
        foreach (var area in AreasOf(target))
        {
            if (!sight.Holds(area))
                continue;

            var bounds = area.LocalBounds;
            foreach (var spot in SpotsToTry)
            {
                var point = ScreenPointOf(area.Object, bounds.Center + spot * bounds.Size);
                if (sight.Pick(point)?.Object == area.Object)
                    return point;
            }
        }

        return null;
    }

    private static Vector2 ScreenPointOf(SceneObject target, Vector2 localPoint)
    {
        var layer = RenderLayerOf(target);
        var camera = Camera.All.LastOrDefault(candidate => candidate.Target == null && candidate.Sees(layer));
        var world = target.ToWorld(localPoint);
        return camera?.WorldToScreen(world) ?? Camera.ScreenPointOf(world);
    }

    private static string RenderLayerOf(SceneObject? target) =>
        target is null ? "Default" : target.RenderLayer ?? RenderLayerOf(target.Parent);

    private static Vector2 ToScreen(Vector2 point) => point * Engine.UiRoot.PixelsPerUnit + Screen.Size / 2;

    private static Vector2 ToUnits(Vector2 screenPoint) => (screenPoint - Screen.Size / 2) / Engine.UiRoot.PixelsPerUnit;

    /// <summary>
    /// The touch areas, in the order that the scene holds them, and the screen as it was when they were found. Where a finger reaches
    /// each is worked out once: picks in another order try the same areas again, and most of them lie under the windows on top.
    /// </summary>
    public sealed record Reach(HitArea[] Areas, HitArea.Snapshot Sight)
    {
        private readonly Dictionary<SceneObject, Vector2?> points = [];

        internal Vector2? PointOf(SceneObject target)
        {
            if (!points.TryGetValue(target, out var point))
                points[target] = point = ReachablePoint(target, Sight);
            return point;
        }
    }

    private Game Feed(int finger, TouchPhase phase, Vector2 point)
    {
        Input.FeedTouch(finger, phase, ToScreen(point));
        return Step();
    }
}
