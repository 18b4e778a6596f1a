namespace Pimbel;

/// <summary>Only a title, for a reward that its intro shows.</summary>
public sealed class Reward_NoneGoods : RewardView
{
    public override IEnumerator Show()
    {
        Appear();
        yield return null;

        // The trophy intro offers the button itself, once it has finished counting.
        if (rewardWindow.CurrentInfo?.rewardFromInstance is not RewardFrom_LoginTrophy)
            OfferButtons(RewardWindow.RewardWindowButton.Ok);
    }

    public override void Hide() => Object.Destroy();

    protected override bool Fill(object? reward) => true;
}
