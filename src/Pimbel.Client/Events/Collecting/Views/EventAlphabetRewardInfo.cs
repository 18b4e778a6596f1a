/*
 * Fills the letters gauge from the session's event and one progress reply. Init binds the
 * template's objects, loads the masks, has RewardGauge.MakeUnits lay out a cell per reward step,
 * then draws the goal, the bar and its preview, and starts the shine. Masks and maximum width must
 * be set before SetProgressBarWitdh, which caps and clips with them.
 */
using Pimbel.Model;

namespace Pimbel;

/// <summary>The letters' gauge: a cell for each completion reward, filled by the words spelled and by the letters of the current one.</summary>
public sealed class EventAlphabetRewardInfo : RewardGauge
{
    private const float ReceivedAlpha = 0.5f;

    private Sprite? goalIcon;
    private SceneObject? goalEffect;
    private SceneObject? goalComplete;
    private SceneObject? lastGoalIcon;

    /// <summary>The goal's own prize: the second goods of the last step.</summary>
    public Goods? LastGoalGoods { get; private set; }

    public SceneObject? LastGoalIcon => lastGoalIcon;

    public SceneObject? Preview => Find("Info/ProgressBar/SliderTop/Bar2");

    protected override void OnCreated() => GetObjectReference();

    public void GetObjectReference()
    {
        progressPanel = Find("Info/ProgressBar/Slider");
        progressBarDeco = Find<Sprite>("Info/ProgressBar/Slider/Deco");
        progressBar = Find<Sprite>("Info/ProgressBar/Bar");
        unitObj ??= Find("Info/Gague/Unit");
        goalIcon = Find<Sprite>("Info/ProgressBar/SliderTop/Goal/Icon");
        goalEffect = Find("Info/ProgressBar/SliderTop/Goal/Effect");
        goalComplete = Find("Info/ProgressBar/SliderTop/Goal/Complete");
    }

    public void Init(PuzzleEventResult? result)
    {
        GetObjectReference();
        LoadMasks();
        puzzleEvent = CollectingState.Session.puzzleEvent;
        puzzleEventResult = result;
        progressBarWidthMax = (int)(progressBar?.Width ?? 0);
        if (result == null || puzzleEvent == null)
        {
            SetProgressBarWitdh(0);
            return;
        }

        var steps = puzzleEvent.puzzleRewards ?? [];
        int received = result.gainRewardCount;
        // Whole-pixel spacing: a width of 500 with 3 steps gives 166, so the cells stand at 166,
        // 332 and 498. Math.Max keeps an empty list from dividing by zero.
        int step = progressBarWidthMax / Math.Max(steps.Count, 1);
        gagueUnits = MakeUnits(steps.Count, k => step * (k + 1));
        // Counts the cells made, not the steps, because MakeUnits returns none when the template
        // cell is missing.
        for (int k = 0; k < gagueUnits.Length; k++)
        {
            gagueUnits[k].Init(k + 1, steps[k]);
            gagueUnits[k].SetComplete(k < received);
            // Each pass overwrites the last, so the pair ends on the next reward to earn: with 2
            // of 5 received it stops at index 2, and with all 5 received it stays on the final
            // cell.
            if (k <= received)
                (lastIcon, LastGoods) = (gagueUnits[k].Icon?.Object, gagueUnits[k].FirstGoods);
        }

        ShowGoal(steps, received < steps.Count);
        var (bar, preview, _) = CollectionRules.AlphabetBar(
            progressBarWidthMax, steps.Count, received, puzzleEvent.words?.Length ?? 0, CollectionRules.DistinctCount(result.gainPuzzles));
        // With no reward received and no letter held the width is forced to 0, which also hides
        // the bar and its panel.
        SetProgressBarWitdh(received >= 1 || CollectionRules.DistinctCount(result.gainPuzzles) > 0 ? bar : 0);
        ShowPreview(Preview, preview);
        StartRoutine(PlayBarAnim());
    }

    private void ShowGoal(List<PuzzleReward> steps, bool open)
    {
        goalEffect?.SetActive(open);
        goalComplete?.SetActive(!open);
        goalIcon?.Alpha = open ? 1 : ReceivedAlpha;
        goalIcon?.Object.FindComponent<ScaleTween>()?.Enabled = open;
        lastGoalIcon = goalIcon?.Object;

        // The first goods already show in the last step's own cell, so the goal needs a second
        // one; with fewer than two it is null and the icon's sprite is left as it was.
        LastGoalGoods = steps.LastOrDefault()?.reward?.goodsList is { Count: > 1 } goods ? goods[1] : null;
        if (LastGoalGoods is { goodsType: not GoodsType.NONE } goal && !PimbelUtils.IsBoxGoods(goal.goodsType) && goalIcon != null)
        {
            PimbelUtils.SetGoodsSprite(goal.goodsType, goalIcon);
            EventRewardGagueUnit.ShowAmount(goalIcon.Object, goal.amount);
        }
    }
}
