/*
 * Chooses which faces the ordinary tiles of the current phase may show. GetNormalBlockShapeList
 * settles how many faces are wanted and which groups may supply them, and DrawShapes then goes
 * round those groups, taking one unused face a turn through DrawUnused. Faces count as used by the
 * equality of BlockShapeData, so the draw depends on it.
 */
using System.Collections.Immutable;

namespace Pimbel.Game;

/// <summary>The faces of ordinary tiles: eight colour groups of ten.</summary>
public static class BlockGroupData
{
    private const int FacesInGroup = 10;

    // The easy item cuts the variety to this share, but not below this many faces.
    private const float EasyShare = 0.6f;
    private const int FewestEasyFaces = 5;

    public static ImmutableArray<BlockGroup> Groups { get; } =
    [
        new(0, BlockColorType.Brown, FacesInGroup, "brown_"),
        new(1, BlockColorType.DarkBrown, FacesInGroup, "darkbrown_"),
        new(2, BlockColorType.Red, FacesInGroup, "red_"),
        new(3, BlockColorType.Pink, FacesInGroup, "pink_"),
        new(4, BlockColorType.Yellow, FacesInGroup, "yellow_"),
        new(5, BlockColorType.Blue, FacesInGroup, "blue_"),
        new(6, BlockColorType.Green, FacesInGroup, "green_"),
        new(7, BlockColorType.Purple, FacesInGroup, "purple_"),
    ];

    /// <summary>
    /// The result keeps the order of Groups, and numbers that are repeated or unknown add nothing.
    /// </summary>
    public static List<BlockGroup>? GetBlockGroupData(IReadOnlyList<int>? groupSeqNo) =>
        groupSeqNo == null ? null : [.. Groups.Where(group => groupSeqNo.Contains(group.seq))];

    /// <summary>Draws the faces of the current phase.</summary>
    public static List<BlockShapeData> GetNormalBlockShapeList()
    {
        var map = MapData.instance;
        int count = Math.Max(1, map.GetPairs());
        // Of 12 faces 8 remain, as 7.2 is rounded up; 6 would give 4 but is held at 5; 4 stays 4,
        // because the outer Min never raises the count.
        if (SharedData.instance.IsUseEasyItemItem)
            count = Math.Min(count, Math.Max(FewestEasyFaces, Maths.CeilToInt(count * EasyShare)));

        return DrawShapes(map.GetUseBlockGroup() is { Length: > 0 } listed ? GetBlockGroupData(listed)! : Groups, count);
    }

    /// <summary>Different faces, taken from the groups in turn, as many as they have. Never empty.</summary>
    public static List<BlockShapeData> DrawShapes(IReadOnlyList<BlockGroup> groups, int count)
    {
        var shapes = new List<BlockShapeData>();
        int firstGroup = Rng.Range(0, groups.Count);
        // This cap lets the loop end: a used-up group yields null and adds nothing, so a larger
        // count would never be reached.
        count = Math.Min(count, groups.Sum(group => group.count));
        for (int turn = 0; shapes.Count < count; turn++)
        {
            if (DrawUnused(groups[(firstGroup + turn) % groups.Count], shapes) is { } shape)
                shapes.Add(shape);
        }

        if (shapes.Count == 0)
            shapes.Add(new BlockShapeData(BlockColorType.Purple, 1, "purple_01"));
        return shapes.Shuffle();
    }

    private static BlockShapeData? DrawUnused(BlockGroup group, List<BlockShapeData> used)
    {
        int start = Rng.Range(0, group.count);
        // Walks the whole group once from a random place, so from 7 of 10 it tries 7, 8, 9, then 0
        // to 6; null means that every face is used.
        return Enumerable.Range(start, group.count).Select(i => group.ShapeAt(i % group.count)).Except(used).FirstOrDefault();
    }

    public sealed record BlockGroup(int seq, BlockColorType type, int count, string prefix)
    {
        /// <summary>
        /// Indexes start at 0 but sprite names at 01, so index 0 of the red group is "red_01".
        /// </summary>
        public BlockShapeData ShapeAt(int index) => new(type, index, $"{prefix}{index + 1:D2}");
    }

    /// <summary>One face. Two are equal when colour and index are.</summary>
    public sealed record BlockShapeData(BlockColorType type, int index, string spriteName)
    {
        public bool Equals(BlockShapeData? other) => other is not null && type == other.type && index == other.index;

        /// <summary>
        /// Must use the same fields as Equals, since Except looks faces up by hash.
        /// </summary>
        public override int GetHashCode() => HashCode.Combine(type, index);

        public override string ToString() => $"({type}/{index})";
    }
}

/// <summary>
/// Each colour's value is one above the seq of its group, so the two numbers cannot be
/// interchanged.
/// </summary>
public enum BlockColorType
{
    Unknown = 0,
    Brown = 1,
    DarkBrown = 2,
    Red = 3,
    Pink = 4,
    Yellow = 5,
    Blue = 6,
    Green = 7,
    Purple = 8,
}
