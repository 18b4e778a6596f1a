using Pimbel.Vendors;

namespace Pimbel;

public sealed partial class AdMob
{
    private const string LoadLog = "--- RequestAndLoadRewardedAd : GoogleAds ";
    private const string ShowLog = "--- ShowRewardAD : GoogleAds ";
    private const string ClosedLog = "GoogleAds Rewarded ad full screen content closed.";

    // The one slot: there is never more than one ad.
    private readonly PimbelRewardedAd pimbelRewardedAd = new();

    /// <summary>While the ad covers the game; the scene's holds go with the scene, so one left over holds nothing.</summary>
    private static TouchHold? adView;

    /// <summary>Starts loading an ad; a screen calls it as it opens, so that its button finds one ready.</summary>
    public void PrepareRewardedAD(AdType kind)
    {
        DebugLogger.Log("--- PrepareRewardedAD");
        RequestAndLoadRewardedAd(kind);
    }

    /// <summary>
    /// Exactly one of the callbacks follows, unless another request is still pending: then this one is ignored, and false.
    /// </summary>
    public bool ShowRewardAD(AdType kind, Action? onSuccess, Action<bool>? onFailed)
    {
        var slot = pimbelRewardedAd;
        if (slot.IsRequestShow)
            return false;

        DebugLogger.Log($"--- ShowRewardAD : {kind}");
        slot.IsRequestShow = true;
        slot.OnSuccess = onSuccess;
        slot.OnFailed = onFailed;
        slot.RewardEarned = false;

        if (slot.IsReady(kind) && Consent.CanRequestAds)
        {
            Show(slot.RewardedAd!, ShowLog);
        }
        else if (slot is { RewardedAd: null, IsLoading: true })
        {
            DebugLogger.LogWarning(ShowLog + "Rewarded ad loading.");
        }
        else
        {
            DebugLogger.LogWarning(ShowLog + "Rewarded ad is not ready yet.");
            EndAsNotReady();
            RequestAndLoadRewardedAd(kind);
        }

        return true;
    }

    private static string GetRewardedAdUnitID(AdType kind) =>
        AppSettings.Find($"ads.unit.{kind}") ?? AppSettings.Get($"ads.unit.{AdType.None}");

    private static void HoldGame()
    {
        SoundManager.instance.PauseBGM();
        adView?.End();
        adView = TouchGate.Hold("the ad's view");
        SceneManager.instance?.ShowLoading();
    }

    private static void ReleaseGame()
    {
        adView?.End();
        adView = null;
        SoundManager.instance.ResumeBGM();
        SceneManager.instance?.HideLoading();
    }

    private void RequestAndLoadRewardedAd(AdType kind)
    {
        var slot = pimbelRewardedAd;
        DebugLogger.Log(LoadLog + "Requesting Rewarded ad.");
        if (!Consent.CanRequestAds)
            return;

        if (slot.IsLoading || slot.IsReady(kind))
        {
            DebugLogger.LogWarning(LoadLog + (slot.IsLoading ? "Requesting Rewarded ad loading." : "Rewarded can show ad."));
            return;
        }

        if (slot is { RewardedAd: { } held, IsRequestShow: false })
        {
            DebugLogger.Log(LoadLog + "Rewarded ad destroy.");
            held.Destroy();
            slot.RewardedAd = null;
        }

        slot.IsLoading = true;
        slot.AdmobType = kind;
        AdNetwork.LoadRewarded(GetRewardedAdUnitID(kind), OnLoaded);
    }

    private void OnLoaded(RewardedAd? ad, VendorResult result)
    {
        var slot = pimbelRewardedAd;
        var isAwaited = slot is { IsRequestShow: true, IsOnScreen: false };
        slot.IsLoading = false;
        if (ad == null)
        {
            DebugLogger.LogWarning(LoadLog + "Rewarded ad failed to load with error: " + result.Description);
            if (isAwaited)
                EndAsNotReady();
            return;
        }

        DebugLogger.Log(LoadLog + "Rewarded ad loaded.");
        slot.RewardedAd = ad;
        Listen(ad);
        if (isAwaited)
            Show(ad, LoadLog);
    }

    private void Listen(RewardedAd ad)
    {
        ad.Opened += () => DebugLogger.Log("GoogleAds Rewarded ad full screen content opened.");
        ad.ImpressionRecorded += () => DebugLogger.Log("GoogleAds Rewarded ad recorded an impression.");
        ad.Clicked += () => DebugLogger.Log("GoogleAds Rewarded ad recorded a click.");
        ad.Paid += (currency, value) =>
            DebugLogger.Log($"GoogleAds Rewarded ad received a paid event. (currency: {currency}, value: {value}");
        ad.Closed += () => GameLoop.Post(OnClosed);
        ad.FailedToShow += error => GameLoop.Post(() => OnFailedToShow(error));
    }

    private void Show(RewardedAd ad, string logPrefix)
    {
        pimbelRewardedAd.IsOnScreen = true;
        HoldGame();
        ad.Show(reward =>
        {
            DebugLogger.Log($"{logPrefix}Rewarded ad rewarded the user. Type: {reward.Type}, amount: {reward.Amount}. ");
            pimbelRewardedAd.RewardEarned = true;
        });
    }

    // An ad that was skipped counts too.
    private void OnClosed()
    {
        DebugLogger.Log(ClosedLog);
        EndShowing();
        DebugLogger.Log($"{ClosedLog} onSuccess.");
        pimbelRewardedAd.OnSuccess?.Invoke();
    }

    private void OnFailedToShow(VendorResult error)
    {
        DebugLogger.LogWarning("GoogleAds Rewarded ad failed to show with error: " + error.Description);
        DebugLogger.Log($"{ClosedLog} OnFailed.");
        EndShowing();
        Fail(isShowFailPopup: false);
    }

    private void EndShowing()
    {
        ReleaseGame();
        pimbelRewardedAd.IsOnScreen = false;
        pimbelRewardedAd.IsRequestShow = false;
    }

    private void EndAsNotReady()
    {
        pimbelRewardedAd.IsRequestShow = false;
        Fail(isShowFailPopup: true);
    }

    private void Fail(bool isShowFailPopup)
    {
        if (pimbelRewardedAd.OnFailed is not { } onFailed)
            return;

        // The caller has locked its buttons, so it hears at once if the popup cannot open just now.
        var text = Localization.Get("OnErrorAdMob");
        var popup = isShowFailPopup ? SceneManager.instance?.ShowGeneralPopup(text, () => onFailed(true)) : null;
        if (popup == null)
            onFailed(true);
    }

    private sealed class PimbelRewardedAd
    {
        public RewardedAd? RewardedAd { get; set; }

        /// <summary>The kind that the held or loading ad was asked for.</summary>
        public AdType AdmobType { get; set; }

        public Action? OnSuccess { get; set; }

        public Action<bool>? OnFailed { get; set; }

        public bool IsLoading { get; set; }

        /// <summary>A request to show has been accepted and has not ended.</summary>
        public bool IsRequestShow { get; set; }

        /// <summary>The request's ad is running, so a load that ends now is for the next one.</summary>
        public bool IsOnScreen { get; set; }

        public bool RewardEarned { get; set; }

        public bool IsReady(AdType kind) => AdmobType == kind && RewardedAd is { CanShow: true };
    }
}
