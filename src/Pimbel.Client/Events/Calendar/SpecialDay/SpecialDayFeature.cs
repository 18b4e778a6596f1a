using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The screens of the special day.</summary>
internal sealed class SpecialDayFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES._3_1, "SpecialDay2Layer", "SpecialDay2NormalLayer");
        on.CoverMenu("SpecialDay2Layer", "SpecialDay2NormalLayer");
        on.Reply(ReplyKind.World, result => SpecialDayState.Session.specialDay2Event = result.specialDay2Event);
    }
}
