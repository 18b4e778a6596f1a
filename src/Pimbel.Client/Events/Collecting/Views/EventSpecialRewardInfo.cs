/*
 * Draws the counter's gauge from the session's event and a progress reply. Init binds the
 * template's objects, takes the last step's count as the total, has CollectionRules.CounterBar
 * turn the tokens into widths, and places the cells that RewardGauge.MakeUnits clones. Steps are
 * expected in rising order of count, since the last one sets the scale.
 */
using Pimbel.Model;

namespace Pimbel;

/// <summary>The counter's gauge: its reward steps stand at their counts, and the bar shows the tokens collected.</summary>
public sealed class EventSpecialRewardInfo : RewardGauge
{
    private Label? progressText;

    /// <summary>The last step's count, which fills the bar.</summary>
    public int Total { get; private set; }

    public SceneObject? Preview => Find("ProgressBar/Bar2");

    protected override float ShineSpeed => 100;

    public void Init(PuzzleEventResult? result)
    {
        progressPanel = Find("ProgressBar/Slider");
        progressBarDeco = Find<Sprite>("ProgressBar/Slider/Deco");
        progressBar = Find<Sprite>("ProgressBar/Bar");
        progressText = Find<Label>("ProgressBar/Text");
        unitObj ??= Find("Gague/Unit");
        LoadMasks();
        puzzleEvent = CollectingState.Session.puzzleEvent;
        puzzleEventResult = result;
        progressBarWidthMax = (int)(progressBar?.Width ?? 0);

        // Without steps to count towards, the gauge stays empty.
        var steps = puzzleEvent?.puzzleRewards ?? [];
        if (result == null || steps.Count == 0 || steps[^1].count <= 0)
        {
            SetProgressBarWitdh(0);
            // MakeUnits, which would consume the template cell, is not reached here, so the cell
            // has to be hidden by hand.
            unitObj?.SetActive(false);
            return;
        }

        Total = steps[^1].count;
        int counted = result.gainVal;
        var (bar, preview, unit) = CollectionRules.CounterBar(progressBarWidthMax, Total, counted);
        gagueUnits = MakeUnits(steps.Count, k => unit * steps[k].count);
        bool foundNext = false;
        for (int k = 0; k < gagueUnits.Length; k++)
        {
            gagueUnits[k].Init(steps[k].count, steps[k]);
            gagueUnits[k].SetLastIcon(k == steps.Count - 1);
            gagueUnits[k].SetComplete(counted >= steps[k].count);
            // Only the first step not yet reached is kept: with steps at 10, 30 and 60 and 30
            // tokens, the first two are complete and the third is next.
            if (!foundNext && counted < steps[k].count)
            {
                (lastIcon, LastGoods, foundNext) = (gagueUnits[k].Icon?.Object, gagueUnits[k].FirstGoods, true);
            }
        }

        SetProgressBarWitdh(counted > 0 ? bar : 0);
        SetCount(counted);
        ShowPreview(Preview, preview);
        if (Object.ActiveInTree)
            StartRoutine(PlayBarAnim());
    }

    /// <summary>
    /// The shown count is capped, so 75 tokens towards 60 read 60/60.
    /// </summary>
    public void SetCount(int counted) => progressText?.Text = $"{Math.Min(counted, Total)}/{Total}";
}
