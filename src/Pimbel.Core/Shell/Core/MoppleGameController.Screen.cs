namespace Pimbel;

// Keeps the 720 x 1280 layout fitted to a window that may change its size.
public sealed partial class MoppleGameController
{
    private const float ScreenCheckInterval = 2;

    private Vector2 dSize = Screen.Size;

    private void WatchScreenSize()
    {
        ResetUIRatio();
        CancelCall(nameof(CheckScreenSize));
        CallRepeating(CheckScreenSize, ScreenCheckInterval, ScreenCheckInterval);
    }

    private void CheckScreenSize()
    {
        if (Screen.Size == dSize)
            return;

        dSize = Screen.Size;
        SceneManager.InitializeScreen();
        ResetUIRatio();
    }

    // The loading screen fills any window and its root scales itself to fit, so it needs no bars.
    private void ResetUIRatio() =>
        Object.EnsureComponent<Letterbox>().ratioDimRects = PimbelUtils.IsLoading() ? [] : ScreenFit.Bars(Screen.Size);
}
