namespace Pimbel;

/// <summary>The quest world: its map scene, its stages and their panel, and its screens.</summary>
internal sealed class QuestWorldFeature : ClientFeature
{
    // After the modes of a stage's kind, which keep their own ways in the quest world too.
    public override int Order => 1;

    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES.QUESTWORLD, "QuestWorldMoppleBallRewardInfoLayer");
        on.Mode(new QuestWorldMode());
        on.Notice<StageNotedForMap>(QuestWorldResults.NoteForMap);
    }
}
