namespace Pimbel;

/// <summary>Mail, friends and profiles.</summary>
internal sealed class SocialFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on) =>
        on.Layers(ASSET_BUNDLES.WORLD_RANK, "PostLayer", "WorldMapProfileLayer", "RequestItemPopupLayer");
}
