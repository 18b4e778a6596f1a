using System.Runtime.InteropServices;

namespace Pimbel;

/// <summary>What a shuffle deals onto: the board, or a test's model of it.</summary>
public interface IShuffleTable
{
    /// <summary>Lays the pieces out, slot by slot, and counts the pairs that can then be matched.</summary>
    int CountMatchables(ReadOnlySpan<int> pieceInSlot);
}

/// <summary>
/// Deals pieces (faces, or whole blocks) onto the slots that they came from. Twins first go where they cannot be joined; then just enough
/// of them are forced onto slots that can. Piece n starts in slot n, and pieces of one kind are twins.
/// </summary>
public sealed class Shuffler
{
    private const int FewestMatchables = 2;

    private readonly int[] pieceInSlot = new int[BoardGrid.Cells];
    private readonly List<int> freeSlots = new(BoardGrid.Cells);
    private readonly List<int> loosePieces = new(BoardGrid.Cells);
    private readonly List<(int A, int B)> joined = new(BoardGrid.Cells);
    private readonly List<(int A, int B)> parted = new(BoardGrid.Cells);
    private int count;

    private Span<int> Deal => pieceInSlot.AsSpan(0, count);

    /// <summary>Returns the matchable pairs of the deal that is left on the table, which may fall short of the wish.</summary>
    public int Shuffle(IShuffleTable table, in PathGrid paths, ReadOnlySpan<Cell> slots, ReadOnlySpan<int> kinds, int wanted, int retries)
    {
        count = slots.Length;
        for (int slot = 0; slot < count; slot++)
            pieceInSlot[slot] = slot;

        while (true)
        {
            SurveyPairs(paths, slots);
            Pass1(kinds);
            int matchables = ForcePairs(table, kinds, Math.Max(wanted, FewestMatchables));
            if (matchables > 0 || joined.Count == 0 || loosePieces.Count == 0 || retries-- <= 0)
                return matchables;

            DebugLogger.Log($"--!! : {retries + 1}");
        }
    }

    /// <summary>Finds each slot's farthest joined partner, and pairs of slots that are not joined and do not overlap.</summary>
    private void SurveyPairs(in PathGrid paths, ReadOnlySpan<Cell> slots)
    {
        FillAtRandom(freeSlots);
        joined.Clear();
        parted.Clear();
        Span<bool> isParted = stackalloc bool[BoardGrid.Cells];
        for (int i = 0; i < count; i++)
        {
            int a = freeSlots[i];
            var farthest = (Slot: -1, Distance: 0);
            foreach (int b in CollectionsMarshal.AsSpan(freeSlots)[(i + 1)..])
            {
                if (paths.Joins(slots[a], slots[b]))
                {
                    int distance = slots[a].SquaredDistanceTo(slots[b]);
                    farthest = distance > farthest.Distance ? (b, distance) : farthest;
                }
                else if (!isParted[a] && !isParted[b])
                {
                    isParted[a] = isParted[b] = true;
                    parted.Add((a, b));
                }
            }

            if (farthest.Slot >= 0)
                joined.Add((a, farthest.Slot));
        }

        Rng.Source.Shuffle(CollectionsMarshal.AsSpan(joined));
        Rng.Source.Shuffle(CollectionsMarshal.AsSpan(parted));
    }

    /// <summary>Puts twins on all but one of the parted pairs, and deals the rest at random.</summary>
    private void Pass1(ReadOnlySpan<int> kinds)
    {
        if (parted.Count == 0)
            return;

        FillAtRandom(loosePieces);
        while (parted.Count > 1 && TryFindTwins(kinds, out int first, out int twin))
        {
            var (a, b) = TakeLast(parted);
            (pieceInSlot[a], pieceInSlot[b]) = (first, twin);
            Settle(first, twin, a, b);
        }

        for (int i = 0; i < loosePieces.Count; i++)
            pieceInSlot[freeSlots[i]] = loosePieces[i];
    }

    private int ForcePairs(IShuffleTable table, ReadOnlySpan<int> kinds, int wanted)
    {
        FillAtRandom(freeSlots);
        FillAtRandom(loosePieces);
        int matchables = table.CountMatchables(Deal);
        while (matchables < wanted && joined.Count > 0 && TryFindTwins(kinds, out int first, out int twin))
        {
            var (a, b) = TakeLast(joined);
            if (!freeSlots.Contains(a) || !freeSlots.Contains(b))
                continue;

            SwapInto(a, first);
            SwapInto(b, twin);
            Settle(first, twin, a, b);
            matchables = table.CountMatchables(Deal);
        }

        return matchables;
    }

    /// <summary>The first loose piece and its first loose twin.</summary>
    private bool TryFindTwins(ReadOnlySpan<int> kinds, out int first, out int twin)
    {
        for (int i = 1; i < loosePieces.Count; i++)
        {
            (first, twin) = (loosePieces[0], loosePieces[i]);
            if (kinds[first] == kinds[twin])
                return true;
        }

        first = twin = -1;
        return false;
    }

    private void SwapInto(int slot, int piece)
    {
        pieceInSlot[Deal.IndexOf(piece)] = pieceInSlot[slot];
        pieceInSlot[slot] = piece;
    }

    private void Settle(int first, int twin, int slotA, int slotB)
    {
        loosePieces.Remove(first);
        loosePieces.Remove(twin);
        freeSlots.Remove(slotA);
        freeSlots.Remove(slotB);
    }

    private void FillAtRandom(List<int> list)
    {
        list.Clear();
        for (int i = 0; i < count; i++)
            list.Add(i);
        Rng.Source.Shuffle(CollectionsMarshal.AsSpan(list));
    }

    private static (int A, int B) TakeLast(List<(int A, int B)> pairs)
    {
        var last = pairs[^1];
        pairs.RemoveAt(pairs.Count - 1);
        return last;
    }
}
