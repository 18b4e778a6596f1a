namespace Pimbel;

/// <summary>The stage's information offers the Mopple set that the event gives at this stage, until it is taken.</summary>
internal sealed class MoppleGiftOnStageInfo : IStageInfoPart
{
    public void Offer(StageInfoLayer info)
    {
        if (info.Detail.Events().moppleSetGiveEvent is { IsOK: true, moppleSetGiveRewards: { } rewards }
            && rewards.Exists(reward => reward.stageNum == info.Stage && !reward.recieved))
        {
            SceneManager.instance.ShowLayer("MoppleSetGiveEventLayer", param: [info.Stage, rewards]);
        }
    }
}
