namespace Pimbel;

// The offers of the last world reply, and their counters.
public partial class AdReward
{
    private static readonly Dictionary<AdType, AdInfo> infos = [];
    private static List<AdReward>? adrewards;

    public static List<AdReward>? AdRewards
    {
        set => adrewards = value;
    }

    /// <summary>Replaces every counter: an offer that the table leaves out is not available.</summary>
    public static Dictionary<string, AdInfo>? AdInfos
    {
        set
        {
            infos.Clear();
            foreach (var (name, counters) in value ?? [])
            {
                if (Enum.TryParse(name, ignoreCase: true, out AdType type))
                    infos[type] = counters;
            }
        }
    }

    public AdInfo? info => infos.GetValueOrDefault(adType);

    public bool Available =>
        SharedData.instance.LastWorldResult?.advertiseRewardEvent is { IsOK: true } && info is { availableCount: > 0, remainCoolTime: < 1 };

    public static AdReward? GetReward(AdType t) => adrewards?.Find(offer => offer.adType == t);

    /// <summary>Plays the ad, collects its reward and presents it. Exactly one of the callbacks follows.</summary>
    /// <param name="onRewarded">Runs once the counters are up to date, before the reward is presented.</param>
    /// <summary>Shows the ad and collects its reward, which <paramref name="present"/> shows in place of the reward window when given.</summary>
    public void Play(int step = 0, Action? onRewarded = null, Action? onFailed = null, Action<List<CommonRewardResult>?>? present = null) =>
        AdMob.instance.ShowRewardAD(adType, () => Collect(step, onRewarded, onFailed, present ?? Present), _ => onFailed?.Invoke());

    private static void Present(List<CommonRewardResult>? results)
    {
        if (results is not { Count: > 0 } || RewardWindow.Open() is not { } window)
            return;

        var title = Localization.Get("Text.RewardTitle.Default");
        foreach (var result in results)
            window.InitializeByCommonRewardResult(result, RewardWindow.TitleRibbonType.PURPLE, title);
        window.Present();
    }

    private void Collect(int step, Action? onRewarded, Action? onFailed, Action<List<CommonRewardResult>?> present)
    {
        var request = ApiRequest<AdMobReceiveRewardApiResult>.AdmobRequestReward(adType, step);
        var collecting = TouchGate.Hold("the ad's reward on its way");
        request.Answered += collecting.End;
        request.Call(
            reply =>
            {
                AdInfos = reply.adInfos;
                onRewarded?.Invoke();
                present(reply.rewardResults);
            },
            _ => onFailed?.Invoke());
    }
}
