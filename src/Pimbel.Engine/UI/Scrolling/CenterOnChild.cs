namespace Pimbel.Engine;

/// <summary>Makes the scroll view above it come to rest with one of this object's children in its middle: a pager or a carousel.</summary>
public class CenterOnChild : Component
{
    /// <summary>A flick counts for this share of the way that it would have coasted, and for half a view at most.</summary>
    private const float FlickShare = 0.6f;

    public float Strength { get; set; } = 10;

    /// <summary>The child that is in the middle, or on its way there.</summary>
    public SceneObject? Centered { get; private set; }

    /// <summary>When a child has been chosen, even the same one again.</summary>
    public Action<SceneObject>? OnCenter { get; set; }

    /// <summary>When the chosen child has arrived.</summary>
    public Action? OnFinished { get; set; }

    private ScrollView? View => Object.FindInParents<ScrollView>();

    private IEnumerable<SceneObject> Pages => Object.Children.Where(child => child.ActiveSelf);

    /// <summary>Centres on the child that is nearest to where the content is heading.</summary>
    public void Recenter()
    {
        if (View is not { } view)
            return;

        var reach = view.Panel.View.Size / 2;
        var ahead = view.SpringLeft + Vector2.Clamp(view.Coast * FlickShare, -reach, reach);
        if (Pages.MinBy(page => (view.MoveToCenter(page) - ahead).LengthSquared()) is { } nearest)
            CenterOn(nearest);
    }

    public void CenterOn(SceneObject child, bool instant = false)
    {
        if (View is not { } view)
            return;

        Centered = child;
        view.Stop();
        if (instant)
            view.MoveRelative(view.MoveToCenter(child));
        else
            view.SpringBy(view.MoveToCenter(child), Strength, () => OnFinished?.Invoke());

        OnCenter?.Invoke(child);
        if (instant)
            OnFinished?.Invoke();
    }

    /// <summary>Goes so many children to the right or down; negative goes back. It stops at the ends.</summary>
    public void Step(int count)
    {
        var pages = Pages.OrderBy(page => page.LocalX - page.LocalY).ToList();
        if (pages.Count > 0)
            CenterOn(pages[Math.Clamp(Math.Max(0, pages.IndexOf(Centered!)) + count, 0, pages.Count - 1)]);
    }

    protected override void OnEnabled()
    {
        if (View is { } view)
            view.Centering = this;
    }

    // By the first late update the children have been laid out.
    protected override void OnLateUpdate()
    {
        if (View is not { } view)
            return;

        view.Centering = this;
        if (Centered == null && !view.IsMoving && Object.Children.Count > 0)
        {
            if (Pages.MinBy(page => view.MoveToCenter(page).LengthSquared()) is { } nearest)
                CenterOn(nearest, instant: true);
        }
    }

    protected override void OnDisabled()
    {
        if (View is { } view && view.Centering == this)
            view.Centering = null;
    }
}
