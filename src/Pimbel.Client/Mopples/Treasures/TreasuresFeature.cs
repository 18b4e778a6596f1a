/*
 * Hooks the treasures into the client when Register runs: reply sections, screens, the dock entry,
 * grants and the step after a stage. The handlers read the treasure part of a reply through
 * Treasures(). Two of them copy values into SharedData for other screens: the last piece won and
 * the type of treasure box in the stage. ShowTreasurePiece presents a won piece once per result.
 */
using static Pimbel.AssetBundleManager;
using static Pimbel.RewardWindow;

namespace Pimbel;

/// <summary>The treasures, and their button in the lobby's dock: the screens that the treasure screen opens lie in the lobby's bundle.</summary>
internal sealed class TreasuresFeature : ClientFeature
{
    // A grant's treasure shows before its goods.
    private const int TreasureOrder = 100;

    // The first step after a stage: the piece that the treasure box gave.
    private const int TreasurePieceStep = 100;

    public override void Register(ClientFeatureSetup on)
    {
        on.Section<GameResult, TreasurePieceReply>();
        on.Section<CommonRewardResult, TreasurePieceReply>();
        on.Section<GameStartResult, TreasureBoxReply>();
        on.Layers(ASSET_BUNDLES.WORLD_UI, "TreasureInfoLayer");
        on.Layers(ASSET_BUNDLES.TREASURE, "TreasureMainLayer");
        on.CoverMenu("TreasureMainLayer");
        on.MenuEntry(MenuSlot.Bottom, "Treasure", order: -2, before: "grid");
        on.Notice<MapMenuStarted>(started => TreasureDockButton.StartPeeping(started.Menu));
        on.Layers(ASSET_BUNDLES.OLD_WORLD, "TreasureInventoryLayer", "TreasureBookLayer", "TreasureScrollLayer");
        // The first function builds the reward, or null when the grant holds no piece; the second
        // tells the two cases apart as TREASURE and TREASURE_REPLACED.
        on.Grant(
            CommonRewardType.TREASURE,
            TreasureOrder,
            grant => grant.Treasures().treasurePieceResult is { } piece ? new() { tresureId = piece.treasureId, amount = 1 } : null,
            grant => grant.Treasures().treasurePieceResult is not null ? CommonRewardResultType.TREASURE : CommonRewardResultType.TREASURE_REPLACED);
        on.RewardInfo(CommonRewardType.TREASURE, subject => new("TreasureInfoLayer", [subject, 0, false]));
        on.ResultStep(TreasurePieceStep, ShowTreasurePiece);
        on.Notice<StageNotedForMap>(noted =>
        {
            // A failed stage keeps the earlier id, while a cleared stage without a piece
            // overwrites it with null.
            if (noted.Result.cleared)
                SharedData.instance.lastObtainedTreasureID = noted.Result.Treasures().treasurePieceResult?.treasureId;
        });
        on.Reply(ReplyKind.Every, result =>
        {
            // Sees every reply, but only one that starts a game changes the box type.
            if (result.gameStartResult is { } start)
                SharedData.instance.ingameTreasureBoxType = start.Treasures().treasureBoxType;
        });
        on.Adds(new GrantShown(CommonRewardResultType.TREASURE, RewardWindow.RewardFrom.None, grant => grant.Treasures().treasurePieceResult));
    }

    private static bool ShowTreasurePiece(ResultStepContext steps, GameResult result)
    {
        // Needs a cleared stage and a piece not yet shown; otherwise the step has nothing to
        // present and returns false.
        if (result is not { cleared: true } || result.Treasures().treasurePieceResult is not { resultDisplayed: false } piece)
            return false;

        // The mark sits on the piece itself and is set before the window is asked for, so running
        // the step again on the same result returns false.
        piece.resultDisplayed = true;
        return steps.Reward(RewardFrom.TreasureBox, piece, piece);
    }
}
