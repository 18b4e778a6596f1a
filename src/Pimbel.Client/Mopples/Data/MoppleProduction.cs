/*
 * Collects a Mopple's finished product from the server and shows the outcome. GetProductGoods
 * checks readiness locally and sends the request; the answer goes to ShowProduct, or to
 * ShowProductionError on failure. The caller's callbacks run from those two, so they come after
 * GetProductGoods has returned.
 */
namespace Pimbel;

/// <summary>Collecting what a Mopple has produced.</summary>
public static class MoppleProduction
{
    private const string ProductionBox = "4";

    extension(UserPet)
    {
        /// <summary>
        /// Asks for the goods through the <paramref name="asker"/>, which holds touch until the answer and drops one that comes after it
        /// closed, and presents them, or the reason why not. False when the Mopple has nothing ready.
        /// </summary>
        public static bool GetProductGoods(WindowBase asker, UserPet? pet, Action? getReward, Action? onComplete, Action? onHeartMax)
        {
            // No callback runs when this returns false; true only means that the request was sent.
            if (pet is null || !IsProductionReady(pet))
                return false;

            var request = MopplesRequests.MoppleReceiveProduct<MoppleReceiveProductResult>(pet.moppleId);
            request.SetHandleError();
            asker.Send(
                request,
                result => ShowProduct(result.rewardGoods, getReward, onComplete),
                code => ShowProductionError(code, onComplete, onHeartMax));
            return true;
        }
    }

    /// <summary>
    /// Ready from createTime plus the seconds in remainProductEndTime, that moment included:
    /// 12:00:00 and 600 give 12:10:00.
    /// </summary>
    private static bool IsProductionReady(UserPet pet) =>
        pet.MoppleMeta is { HasProductSkill: true } && pet.createTime.AddSeconds(pet.remainProductEndTime) <= Clock.Now;

    private static void ShowProduct(Goods? goods, Action? getReward, Action? onComplete)
    {
        if (!goods)
        {
            onComplete?.Invoke();
            return;
        }

        // Combined delegates run in order, onComplete before getReward; two nulls combine to null.
        var onClose = onComplete + getReward;
        if (SceneManager.instance.ShowLayer<RewardWindow>("RewardWindow") is not { } window)
        {
            // Without a window there is nothing to close, so the callbacks run now.
            onClose?.Invoke();
            return;
        }

        window.InitializeWindow(RewardWindow.RewardFrom.Box, ProductionBox, goods, RewardWindow.TitleRibbonType.NONE, titleText: null);
        window.onClose = onClose;
        window.Present();
    }

    private static void ShowProductionError(ApiErrorType code, Action? onComplete, Action? onHeartMax)
    {
        DebugLogger.LogError("OPEN THE WINDOW!");
        if (code != ApiErrorType.EXCEED_HEART_LIMIT)
        {
            var name = code.ToString();
            var text = Localization.Exists(name) ? Localization.Get(name) : ApiRequest.Explain(name);
            SceneManager.instance.ShowGeneralPopup(text, onComplete);
            return;
        }

        // The heart limit has its own path: onHeartMax is attached to the warning layer, and
        // onComplete is not called.
        var warning = SceneManager.instance.ShowLayer("CommonRewardLayer", param: [null, null, CommonRewardLayer.RewardType.Max, null]);
        warning?.OnActivatedFromBack = onHeartMax is null ? null : new WindowBase.DelegateActivated(onHeartMax);
    }
}
