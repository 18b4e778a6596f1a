/*
 * Keeps the crown rewards in one instance made on first use; a null update leaves the old list
 * standing.
 */
namespace Pimbel;

// TODO(world): the crown rewards
public sealed class CrownStaticData
{
    private List<Goods>? rewards;

    public static CrownStaticData instance => field ??= new CrownStaticData();

    public bool IsDataExist() => rewards is { Count: > 0 };

    public void UpdateNormalRewardList(List<Goods>? list) => rewards = list ?? rewards;

    public void ClearData() => rewards = null;
}
