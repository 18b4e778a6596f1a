using System.Security.Cryptography;
using System.Text;

namespace Pimbel.Server;

/// <summary>What the client says of a finished play. A mode reads its own further parameters from the call.</summary>
public sealed record PlayReport(
    bool Cleared,
    int SecondsLeft,
    int Pairs,
    int Combos,
    int HeartPairs,
    IReadOnlyDictionary<GoodsKind, int> UsedItems)
{
    // Far beyond any real play; it keeps sums of these numbers from overflowing.
    private const int MaxCount = 10_000;

    internal static PlayReport Read(Call call, StageMap map)
    {
        var report = new PlayReport(
            call.Flag("cleared"),
            call.Int("remainSeconds", max: MaxCount),
            call.Int("clearedBlockPairCount", max: MaxCount),
            call.Int("fiveComboCount", orElse: 0, max: MaxCount),
            call.Int("clearedHeartPairCount", orElse: 0, max: MaxCount),
            StageItems.ParseUsed(call.Text("usedItemsStr", orElse: "")));

        // The tower sends its own combo count in place of the one that it hashes, so any possible count will do there.
        var combos = map.Kind == StageKind.TOWER ? Enumerable.Range(0, report.Pairs + 1) : [report.Combos];
        var checksum = call.Text("checksum");
        Refusal.Unless(combos.Any(count => report.Checksum(call, count) == checksum), ErrorCode.PARAMETER_CHECKSUM_FAILED);
        return report;
    }

    private string Checksum(Call call, int combos)
    {
        bool Flag(string name) => call.Flag(name, orElse: false);
        int Count(string name) => call.Int(name, orElse: 0);

        object[] values =
        [
            Count("stageNum"), Cleared, SecondsLeft, UsedItems.Values.Sum(), Flag("timeExtendItem10Used"), Flag("timeExtendItem20Used"),
            combos, Pairs, Count("clearedMatchExpPairCount"), Flag("timeExtend2Item10Used"), Flag("timeExtend2Item20Used"),
            Count("clearedSpadePairCount"), HeartPairs,
        ];
        return Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(string.Join(':', values).ToLowerInvariant())));
    }
}
