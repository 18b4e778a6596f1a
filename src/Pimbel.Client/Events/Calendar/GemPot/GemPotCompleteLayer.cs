namespace Pimbel;

/// <summary>Every day of the pot watered: a window of its own to say so.</summary>
public sealed class GemPotCompleteLayer : WindowBase
{
    public override bool Closeable => !HoldsTouch;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        Show();
    }

    public override void CloseByButton() => CloseWindow();

    public void CloseWindow()
    {
        if (!HoldsTouch)
            CloseSelf();
    }
}
