namespace Pimbel;

/// <summary>A big ball that bounces open on a tap.</summary>
public sealed class RewardFrom_MoppleBall : RewardIntro
{
    private const float OpenSeconds = 3.5f;

    public override IEnumerator Show()
    {
        AppearLocked();
        PlaySound("se_item_get");
        yield return WaitForTapAnywhere();

        Get<Skeleton>("spine").Play("1");
        PlaySound("se_grade5_bead_open");
        yield return Wait.Seconds(OpenSeconds);
        rewardWindow.ShowReward();
    }

    // The opened ball stays behind the view.
    public override void Hide() { }
}
