/*
 * Registers the three Tolmo layers and ties Tolmo rewards to the info layer: a string subject is
 * looked up as an id, while any other subject yields null.
 */
using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The screens of the Tolmos.</summary>
internal sealed class TolmosFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES.WORLD_PET, "TolmoMainLayer", "TolmoInfoLayer", "TolmoSelectLayer");
        on.CoverMenu("TolmoInfoLayer", "TolmoMainLayer", "TolmoSelectLayer");
        on.RewardInfo(
            CommonRewardType.TOLMO,
            subject => subject is string id ? new("TolmoInfoLayer", [TolmoInspector.instance.GetTolmoInfo(id), TOLMO_INFO_CALL_TYPE.REWARD_INFO]) : null);
    }
}
