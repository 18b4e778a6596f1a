/*
 * Filters and orders the roster. SortMopples lets ApplyFilter narrow moppleList, splits the rows
 * into unlockable, owned and locked blocks, sorts each through Compare, and joins the blocks that
 * the select mode allows. The result replaces moppleList, so rows left out are gone until the list
 * is loaded again. RefreshSort runs this before it builds the list on show.
 */
namespace Pimbel;

// The order of the rows: blocks by what the player can do with each Mopple, each block sorted by the chosen key.
public sealed partial class MoppleListUI
{
    /// <summary>What the sorts compare a Mopple by.</summary>
    public readonly record struct SortKeys(int Stars, int Level, double Order);

    /// <summary>Negative puts <paramref name="a"/> first. Later keys count only where the earlier ones are equal.</summary>
    public static int Compare(MoppleSortType sort, SortKeys a, SortKeys b)
    {
        // The operands are swapped for a descending key: under GRADE_DESC, 5 stars against 3 gives
        // 3.CompareTo(5), which is negative, so the five-star row comes first. In the ascending
        // sorts only the first key turns round; the second stays descending.
        var (first, second) = sort switch
        {
            MoppleSortType.GRADE_DESC => (b.Stars.CompareTo(a.Stars), b.Level.CompareTo(a.Level)),
            MoppleSortType.GRADE_ASC => (a.Stars.CompareTo(b.Stars), b.Level.CompareTo(a.Level)),
            MoppleSortType.LEVEL_DESC => (b.Level.CompareTo(a.Level), b.Stars.CompareTo(a.Stars)),
            MoppleSortType.LEVEL_ASC => (a.Level.CompareTo(b.Level), b.Stars.CompareTo(a.Stars)),
            _ => (0, 0),
        };
        // FILTER defines no order, so two rows count as equal here even where their Order differs.
        if (sort == MoppleSortType.FILTER)
            return 0;

        return first != 0 ? first : second != 0 ? second : b.Order.CompareTo(a.Order);
    }

    private static SortKeys KeysOf(MoppleListItemData row)
    {
        var pets = PetInspector.instance;
        return new(pets.GetGradeByEnum(row.mopple!.grade), pets.GetLevel(row.mopple.moppleId), row.mopple.order);
    }

    private static bool IsOwned(string? id) => PetInspector.instance.GetUserPet(id) is { IsPet: true };

    private void SortBlock(List<MoppleListItemData> block)
    {
        var sort = sortType;
        block.Sort((a, b) => Compare(sort, KeysOf(a), KeysOf(b)));
    }

    private void SortMopples(bool showProduction)
    {
        ApplyFilter();

        var pets = PetInspector.instance;
        // An unowned five-star Mopple is unlockable once its balls reach unlockAmount: at 30, a
        // count of 30 qualifies and 29 stays locked. Without meta the limit is int.MaxValue, which
        // keeps it locked.
        List<MoppleListItemData> unlockable = [], owned = [], locked = [], recent = [];
        foreach (var row in moppleList)
        {
            var id = row.mopple!.moppleId;
            if (IsOwned(id))
                owned.Add(row);
            else if (row.mopple.grade != MOPPLE_GRADE.FIVE)
                locked.Add(row);
            else if (pets.GetMoppleBallCount(id) < (pets.GetMoppleMeta(id)?.unlockAmount ?? int.MaxValue))
                locked.Add(row);
            else
                unlockable.Add(row);
        }

        SortBlock(unlockable);
        SortBlock(owned);
        // Runs before locked is sorted and joined, since it moves rows out of that block; a row
        // copied without removal would show twice.
        if (showProduction)
            TakeRecentlyReceived(locked, recent);
        SortBlock(locked);

        moppleList = selectMode switch
        {
            MoppleSelectMode.EQUIP => [.. recent, .. owned],
            MoppleSelectMode.TOWERMONSTER => [.. unlockable, .. recent, .. owned],
            _ => [.. unlockable, .. recent, .. owned, .. locked],
        };

        if (filterType == MoppleFilterType.Product)
            SortBlock(productMoppleList);
    }

    // A filter narrows the Mopples once, as it is chosen; a later sort keeps what it left.
    private void ApplyFilter()
    {
        // Passes once per choice: the sort type set at the end of this method makes later sorts
        // return here.
        if (selectMode != MoppleSelectMode.NONE || sortType != MoppleSortType.FILTER)
            return;

        var code = filterType is MoppleFilterType.All or MoppleFilterType.Quib or MoppleFilterType.Product ? "" : filterType.ToString();
        if (filterType == MoppleFilterType.Product && sortProduction)
        {
            // Gathered from moppleList before the removal below narrows it. The flag is then
            // lowered, because AddRange on a later pass would add the same rows twice.
            productMoppleList.AddRange(moppleList.Where(row =>
                IsOwned(row.mopple!.moppleId) && PetInspector.instance.GetMoppleMeta(row.mopple.moppleId) is { HasProductSkill: true }));
            sortProduction = false;
        }

        if (filterType != MoppleFilterType.All)
            moppleList.RemoveAll(row => row.mopple!.moppleId is not { Length: > 0 } id || id[..1] != code);
        sortType = MoppleSortType.GRADE_DESC;
    }

    // The balls just received bring their five-star Mopples forward, once.
    private void TakeRecentlyReceived(List<MoppleListItemData> locked, List<MoppleListItemData> recent)
    {
        var received = MoppleState.Session.latestReceivedMoppleBalls;
        foreach (var ball in received)
        {
            recent.AddRange(locked.Where(row => row.mopple!.ballGoodsType == ball));
            locked.RemoveAll(row => row.mopple!.ballGoodsType == ball);
        }

        // Emptied after use, so at the next sort these rows fall back into the locked block.
        received.Clear();
        SortBlock(recent);
    }
}
