namespace Pimbel;

/// <summary>The treasures: the screens that the treasure screen opens lie in the lobby's bundle.</summary>
internal sealed class TreasuresFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on) =>
        on.Layers(ASSET_BUNDLES.OLD_WORLD, "TreasureInventoryLayer", "TreasureBookLayer", "TreasureScrollLayer");
}
