namespace Pimbel;

// The stage's window offers the Mopple set that the event gives at this stage, until it is taken.
public sealed partial class StageInfoLayer
{
    partial void OfferMoppleGift()
    {
        if (lastResult.Events().moppleSetGiveEvent is { IsOK: true, moppleSetGiveRewards: { } rewards }
            && rewards.Exists(reward => reward.stageNum == currentStage && !reward.recieved))
        {
            Scene.ShowLayer("MoppleSetGiveEventLayer", param: [currentStage, rewards]);
        }
    }
}
