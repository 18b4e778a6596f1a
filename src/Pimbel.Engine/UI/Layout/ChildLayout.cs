namespace Pimbel.Engine;

public enum ChildOrder
{
    /// <summary>As they stand in the tree.</summary>
    Tree,

    /// <summary>Names that are numbers by their value, before the rest in the order of their letters.</summary>
    Name,
    LeftToRight,
    TopToBottom,
}

/// <summary>Places its object's children when it starts, and after that whenever it is asked to.</summary>
public abstract class ChildLayout : Component
{
    private const float GlideStrength = 15;
    private const float Arrived = 0.5f;

    private readonly List<(SceneObject Child, Vector2 Place)> gliding = [];
    private bool due = true;

    public ChildOrder Order { get; set; }

    /// <summary>Takes the place of <see cref="Order"/>.</summary>
    public Comparison<SceneObject>? Comparison { get; set; }

    /// <summary>The point of the whole arrangement that stands on the object's position.</summary>
    public Pivot Pivot { get; set; } = Pivot.TopLeft;

    public bool SkipsHidden { get; set; } = true;

    /// <summary>Children glide to their new places.</summary>
    public bool Animated { get; set; }

    public Action? OnReposition { get; set; }

    /// <summary>The children that are laid out, in their order.</summary>
    public List<SceneObject> GetChildren()
    {
        var children = Object.Children.Where(child => child.ActiveSelf || !SkipsHidden);
        if (Comparison != null)
            return [.. children.Order(Comparer<SceneObject>.Create(Comparison))];

        return [.. Order switch
        {
            ChildOrder.Name => children.OrderBy(NumberInName).ThenBy(child => child.Name, StringComparer.Ordinal),
            ChildOrder.LeftToRight => children.OrderBy(child => child.LocalX),
            ChildOrder.TopToBottom => children.OrderByDescending(child => child.LocalY),
            _ => children,
        }];
    }

    public void Reposition()
    {
        due = false;
        gliding.Clear();
        var children = GetChildren();
        foreach (var (child, place) in children.Zip(children.Count > 0 ? Arrange(children) : []))
        {
            if (Animated && HasStarted && IsActiveAndEnabled)
                gliding.Add((child, place));
            else
                child.LocalXY = place;
        }

        if (gliding.Count == 0)
            SettleList();
        OnReposition?.Invoke();
    }

    /// <summary>Repositions once, late in this frame, however often it is asked.</summary>
    public void RepositionLater() => due = true;

    /// <summary>Carries out a <see cref="RepositionLater"/> now, for one who is about to measure the children.</summary>
    internal void RepositionIfDue()
    {
        if (due && IsActiveAndEnabled && FindComponent<WrapContent>() == null)
            Reposition();
    }

    /// <summary>The place of each child; there is at least one.</summary>
    protected abstract Vector2[] Arrange(List<SceneObject> children);

    protected override void OnStarted()
    {
        // A recycling list places the children itself.
        due &= FindComponent<WrapContent>() == null;
        if (!due)
            return;

        var animated = Animated;
        Animated = false;
        Reposition();
        Animated = animated;
    }

    protected override void OnLateUpdate()
    {
        if (due)
            Reposition();
        if (gliding.Count > 0)
            Glide();
    }

    private static long NumberInName(SceneObject child) => long.TryParse(child.Name, out var number) ? number : long.MaxValue;

    private void Glide()
    {
        for (var i = gliding.Count - 1; i >= 0; i--)
        {
            var (child, place) = gliding[i];
            var next = Vector2.Lerp(child.LocalXY, place, Smooth.SpringShare(GlideStrength, GameTime.RealDelta));
            var isOurs = child.Parent == Object;
            var arrives = Vector2.Distance(next, place) < Arrived;
            if (isOurs)
                child.LocalXY = arrives ? place : next;
            if (arrives || !isOurs)
                gliding.RemoveAt(i);
        }

        if (gliding.Count == 0)
            SettleList();
    }

    // Only a list's own content counts; a row's inner layout is no reason to move the list.
    private void SettleList() => (FindComponent<ScrollView>() ?? Object.Parent?.FindComponent<ScrollView>())?.ContentChanged();
}
