namespace Pimbel.Engine;

/// <summary>Where an object can be touched. What is drawn on top is hit first; what is clipped or faded away is not hit.</summary>
public class HitArea : Component
{
    private static readonly DrawList list = new();

    // Those that can be hit, so that a point that none of them holds is known to miss without walking the scene.
    private static readonly HashSet<HitArea> live = [];

    /// <summary>Zero follows the bounds of the object's renderer.</summary>
    public Vector2 Size { get; set; }

    public Vector2 Center { get; set; }

    public virtual Rect LocalBounds =>
        Size == Vector2.Zero && FindComponent<Renderer>()?.LocalBounds is { } drawn ? drawn : Rect.Around(Center, Size);

    /// <summary>The front area under the point, as <see cref="PickAll"/> would give first, found from the front without testing the rest.</summary>
    public static HitArea? Pick(Vector2 screenPoint)
    {
        var views = Camera.ScreenViews();
        if (!AnyHolds(views, screenPoint))
            return null;

        for (int v = views.Count - 1; v >= 0; v--)
        {
            if (views[v].Pixels.Contains(screenPoint) && FrontAt(views[v], list, list.Gather<HitArea>(views[v]), screenPoint) is { } area)
                return area;
        }

        return null;
    }

    /// <summary>
    /// The areas as they stand now, gathered once, for a caller that picks many points before anything moves: each of its picks gives
    /// what <see cref="Pick"/> gives, for the cost of a few tests instead of a walk of the whole scene.
    /// </summary>
    public static Snapshot TakeSnapshot() => new();

    // The areas are in drawing order, so the first from the end that holds the point is the one on top.
    private static HitArea? FrontAt(in CameraView view, DrawList gathered, ReadOnlySpan<DrawList.Item> items, Vector2 screenPoint)
    {
        var point = view.ToWorld(screenPoint);
        for (int i = items.Length - 1; i >= 0; i--)
        {
            var area = (HitArea)items[i].Component;
            if (area.Contains(point) && gathered.ClipsContain(items[i].Clip, point))
                return area;
        }

        return null;
    }

    /// <summary>What <see cref="TakeSnapshot"/> gathered. It goes stale with the next frame, or with anything that moves, shows or hides.</summary>
    public sealed class Snapshot
    {
        private readonly List<(CameraView View, DrawList List, DrawList.Item[] Items)> views = [];
        private readonly HashSet<HitArea> seen = [];

        internal Snapshot()
        {
            foreach (var view in Camera.ScreenViews())
            {
                var gathered = new DrawList();
                var items = gathered.Gather<HitArea>(view).ToArray();
                views.Add((view, gathered, items));
                foreach (var item in items)
                    seen.Add((HitArea)item.Component);
            }
        }

        /// <summary>Whether the area was gathered at all: one that is hidden, faded out or seen by no camera is never picked.</summary>
        public bool Holds(HitArea area) => seen.Contains(area);

        public HitArea? Pick(Vector2 screenPoint)
        {
            for (int v = views.Count - 1; v >= 0; v--)
            {
                var (view, gathered, items) = views[v];
                if (view.Pixels.Contains(screenPoint) && FrontAt(view, gathered, items, screenPoint) is { } area)
                    return area;
            }

            return null;
        }
    }

    /// <summary>Every area under the point, front first.</summary>
    public static List<HitArea> PickAll(Vector2 screenPoint)
    {
        List<HitArea> hits = [];
        foreach (var view in Camera.ScreenViews())
        {
            if (!view.Pixels.Contains(screenPoint))
                continue;

            var point = view.ToWorld(screenPoint);
            foreach (ref readonly var item in list.Gather<HitArea>(view))
            {
                var area = (HitArea)item.Component;
                if (area.Contains(point) && list.ClipsContain(item.Clip, point))
                    hits.Add(area);
            }
        }
        hits.Reverse();
        return hits;
    }

    protected override void OnEnabled() => live.Add(this);

    protected override void OnDisabled() => live.Remove(this);

    // Most taps in play land on the board, which reads the fingers itself and has no area.
    private static bool AnyHolds(List<CameraView> views, Vector2 screenPoint)
    {
        foreach (var view in views)
        {
            if (!view.Pixels.Contains(screenPoint))
                continue;

            var point = view.ToWorld(screenPoint);
            foreach (var area in live)
            {
                if (area.Contains(point))
                    return true;
            }
        }

        return false;
    }

    public bool Contains(Vector2 worldPoint) =>
        Matrix3x2.Invert(Object.LocalToWorld, out var toLocal) && LocalBounds.Contains(Vector2.Transform(worldPoint, toLocal));
}
