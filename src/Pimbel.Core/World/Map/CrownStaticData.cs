namespace Pimbel;

/// <summary>What each world of the main map pays once all its stages are crowned, and which have paid.</summary>
public sealed class CrownStaticData
{
    private readonly Dictionary<int, Goods> normalWorldCrownRewardDic = [];
    private List<int> normalWorldRewardHistoryList = [];

    public static CrownStaticData instance => field ??= new();

    public bool IsDataExist() => normalWorldCrownRewardDic.Count > 0;

    public void ClearData()
    {
        normalWorldCrownRewardDic.Clear();
        normalWorldRewardHistoryList.Clear();
    }

    /// <summary>Takes the rewards in the order of the worlds.</summary>
    public void UpdateNormalRewardList(List<Goods>? goodsList)
    {
        if (goodsList == null)
            return;

        normalWorldCrownRewardDic.Clear();
        foreach (var (index, goods) in goodsList.Index())
            normalWorldCrownRewardDic[index + 1] = goods;
    }

    public void UpdateNormalWorldRewardHistory(List<int>? worlds) => normalWorldRewardHistoryList = worlds ?? [];

    public void AddNormalWorldRewardHistory(int world)
    {
        if (!normalWorldRewardHistoryList.Contains(world))
            normalWorldRewardHistoryList.Add(world);
    }

    /// <summary>Zero goods for a world that has no reward.</summary>
    public Goods GetCrownReward(bool normalWorld, int world) =>
        (normalWorld ? normalWorldCrownRewardDic.GetValueOrDefault(world) : null) ?? new Goods();

    public bool IsReceivedWorldCrownReward(bool normalWorld, int world) => normalWorld && normalWorldRewardHistoryList.Contains(world);

    public int GetCrownCount(int world) => Enumerable
        .Range(WorldSector.StagesInWorld * (world - 1) + 1, WorldSector.StagesInWorld)
        .Count(stage => MapProgress.GradeOf(stage) == (int)GameResult.ClearGrade.Crown);
}
