using Pimbel.Model;

namespace Pimbel;

/// <summary>What the newcomers' login pages show, apart from any screen.</summary>
public static class LoginPageRules
{
    public const float PageWidth = 230;
    public const float DragThreshold = 50;

    /// <summary>A character reward names a Mopple; "NONE" is the name of no character.</summary>
    public static bool IsMopple(EventReward? reward) => reward?.moppleId is { Length: > 0 } id && id != "NONE";

    public static bool IsGoods(EventReward? reward) => reward?.goodsList is [{ goodsType: not GoodsType.NONE }, ..];

    /// <summary>The days that have something to show, by day.</summary>
    public static SortedDictionary<int, EventReward> Pages(IEnumerable<NewUserAttendRewardItem>? items)
    {
        var pages = new SortedDictionary<int, EventReward>();
        foreach (var item in items ?? [])
        {
            if (item.reward is { } reward && (IsMopple(reward) || IsGoods(reward)))
                pages[item.day] = reward;
        }

        return pages;
    }

    /// <summary>Where the list stands with this page (from 1) in the middle.</summary>
    public static float PageX(int page) => PageWidth - (PageWidth * page);

    /// <summary>The page that a swipe from <paramref name="from"/> to <paramref name="to"/> leads to.</summary>
    public static int AfterSwipe(int page, int totalPage, float from, float to) => Math.Abs(to - from) <= DragThreshold
        ? page
        : to > from ? Math.Max(page - 1, 1) : Math.Min(page + 1, totalPage);
}
