/*
 * Shows the month's login rewards as a board of day slots and stamps today's slot after a short
 * delay. Initialize reads the rewards from CumulativeLoginState, works out the month's length and
 * today's day, and only then draws, because drawing depends on all three. DrawDay remembers
 * today's stamp in rewardStamp, and the delayed Stamp call shows it, which also lets the button
 * close the popup. Close clears the session's rewards, the same value that CumulativeLoginFeature
 * checks before it greets the player with this popup.
 */
using Pimbel.Model;
using static Pimbel.Model.GoodsType;

namespace Pimbel;

/// <summary>
/// The month's attendance board of the lobby's popups: the rewards of every day, today's count stamped a second after it opens, and
/// today's reward on its button. The server has paid the day already, so it sends nothing.
/// </summary>
public sealed class CumulativeAttendanceRewardLayer : WorldPopupLayer
{
    /// <summary>
    /// Both the number of slots that Draw goes through and the month's length when the rewards
    /// don't give one.
    /// </summary>
    public const int dayMax = 31;
    private const float StampDelay = 1;

    private readonly Dictionary<int, Goods> attendRewards = [];
    private int maxDay = dayMax;
    private int targetDay;
    private Sprite? rewardStamp;
    private Template? arrow;
    private Goods? rewardItem;

    public int MaxDay => maxDay;

    public int TargetDay => targetDay;

    public Goods? RewardItem => rewardItem;

    /// <summary>Whether today's stamp has landed.</summary>
    public bool Stamped => rewardStamp != null && rewardStamp.Object.ActiveSelf;

    /// <summary>
    /// The button does nothing until Stamp has run, so the player sees the stamp land first. Close
    /// itself does not check this.
    /// </summary>
    public override bool Closeable => Stamped;

    public static bool IsSpinCoupon(GoodsType type) => type is PREMIUM_MOPPLE_SPIN_COUPON or NORMAL_MOPPLE_SPIN_COUPON;

    /// <summary>The day's goods by day, and the month's length: the last day past 27 that gives something.</summary>
    public static (Dictionary<int, Goods> Rewards, int MaxDay) ReadMonth(CumulativeAttendRewards? month)
    {
        var rewards = new Dictionary<int, Goods>();
        int maxDay = dayMax;
        foreach (var entry in month?.cumulativeLoginRewards ?? [])
        {
            // Only the first goods of a day is used; a day with no reward or an empty list is left
            // out of the table.
            if (entry.reward?.goodsList is not [var goods, ..])
                continue;

            // A day listed twice keeps its later entry. Goods of type NONE are stored too, and so
            // count in the number of days that limits today's day.
            rewards[entry.day] = goods;
            // With goods on days 28 and 29 and NONE on day 30, the month ends at 29. The last
            // match in list order wins, so the days are taken to come in ascending order; with no
            // match the length stays 31.
            if (entry.day > 27 && goods.goodsType != NONE)
                maxDay = entry.day;
        }

        return (rewards, maxDay);
    }

    /// <summary>Today's count: the month's logins, no more than the days that give something and at least the first.</summary>
    public static int TodayOf(int monthlyLoginDays, int rewardedDays) => Math.Max(1, Math.Min(monthlyLoginDays, rewardedDays));

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        var (rewards, month) = ReadMonth(CumulativeLoginState.Session.cumulativeLoginEvent);
        // The table outlives a single Initialize, so the old month has to go before the new one is
        // copied in.
        attendRewards.Clear();
        foreach (var (day, goods) in rewards)
            attendRewards[day] = goods;

