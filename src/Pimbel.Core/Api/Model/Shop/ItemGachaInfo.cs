/*
 * Plain data without logic: counts, a free flag, a time in seconds that does not tick by itself,
 * and a reward list that may be null.
 */
namespace Pimbel.Model;

/// <summary>The state of the item gacha.</summary>
public class ItemGachaInfo
{
    public int totalCount { get; set; }
    public int count { get; set; }
    public bool free { get; set; }
    public long remainSeconds { get; set; }
    public List<CommonRewardView>? rewardViewList { get; set; }
    public int bundleCount { get; set; }
    public int additionCount { get; set; }
    public int totalBundleCount { get; set; }
    public int userBundleCount { get; set; }
}
