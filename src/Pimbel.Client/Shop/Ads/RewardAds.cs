namespace Pimbel;

/// <summary>The rewarded ads, switched on by their event in the last world reply.</summary>
internal sealed class RewardAds : IRewardAds
{
    public bool IsOn => SharedData.instance.LastWorldResult?.Shop().advertiseRewardEvent is { IsOK: true };

    public ApiRequest<AdMobReceiveRewardApiResult> Collect(AdType kind, int step) =>
        ApiRequest<AdMobReceiveRewardApiResult>.AdmobRequestReward(kind, step);
}
