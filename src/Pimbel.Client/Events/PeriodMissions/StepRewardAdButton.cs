namespace Pimbel;

/// <summary>The period missions' ad in the dock, for a step's reward: it stands beside the mailbox, and shows with its mark.</summary>
public sealed class StepRewardAdButton : Component, IMenuMark
{
    public void ShowMark(Menu menu) => SetActive(AdReward.GetReward(AdType.STEP_REWARD) != null);

    public void OnClickADButton() => SceneManager.instance.ShowLayer("PeriodMissionLayer", SceneManager.HidePrevLayerType.ONE, ["ad"]);
}
