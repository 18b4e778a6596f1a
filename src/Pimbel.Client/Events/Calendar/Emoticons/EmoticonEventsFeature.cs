using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The screens of the emoticon events.</summary>
internal sealed class EmoticonEventsFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES.WORLD_UI, "EmoticonEventLayer", "EmoticonNewYearEventLayer", "ExternalLinkedEmoticonEventLayer");
        on.CoverMenu("EmoticonEventLayer", "EmoticonNewYearEventLayer", "ExternalLinkedEmoticonEventLayer");
    }
}
