namespace Pimbel;

/// <summary>What the lobby's ad gives, and the button that plays it. Parameter: the lobby's <see cref="AdReward"/>.</summary>
public sealed class WorldAdvertiseLayer : WindowBase
{
    private AdReward? reward;

    public override bool Closeable => !HoldsTouch;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        reward = GetParameter<AdReward>(0, param);
        if (reward?.goodsList is [var first, ..])
            Get<CommonRewardObject>("c/item").SetGoods(first);
        AdMob.instance.PrepareRewardedAD(AdType.LOBBY);

        // The last view may have been used elsewhere since the plane took off.
        Show(() =>
        {
            if (reward is not { Available: true })
                CloseWindow();
        });
    }

    public override void CloseByButton() => CloseWindow();

    public void OnClickOk() => AdMob.instance.ShowRewardAD(AdType.LOBBY, OnCompleteAd, _ => CloseWindow());

    public void CloseWindow()
    {
        if (!Closeable)
            return;

        CloseSelf();
    }

    private void OnCompleteAd()
    {
        if (reward is null)
        {
            CloseWindow();
            return;
        }

        Send(
            ApiRequest<AdMobReceiveRewardApiResult>.AdmobRequestReward(reward.adType, 0),
            reply =>
            {
                AdReward.AdInfos = reply.adInfos;
                ShowReward(reply.rewardResults);
            },
            _ => CloseWindow());
    }

    /// <summary>Each reward in its own window, and the layer closes after the last.</summary>
    private void ShowReward(List<CommonRewardResult>? results)
    {
        if (results is not { Count: > 0 } || RewardWindow.Open(CloseWindow) is not { } window)
        {
            CloseWindow();
            return;
        }

        var title = Localization.Get("Text.RewardTitle.Default");
        foreach (var result in results)
            window.InitializeByCommonRewardResult(result, RewardWindow.TitleRibbonType.PURPLE, title);
        window.Present();
    }
}
