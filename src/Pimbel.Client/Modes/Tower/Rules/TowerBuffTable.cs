namespace Pimbel;

/// <summary>
/// The party's buffs, summed. Each group has six places: its own buff, then one for each grade. A seated Mopple brings its group's
/// own buff and those of the grades up to its stars; the sum of each kind is written on the first record of that kind.
/// </summary>
public sealed class TowerBuffTable
{
    public const int Places = 6;

    /// <summary>The groups' letters, in the party's order.</summary>
    public static string Order { get; } = string.Concat(MonsterTower_ExpSlot.SlotOrder);

    /// <summary>Each group's places, by its letter; a place without a buff is null.</summary>
    public Dictionary<char, TowerExpeditionBuff?[]> totalBuffs { get; } = [];

    /// <summary>The record of each kind that carries the party's sum in its <c>accVal</c>.</summary>
    public Dictionary<ExpeditionBuffType, TowerExpeditionBuff> buffValues { get; } = [];

    /// <summary>Sums anew. Absent lists are empty, and a Mopple that <paramref name="starsOf"/> does not know (0) brings nothing.</summary>
    public void Sort(IReadOnlyList<TowerExpeditionBuff>? buffs, IReadOnlyList<UserTowerExpedition>? party, Func<string, int> starsOf)
    {
        totalBuffs.Clear();
        buffValues.Clear();
        foreach (var buff in buffs ?? [])
        {
            if (GetMopplesIndex(buff?.moppleGroup) is not (>= 0 and var index))
                continue;

            var places = totalBuffs.TryGetValue(Order[index], out var found) ? found : totalBuffs[Order[index]] = new TowerExpeditionBuff?[Places];
            places[GetGradeIndex((int)buff!.expeditionBuffGradeType)] = buff;
        }

        foreach (var seat in party ?? [])
        {
            if (string.IsNullOrEmpty(seat?.moppleId) || !totalBuffs.TryGetValue(char.ToUpperInvariant(seat.moppleId[0]), out var places))
                continue;

            var stars = starsOf(seat.moppleId);
            for (int place = 0; place < Places; place++)
            {
                bool counts = place == 0 ? stars >= 1 : place <= stars;
                if (counts && places[place] is { } buff)
                    Add(buff);
            }
        }
    }

    /// <summary>The party's sum of a kind; 0 when it has none.</summary>
    public double GetBuffValue(ExpeditionBuffType type) => buffValues.TryGetValue(type, out var buff) ? buff.accVal : 0;

    /// <summary>The place of the first letter that the group's name begins with; -1 for none.</summary>
    public static int GetMopplesIndex(string? group)
    {
        if (string.IsNullOrEmpty(group))
            return -1;

        // Only the first letter counts, so only it is made upper case; the order is a fixed string, worked out once.
        return Order.IndexOf(char.ToUpperInvariant(group[0]), StringComparison.Ordinal);
    }

    /// <summary>Grades 1 to 5 have their own places; the group's own buff, and anything else, the first.</summary>
    public static int GetGradeIndex(int grade) => grade is >= 1 and <= 5 ? grade : 0;

    private void Add(TowerExpeditionBuff buff)
    {
        if (buffValues.TryGetValue(buff.expeditionBuffType, out var sum))
        {
            sum.accVal += buff.expeditionBuffVal;
            return;
        }

        buffValues[buff.expeditionBuffType] = buff;
        buff.accVal = buff.expeditionBuffVal;
    }
}
