namespace Pimbel.Engine;

/// <summary>
/// Fills the children of a scroll view's content a little a frame, so that a row of pages or a long list costs no one frame the
/// whole of it. A child that is added waits, laid out but empty, until it comes into view, until it is asked for, or until its turn:
/// one a frame, the nearest to the view first, from the frame after the last was added and in a frame that has filled no other.
/// A child is filled and laid out in one go, so nobody sees or touches it half-made; one in view is filled before the frame is drawn,
/// even in the midst of a drag. While the view's panel is see-through nothing is in view, so a list that fades in fills by turns.
/// </summary>
public sealed class DeferredBuild : Component
{
    // Entries are objects, so that the list's code is the shared code for references, compiled ahead.
    private readonly List<Entry> waiting = [];
    private ScrollView? view;
    private long lastFilled = -1;
    private long lastAdded = -1;
    private bool filling;

    /// <summary>How many children are still to be filled.</summary>
    public int Waiting => waiting.Count;

    /// <summary>Leaves a child to be filled later by <paramref name="build"/>. Its place and size must already be its own.</summary>
    public void Add(SceneObject child, Action build)
    {
        waiting.Add(new Entry(child, build));
        lastAdded = GameTime.Frame;
    }

    public bool IsBuilt(SceneObject child) => waiting.FindIndex(entry => entry.Child == child) < 0;

    /// <summary>Fills the child now if it is still waiting, for whoever needs it whole.</summary>
    public void Finish(SceneObject child)
    {
        if (waiting.FindIndex(entry => entry.Child == child) is var index and >= 0)
            Fill(index);
    }

    public void FinishAll()
    {
        while (waiting.Count > 0)
            Fill(0);
    }

    protected override void OnEnabled()
    {
        view = Object.FindInParents<ScrollView>();
        view?.Panel.ViewMoved += FillInView;
    }

    protected override void OnDisabled()
    {
        view?.Panel.ViewMoved -= FillInView;
        view = null;
    }

    protected override void OnLateUpdate()
    {
        // A child that is gone is forgotten.
        for (var i = waiting.Count - 1; i >= 0; i--)
        {
            if (waiting[i].Child.IsDestroyed)
                waiting.RemoveAt(i);
        }

        if (waiting.Count == 0)
            return;

        // Children are measured where the layout puts them.
        FindComponent<ChildLayout>()?.RepositionIfDue();
        FillInView();
        if (lastFilled != GameTime.Frame && lastAdded != GameTime.Frame && Nearest() is var next and >= 0)
            Fill(next);
    }

    private void FillInView()
    {
        if (filling)
            return;

        for (var index = InView(); index >= 0; index = InView())
            Fill(index);
    }

    private void Fill(int index)
    {
        var (child, build) = (waiting[index].Child, waiting[index].Build);
        waiting.RemoveAt(index);
        if (child.IsDestroyed)
            return;

        lastFilled = GameTime.Frame;
        var outer = filling;
        filling = true;
        try
        {
            build();
        }
        finally
        {
            filling = outer;
        }

        // Inner layouts first, since the outer ones measure them.
        var layouts = child.FindAllInChildren<ChildLayout>(includeInactive: false);
        for (var i = layouts.Count - 1; i >= 0; i--)
            layouts[i].RepositionIfDue();
    }

    /// <summary>The first waiting child that can be seen, or −1. Without a view every child can be.</summary>
    private int InView()
    {
        if (view is null)
            return waiting.FindIndex(entry => entry.Child.ActiveSelf);
        if (view.Panel.Alpha <= 0)
            return -1;

        var seen = view.Panel.View;
        return waiting.FindIndex(entry => entry.Child.ActiveSelf && Crosses(BoundsOf(entry.Child), seen));

        // A child that only touches the view's edge cannot be seen.
        static bool Crosses(Rect a, Rect b) => a.Left < b.Right && b.Left < a.Right && a.Bottom < b.Top && b.Bottom < a.Top;
    }

    private int Nearest()
    {
        var (best, bestDistance) = (-1, float.MaxValue);
        var centre = view?.Panel.View.Center ?? Vector2.Zero;
        for (var i = 0; i < waiting.Count; i++)
        {
            if (!waiting[i].Child.ActiveSelf)
                continue;

            var distance = view is null ? i : Vector2.DistanceSquared(BoundsOf(waiting[i].Child).Center, centre);
            if (distance < bestDistance)
                (best, bestDistance) = (i, distance);
        }

        return best;
    }

    private Rect BoundsOf(SceneObject child) =>
        UiBounds.Find(child, view!.Object) ?? Rect.Around(child.MatrixTo(view.Object).Translation, Vector2.Zero);

    private sealed record Entry(SceneObject Child, Action Build);
}
