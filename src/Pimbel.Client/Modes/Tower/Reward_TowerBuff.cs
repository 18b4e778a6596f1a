/*
 * Shows a tower buff reward and animates its total. Fill accepts only time and score buffs, picks
 * the matching part of the view and stores the count's range and label in numberingParameter.
 * Perform reads that record, so Fill must have returned true first.
 */
namespace Pimbel;

/// <summary>More time or score in the tower. The total counts up by what was gained.</summary>
public sealed class Reward_TowerBuff : RewardView
{
    private const float PauseSeconds = 1;
    private const float StepSeconds = 0.2f;
    private const float StepRise = 20;

    private NumberingParameter numberingParameter = null!;

    protected override bool Fill(object? reward)
    {
        if (reward is not TowerBuff { towerBuffType: TowerBuffType.TIME_PLUS or TowerBuffType.SCORE_PLUS } buff)
            return false;

        var (part, postfix) = buff.towerBuffType == TowerBuffType.TIME_PLUS ? (Get("2"), Localization.Get("초")) : (Get("1"), "%");
        // The count ends at oldValue: 30 with a gain of 5 runs from 25 to 30. When the gain is
        // larger than oldValue it starts at 0 and ends at the gain.
        var before = Math.Max(0, buff.oldValue - buff.buffVal);
        var name = part.Get<Label>("info/name");
        var total = part.Get<Label>("info/c/2");
        part.SetActive(true);
        // The label's text must hold a 0 directly before the unit, as in "0%", or the gain is not
        // shown.
        name.Text = name.Text.Replace($"0{postfix}", $"{buff.buffVal}{postfix}");
        total.Text = $"{before}{postfix}";
        numberingParameter = new(before, before + buff.buffVal, total, postfix);
        return true;
    }

    protected override IEnumerator Perform()
    {
        var (from, to, label, postfix) = numberingParameter;
        yield return Wait.Seconds(PauseSeconds);
        for (var value = from + 1; value <= to; value++)
        {
            // A copy glides into place while the label is hidden, then the label takes over the
            // value, ready to be copied for the next step.
            var next = PimbelUtils.CopyObject(label.Object);
            next.GetComponent<Label>().Text = $"{value}{postfix}";
            next.LocalY -= StepRise;
            label.Enabled = false;
            PositionTween.Begin(next, StepSeconds, label.Object.LocalPosition).Ease = Ease.Out;
            yield return Wait.Seconds(StepSeconds);

            next.DestroyNow();
            (label.Text, label.Enabled) = ($"{value}{postfix}", true);
        }

        LabelEcho.Play(label);
    }

    private sealed record NumberingParameter(int From, int To, Label Label, string Postfix);
}
