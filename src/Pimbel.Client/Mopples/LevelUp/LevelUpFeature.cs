/*
 * Registers the level-up windows by name, four under the WORLD_PET bundle and the Quib's under
 * WORLD_UI, and passes three of those names to CoverMenu.
 */
using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The screens of a Mopple's level-up.</summary>
internal sealed class LevelUpFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(
            ASSET_BUNDLES.WORLD_PET,
            "MoppleMaxLayer", "MoppleLevelUpLayer", "MoppleLevelUpConfirmLayer", "MoppleLevelupCollecitonLayer");
        on.Layers(ASSET_BUNDLES.WORLD_UI, "ExpQuibInfoLayer");
        on.CoverMenu("ExpQuibInfoLayer", "MoppleLevelUpLayer", "MoppleMaxLayer");
    }
}
