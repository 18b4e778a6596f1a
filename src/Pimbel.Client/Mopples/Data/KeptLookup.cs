using System.Runtime.CompilerServices;

namespace Pimbel;

/// <summary>
/// What a table says of a record, looked up once and kept for as long as the record lives; a miss is asked again, as the table may
/// have been read since.
/// </summary>
internal sealed class KeptLookup<TRecord, TFound>(Func<TRecord, TFound?> lookup)
    where TRecord : class
    where TFound : class
{
    private readonly ConditionalWeakTable<TRecord, TFound> found = [];

    public TFound? Of(TRecord record)
    {
        if (found.TryGetValue(record, out var kept))
            return kept;

        var looked = lookup(record);
        if (looked is not null)
            found.AddOrUpdate(record, looked);
        return looked;
    }
}
