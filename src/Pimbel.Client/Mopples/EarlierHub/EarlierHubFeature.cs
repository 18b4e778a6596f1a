namespace Pimbel;

/// <summary>The earlier Mopple hub and its selector, which lie in the lobby's bundle.</summary>
internal sealed class EarlierHubFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on) => on.Layers(ASSET_BUNDLES.OLD_WORLD, "PetShopLayer", "PetSelectorLayer");
}
