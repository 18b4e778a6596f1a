namespace Pimbel;

/// <summary>Which blocks, by index, can be matched with which, in the order that this was found.</summary>
public sealed class MatchTable
{
    private const int Size = BoardGrid.Cells;

    private readonly byte[] partners = new byte[Size * Size];
    private readonly byte[] partnerCounts = new byte[Size];
    private readonly byte[] linked = new byte[Size];
    private int linkedCount;

    /// <summary>The blocks that have a partner.</summary>
    public ReadOnlySpan<byte> Linked => linked.AsSpan(0, linkedCount);

    public ReadOnlySpan<byte> PartnersOf(int block) => partners.AsSpan(block * Size, partnerCounts[block]);

    public void Clear()
    {
        Array.Clear(partnerCounts);
        linkedCount = 0;
    }

    public void Link(int a, int b)
    {
        AddPartner(a, b);
        AddPartner(b, a);
    }

    /// <summary>Lets each block in turn take its first free partner.</summary>
    public int CountDisjointPairs()
    {
        Span<bool> taken = stackalloc bool[Size];
        int pairs = 0;
        foreach (int block in Linked)
        {
            foreach (int partner in PartnersOf(block))
            {
                if (taken[block] || taken[partner])
                    continue;

                taken[block] = taken[partner] = true;
                pairs++;
            }
        }

        return pairs;
    }

    private void AddPartner(int block, int partner)
    {
        if (partnerCounts[block] == 0)
            linked[linkedCount++] = (byte)block;
        partners[block * Size + partnerCounts[block]++] = (byte)partner;
    }
}
