/*
 * Runs the stage's dim panel. SetDimmed turns a level into a layer, an order and an opacity, and
 * plays one alpha tween forwards to show the panel or backwards to hide it. FindDimmingPanel has
 * to run first. It also hooks up the press that clears _dimTrigger, the flag on which
 * CWaitForPressDim waits.
 */
namespace Pimbel;

// The one dim of a stage. Its level says what it covers.
public sealed partial class IngameUIManager
{
    private const float LightDimAlpha = 0.7f;
    private const int BlockDimOrder = 600;
    private const int BoardDimOrder = 20;

    private Panel? dimmingPanel;
    /// <summary>
    /// True from the start of a wait until the panel is pressed. Waits that overlap share it, so
    /// one press ends them all.
    /// </summary>
    private bool _dimTrigger;

    public enum DimmingLevel
    {
        NONE,

        /// <summary>Light, and over everything in play.</summary>
        BLOCK,

        /// <summary>Dark, and under a boss.</summary>
        BOARD,

        /// <summary>Just under a layer.</summary>
        WORLD_PANEL,
    }

    /// <summary>The level last asked for.</summary>
    public DimmingLevel DimLevel { get; private set; }

    public void SetDimmed(DimmingLevel level, string? worldSortingLayer = null, int worldSortingOrder = -1)
    {
        // Returns before DimLevel is set, so the level does not change when there is no panel or
        // tween to show it.
        if (dimmingPanel is not { } panel || panel.FindComponent<AlphaTween>() is not { } fade)
            return;

        DimLevel = level;
        fade.To = level == DimmingLevel.BLOCK ? LightDimAlpha : 1;
        // A fade-out that is interrupted still carries the callback that hides the panel. Left in
        // place, it would hide the panel at the end of the next fade-in.
        fade.ClearFinished();
        switch (level)
        {
            case DimmingLevel.NONE:
                // Hidden only when the fade has run back, and returns so that the forward play
                // below does not undo it.
                fade.Finished = () => panel.SetActive(false);
                fade.PlayReverse();
                return;
            case DimmingLevel.BLOCK:
                (panel.SortingLayer, panel.SortingOrder) = (SortingLayers.Top, BlockDimOrder);
                break;
            case DimmingLevel.BOARD:
                (panel.SortingLayer, panel.SortingOrder) = (SortingLayers.Selected, BoardDimOrder);
                break;
            case DimmingLevel.WORLD_PANEL:
                panel.SortingLayer = string.IsNullOrEmpty(worldSortingLayer) ? SortingLayers.Popup : worldSortingLayer;
                panel.SortingOrder = 0;
                // Here the order goes into Depth, not SortingOrder. Negative values become 0, so
                // the default of -1 gives 0 and 5 stays 5.
                panel.Depth = Math.Max(0, worldSortingOrder);
                break;
        }

        fade.PlayForward();
        panel.SetActive(true);
    }

    /// <summary>Waits for a press on the dim, but no longer than <paramref name="maxDelay"/>.</summary>
    public IEnumerator CWaitForPressDim(float maxDelay, Action? action = null)
    {
        _dimTrigger = true;
        float end = GameTime.Now + maxDelay;
        // Started at time 10 with a maxDelay of 3, this gives up once the time is past 13. A
        // maxDelay of zero or less skips the wait, and the action runs at once.
        while (_dimTrigger && maxDelay > 0 && GameTime.Now <= end)
            yield return null;

        action?.Invoke();
    }

    public void WaitForPressDim(float maxDelay, Action? action = null) => StartRoutine(CWaitForPressDim(maxDelay, action));

    private void FindDimmingPanel()
    {
        dimmingPanel = parent.Get<Panel>("DimPanel");
        UiListener.Of(dimmingPanel.Object).OnDown += OnPressDimObject;
    }

    private void OnPressDimObject() => _dimTrigger = false;
}
