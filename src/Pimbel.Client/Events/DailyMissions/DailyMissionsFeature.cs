/*
 * Registers the daily missions' window under its asset bundle and points the "dailymission" deep
 * link at the same layer name.
 */
using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The screens of the daily missions.</summary>
internal sealed class DailyMissionsFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES.WORLD_DAILYMISSION, "DailyMissionLayer");
        on.DeepLink("dailymission", "DailyMissionLayer");
    }
}
