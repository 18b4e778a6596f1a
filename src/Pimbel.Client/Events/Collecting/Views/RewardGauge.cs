using Pimbel.Model;

namespace Pimbel;

/// <summary>What the two collection gauges share: a bar with a moving shine, and a cell for each reward step.</summary>
public abstract class RewardGauge : Component
{
    protected SceneObject? progressPanel;
    protected Sprite? progressBarDeco;
    protected Sprite? progressBar;
    protected SceneObject? unitObj;
    protected EventRewardGagueUnit[] gagueUnits = [];
    protected PuzzleEvent? puzzleEvent;
    protected PuzzleEventResult? puzzleEventResult;
    protected SceneObject? lastIcon;
    protected int progressBarWidthMax;
    protected Picture? progressMaskLarge;
    protected Picture? progressMaskSmall;

    /// <summary>The icon of the next reward to earn, or of the last one when all are earned.</summary>
    public SceneObject? LastIcon => lastIcon;

    public Goods? LastGoods { get; protected set; }

    public EventRewardGagueUnit[] Units => gagueUnits;

    public int BarWidth => (int)(progressBar?.Width ?? 0);

    public void SetProgressBarWitdh(int barCurrentWidth)
    {
        progressBar?.Width = Math.Min(progressBarWidthMax, barCurrentWidth);
        progressBar?.SetActive(barCurrentWidth > 0);
        progressPanel?.SetActive(barCurrentWidth > 0);
        GaugeMasks.Clip(progressPanel, progressBar, progressMaskLarge, progressMaskSmall);
    }

    protected void LoadMasks() => (progressMaskLarge, progressMaskSmall) = (GaugeMasks.LoadLarge(), GaugeMasks.LoadSmall());

    /// <summary>Lays the cells out from the template's one, which is then dropped.</summary>
    protected EventRewardGagueUnit[] MakeUnits(int count, Func<int, float> placeOf)
    {
        if (unitObj == null)
            return [];

        var window = Object.FindInParents<WindowBase>();
        var units = new EventRewardGagueUnit[count];
        for (int k = 0; k < count; k++)
        {
            var cell = unitObj.Clone(unitObj.Parent);
            cell.Name = $"Unit{k + 1}";
            cell.LocalScale = unitObj.LocalScale;
            cell.LocalXY = new Vector2(placeOf(k), 0);
            cell.SetActive(true);
            units[k] = cell.EnsureComponent<EventRewardGagueUnit>();
            if (window != null && cell.FindComponent<Panel>() is { } panel)
                (panel.SortingLayer, panel.SortingOrder) = (window.SortingLayerName, window.SortingOrderMax + (10 * (k + 1)));
        }

        unitObj.Destroy();
        unitObj = null;
        return units;
    }

    protected void ShowPreview(SceneObject? preview, int width)
    {
        if (preview?.FindComponent<Sprite>() is { } bar)
            bar.Width = width;
    }

    /// <summary>The shine runs along the bar until it is full or hidden.</summary>
    public IEnumerator PlayBarAnim()
    {
        while (progressBar != null && progressBarDeco != null && progressBar.Object.ActiveInTree && progressBarDeco.Object.ActiveInTree
               && progressBar.Width < progressBarWidthMax)
        {
            float width = progressBarDeco.Width;
            width = width >= 2 * progressBarWidthMax ? progressBarWidthMax : width + (ShineSpeed * GameTime.Delta);
            progressBarDeco.Width = MathF.Ceiling(width);
            yield return null;
        }
    }

    protected virtual float ShineSpeed => 50;
}
