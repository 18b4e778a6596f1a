using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>
/// The Mopple roster: the hub, its list, the selection and info screens. The lobby's Mopple button and the hub's own layers are
/// the base's already; this adds the help page on upgrading.
/// </summary>
internal sealed class RosterFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES.WORLD_PET, "PetInfoLayer", "MoppleMainLayer", "MoppleSelectLayer");
        on.CoverMenu("MoppleMainLayer", "MoppleSelectLayer");
        on.Layers(ASSET_BUNDLES.WORLD_PET, "PetHowToUpgradeLayer");
    }
}
