using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The screens of the Mopple set gift, which the stage's information offers at the stage that holds it.</summary>
internal sealed class MoppleGiftsFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES.WORLD_UI, "MoppleSetGiveEventLayer");
        on.Adds<IStageInfoPart>(new MoppleGiftOnStageInfo());
    }
}
