namespace Pimbel.Engine;

public enum BarDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>Shows a value from 0 to 1 by drawing that much of its foreground, whose own size stays the full length.</summary>
public class ProgressBar : Component
{
    public float Value
    {
        get;
        set
        {
            var wanted = Snap(value > 0 ? Math.Min(value, 1) : 0);
            if (field == wanted)
                return;

            field = wanted;
            Show();
            OnChange?.Invoke(wanted);
        }
    }

    /// <summary>Unset, the child "Fill".</summary>
    public Widget? Foreground { get; set; }

    /// <summary>Rides on the end of the fill. Unset, the child "Thumb", if there is one.</summary>
    public SceneObject? Thumb { get; set; }

    public BarDirection Direction { get; set; }

    /// <summary>How many values there are, both ends included; zero for any.</summary>
    public int Steps { get; set; }

    public Action<float>? OnChange { get; set; }

    private protected bool IsHorizontal => Direction is BarDirection.LeftToRight or BarDirection.RightToLeft;

    private bool IsReversed => Direction is BarDirection.RightToLeft or BarDirection.TopToBottom;

    protected override void OnCreated()
    {
        Foreground ??= Find<Widget>("Fill");
        Thumb ??= Find("Thumb");
        Show();
    }

    /// <summary>How far along the foreground a world point lies.</summary>
    private protected float ShareAt(Vector2 worldPoint)
    {
        if (Foreground == null)
            return Value;

        var frame = Foreground.Frame;
        var shares = (Foreground.Object.ToLocal(worldPoint) - frame.Min) / frame.Size;
        return Oriented(IsHorizontal ? shares.X : shares.Y);
    }

    private protected virtual void Show()
    {
        if (Foreground is PictureWidget { Fill: not FillDirection.None } filled)
            filled.FillAmount = Value;
        else
            ShowStretch(0, Value > 0 ? Math.Max(Value, ShortestStretch()) : 0);
        PlaceThumb(Value);
    }

    private protected void ShowStretch(float from, float to)
    {
        var start = Math.Min(Oriented(from), Oriented(to));
        if (Foreground != null)
            Foreground.DrawnPart = IsHorizontal ? new Rect(start, 0, to - from, 1) : new Rect(0, start, 1, to - from);
    }

    private protected void PlaceThumb(float share)
    {
        if (Foreground == null || Thumb?.Parent is not { } parent)
            return;

        var frame = Foreground.Frame;
        var point = frame.Min + frame.Size * (IsHorizontal ? new Vector2(Oriented(share), 0.5f) : new Vector2(0.5f, Oriented(share)));
        var place = Vector2.Transform(point, Foreground.Object.MatrixTo(parent));
        Thumb.LocalXY = IsHorizontal ? Thumb.LocalXY with { X = place.X } : Thumb.LocalXY with { Y = place.Y };
    }

    // A fill with round ends would be crushed to a speck if it were drawn shorter than they are.
    private float ShortestStretch()
    {
        if (Foreground is not PictureWidget { Size: { X: > 0, Y: > 0 } size } picture)
            return 0;

        var shares = picture.MinSize / size;
        return Math.Min(1, IsHorizontal ? shares.X / Math.Max(1, shares.Y) : shares.Y / Math.Max(1, shares.X));
    }

    private float Oriented(float share) => IsReversed ? 1 - share : share;

    private float Snap(float value) => Steps > 1 ? MathF.Round(value * (Steps - 1)) / (Steps - 1) : value;
}
