namespace Pimbel.Server.Mopples;

/// <param name="Level">0 until the first level's pieces are together.</param>
/// <param name="Pieces">Collected towards the next level.</param>
public sealed record TreasureProgress(int Level = 0, int Pieces = 0);

/// <summary>The treasures that a player has pieces of, and what is in the three magic slots.</summary>
public sealed class TreasureShelf : IPlayerSection
{
    public const int SlotCount = 3;

    public Dictionary<string, TreasureProgress> Owned { get; init; } = [];

    public string?[] Slots { get; init; } = new string?[SlotCount];

    public TreasureProgress ProgressOf(string id) => Owned.GetValueOrDefault(id) ?? new();

    /// <summary>The client's record. An empty slot is one without an id.</summary>
    public object Describe(string? id) => id is null
        ? new { treasureId = "" }
        : WireObject.Of(DescribeProgress(id), new { active = Slots.Contains(id) });

    /// <summary>Adds pieces, with the prize of every level that they complete. Pieces beyond the last level turn into coins.</summary>
    internal void Give(Call call, Grant grant)
    {
        var sheet = Cast.Treasure(grant.Reward.Id);
        var before = ProgressOf(sheet.Id);
        var (level, pieces) = (before.Level, before.Pieces + grant.Reward.Amount);
        while (level < TreasureSheet.LevelCap && pieces >= TreasureSheet.PiecesFor(level + 1))
        {
            pieces -= TreasureSheet.PiecesFor(++level);
            if (sheet.Prizes?[level - 1] is { } prize)
            {
                grant.Include(call.Grant(prize));
            }
        }

        var spare = level == TreasureSheet.LevelCap ? pieces : 0;
        grant.Include(call.Grant(GoodsKind.COIN, spare * Cast.Rules.CoinsPerSparePiece));
        if (spare < grant.Reward.Amount)
        {
            Owned[sheet.Id] = new(level, pieces - spare);
            grant.TreasurePieces = DescribeGain(sheet, before.Level, gained: grant.Reward.Amount - spare);
        }
    }

    private object DescribeProgress(string id)
    {
        var (level, piece) = ProgressOf(id);
        var nextLevel = Math.Min(level + 1, TreasureSheet.LevelCap);
        var nextRemainPiece = nextLevel > level ? TreasureSheet.PiecesFor(nextLevel) - piece : 0;
        return new { treasureId = id, level, piece, nextLevel, nextRemainPiece };
    }

    private object DescribeGain(TreasureSheet sheet, int oldLevel, int gained)
    {
        var level = ProgressOf(sheet.Id).Level;
        var prize = level > oldLevel ? sheet.Prizes?[level - 1] : null;
        var mopple = prize is { Kind: RewardKind.Mopple } ? Cast.Mopple(prize.Id) : null;
        return WireObject.Of(DescribeProgress(sheet.Id), new
        {
            oldLevelMaxPiece = TreasureSheet.PiecesFor(oldLevel + 1),
            gainPieceCount = gained,

            // The first level is told of as the unlock; as an upgrade too, it and its prize would be shown twice.
            levelUpgrade = level > Math.Max(oldLevel, 1),
            openTreasureBox = oldLevel == 0 && level > 0,
            rewardGood = prize is { Kind: RewardKind.Goods } ? prize.ToGoods() : null,
            rewardMopple = mopple is null ? null : new { mopple.Id, mopple.Name, mopple.Grade },
        });
    }
}
