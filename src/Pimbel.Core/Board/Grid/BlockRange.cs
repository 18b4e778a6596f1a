using System.Collections.Immutable;

namespace Pimbel;

/// <summary>The numbers, both ends included, that stand for one kind in a stage map. Within a range the number is the variant.</summary>
public readonly record struct BlockRange(int start, int end, BlockType blockType)
{
    public const int WallNo = 9002;

    /// <summary>A jail's number is this, plus one for each further prisoner. Missions count every prisoner under it.</summary>
    public const int JailNo = 6601;

    private static readonly ImmutableArray<BlockRange> table =
    [
        new(0, 0, BlockType.None),
        new(1, 100, BlockType.Normal),
        new(1001, 1001, BlockType.Question),
        new(2001, 2001, BlockType.Blink),
        new(4901, 4903, BlockType.Octopus),
        new(5001, 5005, BlockType.Key),
        new(5101, 5105, BlockType.Lock),
        new(5301, 5310, BlockType.Number),
        new(5401, 5402, BlockType.Destiny),
        new(6101, 6103, BlockType.Mission),
        new(6201, 6206, BlockType.Monster),
        new(6301, 6304, BlockType.Cog),
        new(6401, 6401, BlockType.MineBomb),
        new(6501, 6501, BlockType.IronNet),
        new(JailNo, 6604, BlockType.JailQuib),
        new(6605, 6605, BlockType.SkyLantern),
        new(-1000, -1000, BlockType.Pot),
        new(-1001, -1001, BlockType.Spider),
        new(9001, 9001, BlockType.Obstacle),
        new(WallNo, WallNo, BlockType.Invisible),
    ];

    public static BlockType GetBlockTypeByNo(int no)
    {
        foreach (var range in table)
        {
            if (no >= range.start && no <= range.end)
                return range.blockType;
        }

        return BlockType.None;
    }

    /// <summary>0 for a kind that has no number.</summary>
    public static int GetBlockStartNo(BlockType type) => table.FirstOrDefault(range => range.blockType == type).start;
}
