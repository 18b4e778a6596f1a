/*
 * Builds the table of a play's outcome that the save sends. BuildReport gathers counts from the
 * board, the combos, the used items and the saved progress, has ChecksumOf hash some of them, then
 * adds times and the mode's own entries. It runs anew for each attempt to save, and once while the
 * stage loads, where the result is only serialized and dropped.
 */
using static Pimbel.Model.GoodsType;
using Table = System.Collections.Generic.Dictionary<string, object?>;

namespace Pimbel;

// What the server is told of a finished play.
public sealed partial class BoardController
{
    private static string Flag(bool set) => set ? Constant.LOWER_TRUE : Constant.LOWER_FALSE;

    private string UsedFlag(GoodsType extender) => Flag(GetItemAmountUsed(extender) > 0);

    /// <summary>
    /// Mode.Report runs with every build, so it can run several times for one play.
    /// </summary>
    private Table BuildReport(bool cleared)
    {
        var report = new Table
        {
            ["stageNum"] = Shared.stage,
            ["gamekey"] = Shared.gameKey,
            ["checksum"] = null,
            ["remainSeconds"] = $"{cTime}",
            ["cleared"] = Flag(cleared),
            ["usedItemsStr"] = Prefs.GetString(PendingProgress.UsedItemsKey),
            ["rankingMissionsStr"] = Prefs.GetString(PendingProgress.RankingMissionsKey),
            ["specialMissionsStr"] = Prefs.GetString(PendingProgress.SpecialMissionsKey),
            ["fiveComboCount"] = ingameCombo.DailyMissionCombos,
            ["clearedBlockPairCount"] = Board.NumberOfMatch,
            ["clearedMatchExpPairCount"] = 0,
            ["timeExtendItem10Used"] = UsedFlag(ADHOC_TIME_EXTENDER_10),
            ["timeExtendItem20Used"] = UsedFlag(ADHOC_TIME_EXTENDER_20),
            ["timeExtend2Item10Used"] = UsedFlag(ADHOC_TIME_EXTENDER_2_10),
            ["timeExtend2Item20Used"] = UsedFlag(ADHOC_TIME_EXTENDER_2_20),
            ["clearedSpadePairCount"] = 0,
            ["clearedHeartPairCount"] = Board.NumberOfMatchHeartBlock,
        };

        // Before the tower puts its own count of combos in.
        report["checksum"] = ChecksumOf(report);

        // StartGame sets this again after extra time, so it marks the latest start; a rehearsal
        // before play sends 0.
        report["startTime"] = gameStartTime;
        report["endTime"] = LocalMilliseconds;
        // The cast drops the fraction: 83.9 seconds become 83.
        if (Map.IsBossStage)
            report["useSeconds"] = (int)StageClock.TimePassed;
        report["clearedBombBlockCount"] = Board.GetAmountBlockRemoved(BlockType.MineBomb);
        Mode.Report(report, cleared);
        return report;
    }

    /// <summary>
    /// Order matters, as the values are joined by position. Items enter as one sum: two hammers and
    /// a hint give 3.
    /// </summary>
    private string ChecksumOf(Table report) => HashUtil.digest(string.Join(
        ':',
        report["stageNum"],
        report["cleared"],
        report["remainSeconds"],
        GetItemAmountUsed([.. BoardItems, BLIND_ITEM]),
        report["timeExtendItem10Used"],
        report["timeExtendItem20Used"],
        report["fiveComboCount"],
        report["clearedBlockPairCount"],
        report["clearedMatchExpPairCount"],
        report["timeExtend2Item10Used"],
        report["timeExtend2Item20Used"],
        report["clearedSpadePairCount"],
        report["clearedHeartPairCount"]));
}