        maxDay = month;
        arrow = AssetBundleManager.instance.Find<Template>(AssetBundleManager.ASSET_BUNDLES.OLD_WORLD, "AttendanceArrowForCumulative");
        // With 31 logins but 28 rewarded days, today is day 28; with no user or no logins it is
        // day 1.
        targetDay = TodayOf(PimbelUtils.User?.monthlyLoginDays ?? 0, attendRewards.Count);
        Draw();
        Show();
    }

    public override void Close()
    {
        // Cleared before the base closes, so that whatever follows the closing no longer finds
        // rewards to greet with.
        CumulativeLoginState.Session.cumulativeLoginEvent = null;
        base.Close();
    }

    public override void CloseByButton()
    {
        if (Closeable)
            Close();
    }

    public void OnClickAccept() => CloseByButton();

    private void Draw()
    {
        // A month of 30 days shows the extra parts for days 29 and 30 and hides the one for 31.
        Find("Background/Day29")?.SetActive(maxDay > 28);
        Find("Background/Day30")?.SetActive(maxDay > 29);
        Find("Background/Day31")?.SetActive(maxDay > 30);
        Find("Body/Goal")?.LocalPosition = maxDay == 31 ? new Vector3(-255, -610, 0) : new Vector3(-270, -480, 0);

        // Forgets the stamp of an earlier draw; the loop below sets it again when it reaches
        // today's slot.
        rewardStamp = null;
        for (int day = 1; day <= dayMax; day++)
            DrawDay(day);

        if (rewardStamp != null)
            CallLater(nameof(Stamp), StampDelay);

        rewardItem = attendRewards.GetValueOrDefault(targetDay);
        if (rewardItem is { } today)
        {
            Get<Label>("Body/Button/Accept/Amount").Text = today.amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
            DrawIcon(Get<Sprite>("Body/Button/Icon"), Find<Sprite>("Body/Button/Icon/Shadow"), today.goodsType, 0.4f);
            Get("Body/Button/Accept").LocalPosition = IsSpinCoupon(today.goodsType) ? new Vector3(22, -1, 1) : new Vector3(12, -1, 1);
        }
    }

    private void DrawDay(int day)
    {
        if (Find($"Body/ItemObj/Item{day}") is not { } slot)
            return;

        if (day > maxDay)
        {
            slot.SetActive(false);
            return;
        }

        slot.SetActive(true);
        var stamp = slot.Find<Sprite>("Attend");
        if (attendRewards.TryGetValue(day, out var goods))
        {
            slot.Get<Label>("Amount").Text = $"x{Readout.Amount(goods.amount)}";
            DrawIcon(slot.Get<Sprite>("Icon"), slot.Find<Sprite>("Shadow"), goods.goodsType, IsSpinCoupon(goods.goodsType) ? 0.4f : 0.35f);
            if (IsSpinCoupon(goods.goodsType))
                AddCouponComment(slot, day, goods.goodsType);
        }
        else
        {
            // A day that the server left out shows nothing to win, but keeps its place in the month.
            slot.Get<Label>("Amount").Text = "";
            slot.Get<Sprite>("Icon").SpriteName = "";
            slot.Find<Sprite>("Shadow")?.SpriteName = "";
        }

        // With today on day 5, days 1 to 4 are stamped at once and later days are not. Day 5 is
        // kept hidden for Stamp to reveal.
        stamp?.Object.SetActive(day < targetDay);
        if (day == targetDay && stamp != null)
        {
            stamp.Object.SetActive(false);
            rewardStamp = stamp;
            if (arrow != null)
            {
                var marker = arrow.Instantiate(slot);
                marker.Name = "Arrow";
                marker.FindInChildren<Sprite>()?.Depth = 100;
            }
        }
    }

    private void AddCouponComment(SceneObject slot, int day, GoodsType type)
    {
        if (Find(type == PREMIUM_MOPPLE_SPIN_COUPON ? "Body/CouponComment/PremiumMopples" : "Body/CouponComment/Mopples") is not { } comment)
            return;

        // The original comment stays as the template, since several days of a month may need a
        // copy. The day in the name tells the copies apart.
        var copy = comment.Clone(comment.Parent);
        copy.Name = $"{comment.Name}{day}";
        copy.SetActive(true);
        var offset = day is 6 or 16 or 26 ? new Vector3(25, 80, 0) : new Vector3(40, 60, 0);
        // The slot's world position must be taken first: the offset is then added in the parent's
        // local units, and the other order would overwrite it.
        copy.Position = slot.Position;
        copy.LocalPosition += offset;
    }

    private static void DrawIcon(Sprite icon, Sprite? shadow, GoodsType type, float scale)
    {
        PimbelUtils.SetGoodsSprite(type, icon);
        icon.Object.LocalScale = new Vector3(scale, scale, 1);
        shadow?.SpriteName = PimbelUtils.GetGoodsNormalShadowIconName(type) ?? "";
    }

    private void Stamp()
    {
        if (rewardStamp == null)
            return;

        var stamp = rewardStamp.Object;
        stamp.SetActive(true);
        // The callback is set before the tweens restart, so the shake can't miss the landing. The
        // popup counts as stamped from the activation above, before the tween ends.
        if (stamp.FindComponent<ScaleTween>() is { } landing)
            landing.WhenFinished(() => MoppleGameController.instance?.ShakeSceneObject(Object));

        stamp.ResetPlayTweeners();
        SoundManager.instance.PlaySound("se_stamp_event");
    }
}
