using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The treasures, and their button in the lobby's dock: the screens that the treasure screen opens lie in the lobby's bundle.</summary>
internal sealed class TreasuresFeature : ClientFeature
{
    // A grant's treasure shows before its goods.
    private const int TreasureOrder = 100;

    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES.WORLD_UI, "TreasureInfoLayer");
        on.Layers(ASSET_BUNDLES.TREASURE, "TreasureMainLayer");
        on.CoverMenu("TreasureMainLayer");
        on.MenuEntry(MenuSlot.Bottom, "Treasure", order: -2, before: "grid");
        on.Layers(ASSET_BUNDLES.OLD_WORLD, "TreasureInventoryLayer", "TreasureBookLayer", "TreasureScrollLayer");
        on.Grant(
            CommonRewardType.TREASURE,
            TreasureOrder,
            grant => grant.treasurePieceResult is { } piece ? new() { tresureId = piece.treasureId, amount = 1 } : null,
            grant => grant.treasurePieceResult is not null ? CommonRewardResultType.TREASURE : CommonRewardResultType.TREASURE_REPLACED);
        on.RewardInfo(CommonRewardType.TREASURE, subject => new("TreasureInfoLayer", [subject, 0, false]));
        on.Adds(new GrantShown(CommonRewardResultType.TREASURE, RewardWindow.RewardFrom.None, grant => grant.treasurePieceResult));
    }
}
