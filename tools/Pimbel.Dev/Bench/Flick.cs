namespace Pimbel.Headless.Dev;

/// <summary>
/// A hard flick on a scroll view, given afresh each frame and turned round at either end: it runs first towards the end of the list
/// (rightwards through a row, downwards through a column).
/// </summary>
internal sealed class Flick(bool vertical)
{
    private const float UnitsPerFrame = 25;

    private bool forward = true;

    public void Push(ScrollView view)
    {
        var progress = vertical ? view.Progress.Y : view.Progress.X;
        if ((forward && progress >= 1) || (!forward && progress <= 0))
            forward = !forward;
        var speed = (forward ? 1 : -1) * UnitsPerFrame * GameTime.StepsPerSecond;
        view.Momentum = vertical ? new Vector2(0, speed) : new Vector2(-speed, 0);
    }
}
