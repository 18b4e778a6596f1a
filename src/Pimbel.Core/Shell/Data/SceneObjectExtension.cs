/*
 * Gives scene objects position setters, some of which return the object for chaining, and idle
 * scale animations, and gives lists an in-place shuffle. Both idle animations work out two scales
 * and hand them to Pulse, which sets up and restarts the ScaleTween that swings between them. The
 * wobble's tween carries its own group number, by which a later call finds it.
 */
namespace Pimbel;

/// <summary>Small moves and idle animations that many screens use.</summary>
public static class SceneObjectExtension
{
    private const float IdleSeconds = 0.5f;
    private const float Wobble = 0.025f;
    private const int WobbleGroup = 8001;

    public static SceneObject SetPositionSame(this SceneObject obj, SceneObject other)
    {
        obj.Position = other.Position;
        return obj;
    }

    public static SceneObject SetLocalpositionX(this SceneObject obj, float x)
    {
        obj.LocalX = x;
        return obj;
    }

    public static void SetActive(this IEnumerable<SceneObject> objects, bool active)
    {
        foreach (var obj in objects)
            obj.SetActive(active);
    }

    public static void SetLocalpositionY(this SceneObject obj, float y) => obj.LocalY = y;

    /// <summary>Replays the object's own tweens, not its children's.</summary>
    public static void ResetPlayTweeners(this SceneObject obj, bool forward = true) =>
        obj.FindComponents<Tween>().ForEach(tween => tween.Restart(forward));

    /// <summary>Lets a picture breathe between two scales.</summary>
    public static void SetPetAni(this SceneObject obj, Pivot pivot, float fromX, float fromY, float toX, float toY)
    {
        obj.FindComponent<Widget>()?.Pivot = pivot;
        Pulse(obj.EnsureComponent<ScaleTween>(), new Vector3(fromX, fromY, 0), new Vector3(toX, toY, 0));
    }

    /// <summary>Lets the object wobble like jelly.</summary>
    public static void MakeObjectSlopping(this SceneObject obj)
    {
        // A repeated call resumes the existing tween: by then the object may be in mid-swing, and
        // its scale would be mistaken for the resting one.
        if (obj.FindComponents<ScaleTween>().Find(tween => tween.Group == WobbleGroup) is { } existing)
        {
            existing.PlayForward();
            return;
        }

        obj.FindComponent<Sprite>()?.Pivot = Pivot.Bottom;
        var rest = obj.LocalScale.XY();
        // A resting scale of (1, 1) gives (0.025, -0.025), so the swing runs from (1.025, 0.975)
        // to (0.975, 1.025), wider as it gets lower.
        var squash = rest * new Vector2(Wobble, -Wobble);
        Pulse(obj.AddComponent<ScaleTween>(tween => tween.Group = WobbleGroup), (rest + squash).WithZ(1), (rest - squash).WithZ(1));
    }

    /// <summary>
    /// Turns the point about the origin: (1, 0) by pi/2 becomes (0, 1).
    /// </summary>
    public static Vector2 RotateRad(float x, float y, float radians) =>
        Vector2.Transform(new Vector2(x, y), Matrix3x2.CreateRotation(radians));

    /// <summary>Shuffles in place, and returns the same list.</summary>
    public static List<T> Shuffle<T>(this List<T> list)
    {
        ShuffleNotDuplicate(list);
        return list;
    }

    public static void ShuffleNotDuplicate<T>(this IList<T> list)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            // The upper bound is exclusive: with last at 3 the draw is 0 to 3, so an item may also
            // stay where it is.
            var drawn = Rng.Range(0, last + 1);
            (list[drawn], list[last]) = (list[last], list[drawn]);
        }
    }

    private static void Pulse(ScaleTween tween, Vector3 from, Vector3 to)
    {
        (tween.From, tween.To) = (from, to);
        tween.Style = TweenStyle.PingPong;
        tween.Delay = 0;
        tween.Duration = IdleSeconds;
        tween.Restart();
    }
}
