/*
 * Opens a trophy box on a timer and counts the player's total up by what was gained today. Show
 * reads both numbers once, swaps the closed box for the open one, reveals the reward and then runs
 * the count, with no tap needed on the way.
 */
namespace Pimbel;

/// <summary>The box of today's login trophies opens, and the player's total counts up.</summary>
public sealed class RewardFrom_LoginTrophy : RewardIntro
{
    private const float ClosedSeconds = 0.6f;
    private const float StepSeconds = 0.5f;

    public override IEnumerator Show()
    {
        var (gained, total) = ClientFeatures.Game.Answer<ILoginTrophies>()?.OfTheDay ?? (0, 0);
        var totalLabel = Get<CountingLabel>("TotalTrophyCountLabel");
        SetActive(true);
        // With 5 gained and 120 in total, the label starts at 115 and counts to 120.
        totalLabel.SetValue(total - gained);
        yield return Wait.Seconds(ClosedSeconds);

        Get("TrophyBoxTexture").SetActive(false);
        Get("TrophyBoxOpenTexture").SetActive(true);
        Get("Amount").SetActive(true);
        Get<Label>("Amount/AmountLabel").Text = Readout.Amount(gained);
        rewardWindow.ShowReward();
        yield return Wait.Seconds(StepSeconds);

        PlaySound("se_score");
        totalLabel.StartLabelCounting(doInitial: false, total, decimalPointCount: 0, StepSeconds);
        // The wait is as long as the count, so the OK button doesn't come before the total is
        // reached.
        yield return Wait.Seconds(StepSeconds);

        // Any other view brings its own button.
        if (rewardWindow.CurrentInfo?.rewardType != RewardWindow.RewardType.NoneGoods)
            yield break;

        rewardWindow.ShowButtons(RewardWindow.RewardWindowButton.Ok);
        rewardWindow.LetPlayerIn();
    }
}
