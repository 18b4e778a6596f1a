namespace Pimbel;

/// <summary>The quest world's own screens.</summary>
internal sealed class QuestWorldFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on) => on.Layers(ASSET_BUNDLES.QUESTWORLD, "QuestWorldMoppleBallRewardInfoLayer");
}
