namespace Pimbel.Engine;

/// <summary>A bar that follows the finger.</summary>
public class Slider : ProgressBar, IPressHandler, IDragHandler
{
    private const float FingerSize = 72;

    public Action? OnReleased { get; set; }

    bool IDragHandler.BlocksScrolling => true;

    void IPressHandler.OnPress(bool isDown)
    {
        if (isDown)
            Grab(ShareAt(UiEvents.Current!.WorldPosition));
        else
            OnReleased?.Invoke();
    }

    void IDragHandler.OnDrag(Vector2 delta) => Pull(ShareAt(UiEvents.Current!.WorldPosition));

    protected override void OnCreated()
    {
        base.OnCreated();

        // The thumb hangs over the ends of the track, and has to be caught there too.
        var length = (Foreground?.Size ?? Vector2.Zero) + new Vector2(Thumb == null ? 0 : FingerSize);
        TouchArea.Ensure(Object, IsHorizontal ? length with { Y = FingerSize } : length with { X = FingerSize });
    }

    private protected virtual void Grab(float share) => Value = share;

    private protected virtual void Pull(float share) => Value = share;
}
