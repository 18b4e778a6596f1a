namespace Pimbel;

// The offers of the last world reply, and their counters.
public partial class AdReward
{
    public static List<AdReward>? AdRewards
    {
        set => AdState.Session.adRewards = value;
    }

    /// <summary>Replaces every counter: an offer that the table leaves out is not available.</summary>
    public static Dictionary<string, AdInfo>? AdInfos
    {
        set
        {
            var infos = AdState.Session.adInfos;
            infos.Clear();
            foreach (var (name, counters) in value ?? [])
            {
                if (Enum.TryParse(name, ignoreCase: true, out AdType type))
                    infos[type] = counters;
            }
        }
    }

    public AdInfo? info => AdState.Session.adInfos.GetValueOrDefault(adType);

    public bool Available =>
        IRewardAds.Running?.IsOn == true && info is { availableCount: > 0, remainCoolTime: < 1 };

    public static AdReward? GetReward(AdType t) => AdState.Session.adRewards?.Find(offer => offer.adType == t);

    /// <summary>
    /// Shows the ad and collects its reward through <paramref name="asker"/>, the window whose row offered it, which holds touch until
    /// the reward is in and drops an answer that comes after it closed. <paramref name="present"/> shows the reward in place of the
    /// reward window when given. Exactly one of the callbacks follows, unless the window has closed meanwhile.
    /// </summary>
    /// <param name="onRewarded">Runs once the counters are up to date, before the reward is presented.</param>
    public void Play(
        WindowBase asker, int step = 0, Action? onRewarded = null, Action? onFailed = null, Action<List<CommonRewardResult>?>? present = null) =>
        AdMob.instance.ShowRewardAD(adType, () => Collect(asker, step, onRewarded, onFailed, present ?? Present), _ => onFailed?.Invoke());

    private static void Present(List<CommonRewardResult>? results)
    {
        if (results is not { Count: > 0 } || RewardWindow.Open() is not { } window)
            return;

        var title = Localization.Get("Text.RewardTitle.Default");
        foreach (var result in results)
            window.InitializeByCommonRewardResult(result, RewardWindow.TitleRibbonType.PURPLE, title);
        window.Present();
    }

    private void Collect(WindowBase asker, int step, Action? onRewarded, Action? onFailed, Action<List<CommonRewardResult>?> present)
    {
        if (IRewardAds.Running is not { } ads)
        {
            onFailed?.Invoke();
            return;
        }

        asker.Send(
            ads.Collect(adType, step),
            reply =>
            {
                AdInfos = reply.adInfos;
                onRewarded?.Invoke();
                present(reply.rewardResults);
            },
            _ => onFailed?.Invoke());
    }
}
