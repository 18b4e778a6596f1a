namespace Pimbel;

// The period missions' ad in the dock, for a step's reward.
public sealed partial class Menu
{
    partial void ShowStepRewardAd() => FindEntry($"{BottomDock}/AD")?.SetActive(AdReward.GetReward(AdType.STEP_REWARD) != null);
}
