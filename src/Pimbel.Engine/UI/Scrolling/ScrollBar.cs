namespace Pimbel.Engine;

/// <summary>A slider whose foreground is a grip that slides along its own frame.</summary>
public class ScrollBar : Slider
{
    private const float ShortestGrip = 0.08f;

    private ScrollView? view;
    private float grabbedAt;

    public ScrollBar() => Direction = BarDirection.TopToBottom;

    /// <summary>The grip's share of the track.</summary>
    public float BarSize
    {
        get;
        set
        {
            field = Math.Clamp(value, ShortestGrip, 1);
            Show();
        }
    } = 1;

    private float GripStart => Value * (1 - BarSize);

    internal void Follow(ScrollView owner, float progress, float visibleShare)
    {
        view = owner;
        BarSize = visibleShare;
        Value = progress;
    }

    private protected override void Show()
    {
        ShowStretch(GripStart, GripStart + BarSize);
        PlaceThumb(GripStart + BarSize / 2);
    }

    // The grip stays under the finger where it was caught; a press beside it brings its middle there.
    private protected override void Grab(float share)
    {
        grabbedAt = share >= GripStart && share <= GripStart + BarSize ? share - GripStart : BarSize / 2;
        Pull(share);
    }

    private protected override void Pull(float share)
    {
        if (BarSize >= 1)
            return;

        Value = (share - grabbedAt) / (1 - BarSize);
        if (view != null)
            view.Progress = new Vector2(Value);
    }
}
