namespace Pimbel;

/// <summary>The server's rewarded ads as the offers see them: whether they run, and the request that collects one's reward. The ads answer it.</summary>
public interface IRewardAds
{
    /// <summary>The ads' answer, or null where no feature gives one: then no offer is available.</summary>
    static IRewardAds? Running => ClientFeatures.Game.Answer<IRewardAds>();

    /// <summary>The event that switches every offer on is open.</summary>
    bool IsOn { get; }

    /// <summary>The request that collects the reward of an ad of this kind, at this step of its offer.</summary>
    ApiRequest<AdMobReceiveRewardApiResult> Collect(AdType kind, int step);
}
