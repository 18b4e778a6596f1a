/*
 * Holds two cells as an unordered pair, so that (a, b) and (b, a) are one key in sets and
 * dictionaries.
 */
namespace Pimbel;

/// <summary>Two different cells, in no order. Sorting puts the farthest pair first.</summary>
public sealed class BlockPairPosition : IEquatable<BlockPairPosition>, IComparable<BlockPairPosition>
{
    public BlockPairPosition(BlockPosition b1, BlockPosition b2)
    {
        // Compared after clamping, so two points off the board can land on one cell and throw
        // here.
        if (b1 == b2)
            throw new ArgumentException("a와 b가 같음");

        this.b1 = b1;
        this.b2 = b2;
        distanceScore = new Vector2(b1.x - b2.x, b1.y - b2.y).Length();
    }

    public BlockPosition b1 { get; }

    public BlockPosition b2 { get; }

    /// <summary>The straight distance, in cells.</summary>
    public float distanceScore { get; }

    public static bool operator >(BlockPairPosition a, BlockPairPosition b) => a.distanceScore > b.distanceScore;

    public static bool operator <(BlockPairPosition a, BlockPairPosition b) => a.distanceScore < b.distanceScore;

    public bool Any(BlockPosition position) => b1 == position || b2 == position;

    /// <summary>
    /// Negated, so a pair 5 cells apart sorts before one 2 apart, though &gt; calls it the greater.
    /// Different pairs at one distance compare as 0.
    /// </summary>
    public int CompareTo(BlockPairPosition? other) => other is null ? -1 : -distanceScore.CompareTo(other.distanceScore);

    public bool Equals(BlockPairPosition? other) => other is not null && Any(other.b1) && Any(other.b2);

    public override bool Equals(object? obj) => Equals(obj as BlockPairPosition);

    /// <summary>
    /// XOR gives the same hash in either order, as Equals requires.
    /// </summary>
    public override int GetHashCode() => b1.GetHashCode() ^ b2.GetHashCode();

    public override string ToString() => $"PosPair({b1}, {b2})";
}
