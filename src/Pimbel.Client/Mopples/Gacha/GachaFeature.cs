/*
 * Plugs the Mopple machines into the client at registration: their layers, the retry button on
 * reward windows, the reward templates and the deep link. It also keeps the shared spin coupon up
 * to date from game-save replies.
 */
using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The Mopple machines: the coupon that a first clear of stage 14 brings starts the walkthrough of a first draw.</summary>
internal sealed class GachaFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES.WORLD_PET, "MoppleMachineLayer", "MoppleGachaConfirmLayer", "MoppleGachaLayer");
        on.CoverMenu("MoppleGachaConfirmLayer", "MoppleGachaLayer");
        on.Answers<IRewardRetry>(new GachaRetry());
        on.Adds(new RewardViewTemplate(RewardWindow.RewardType.Mopple, "Reward_Mopple"));
        on.Adds(new RewardViewTemplate(RewardWindow.RewardType.Tolmo, "Reward_Mopple"));
        on.Adds(new RewardViewTemplate(RewardWindow.RewardType.MultiMopple, "Reward_MultiMopple"));
        on.Reply(ReplyKind.GameSave, result =>
        {
            // A reply without a coupon value leaves the shared one as it was.
            if (result.gameResult?.moppleSpinCoupon is { } coupon)
                SharedData.instance.moppleSpinCoupon = coupon;
        });
        on.DeepLink("mopplegacha", "MoppleGachaLayer");
    }
}
