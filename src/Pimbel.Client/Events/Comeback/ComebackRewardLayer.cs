using System.Text;
using Pimbel.Model;

namespace Pimbel;

/// <summary>
/// A returning player's rewards for each of their first days back, in the lobby's popups: the days already reached are marked, and
/// the list opens on the latest of them. The server has paid them; closing only clears the list until the next world reply.
/// </summary>
public sealed class ComebackRewardLayer : WorldPopupLayer
{
    public const float RowStep = 260;
    private const string RewardLine = " x{0}\n";
    private static readonly IFormatProvider Inv = System.Globalization.CultureInfo.InvariantCulture;

    private List<DayReward>? comebackRewards;
    private readonly List<ComebackRewardItem> rewardItems = [];

    public IReadOnlyList<ComebackRewardItem> Items => rewardItems;

    public override bool Closeable => false;

    /// <summary>
    /// The entries by day, in the order of their days' first entries. An entry that gives nothing is passed over; a Mopple or a
    /// pack already in its day is counted again rather than listed twice.
    /// </summary>
    public static List<DayReward> Group(IEnumerable<DayReward>? entries)
    {
        var days = new List<DayReward>();
        foreach (var entry in entries ?? [])
        {
            if (entry.reward is not { } reward || (reward.goodsList == null && string.IsNullOrEmpty(reward.moppleId)
                && string.IsNullOrEmpty(reward.moppleShopPackageId)))
                continue;

            var copy = new EventReward
            {
                goodsList = reward.goodsList,
                moppleId = reward.moppleId,
                moppleShopPackageId = reward.moppleShopPackageId,
                _amount = 1,
            };
            if (days.Find(day => day.day == entry.day) is not { } group)
            {
                days.Add(new DayReward { day = entry.day, reward = reward, rewards = [copy] });
                continue;
            }

            var same = group.rewards!.Find(kept =>
                (!string.IsNullOrEmpty(copy.moppleId) && kept.moppleId == copy.moppleId)
                || (!string.IsNullOrEmpty(copy.moppleShopPackageId) && kept.moppleShopPackageId == copy.moppleShopPackageId));
            if (same != null)
                same._amount++;
            else
                group.rewards.Add(copy);
        }

        return days;
    }

    /// <summary>A day's rewards, a line each.</summary>
    public static string Describe(DayReward day)
    {
        var text = new StringBuilder();
        foreach (var reward in day.rewards ?? [])
        {
            foreach (var goods in reward.goodsList ?? [])
                text.Append(Localization.Get($"Text.Item.{(int)goods.goodsType}.Name")).AppendFormat(Inv, RewardLine, Readout.Amount(goods.amount));

            if (!string.IsNullOrEmpty(reward.moppleId))
                text.Append(Localization.Get($"Text.Pet.{reward.moppleId}.Name")).AppendFormat(Inv, RewardLine, reward._amount);

            if (!string.IsNullOrEmpty(reward.moppleShopPackageId))
                text.Append(Localization.Get($"Text.Item.{reward.moppleShopPackageId}.Name")).AppendFormat(Inv, RewardLine, reward._amount);
        }

        return text.ToString();
    }

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        comebackRewards = ComebackState.Session.comeBackRewards;
        CreateItems();
        Show();
    }

    /// <summary>The close button: the list is cleared, and the next popup of the lobby opens.</summary>
    public override void Close()
    {
        ComebackState.Session.comeBackRewards = null;
        base.Close();
    }

    private void CreateItems()
    {
        rewardItems.Clear();
        var days = Group(comebackRewards);
        if (days.Count == 0 || Find("panel/1") is not { } template)
        {
            Find("panel/1")?.SetActive(false);
            return;
        }

        // Every copy is taken from the template before the first day is drawn into it, or a reached
        // first day would hand its dimming to the days still ahead.
        var rows = new List<SceneObject> { template };
        for (int k = 1; k < days.Count; k++)
        {
            var row = template.Clone(template.Parent);
            row.Name = (k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            row.LocalPosition = new Vector3(0, template.LocalY - (RowStep * k), 0);
            rows.Add(row);
        }

        int lastReached = -1;
        for (int k = 0; k < days.Count; k++)
        {
            var item = rows[k].EnsureComponent<ComebackRewardItem>();
            rewardItems.Add(item);
            if (item.Initialize(days[k]) && k > 0)
                lastReached = k;
        }

        if (Find<ScrollView>("panel") is { } view)
        {
            view.ResetPosition();
            if (lastReached > 0)
                view.MoveRelative(new Vector2(0, RowStep * lastReached));

            view.RestrictToBounds(instant: true);
        }
    }
}

/// <summary>One day of the comeback: its rewards, the mark of a day reached, and the time the comeback still runs.</summary>
public sealed class ComebackRewardItem : Component
{
    private DayReward? reward;

    public DayReward? Reward => reward;

    public bool Reached { get; private set; }

    public string TagText => Find<Label>("tag/l4")?.Text ?? "";

    /// <summary>Draws the day, and tells whether the player has reached it.</summary>
    public bool Initialize(DayReward? day)
    {
        reward = day;
        Reached = false;
        if (day == null || PimbelUtils.User is not { } user)
            return false;

        Get<Label>("l1").Text = Localization.Format("Text.Comeback.Day", day.day);
        Get<Label>("l6").Text = ComebackRewardLayer.Describe(day);
        DrawGoods(day);
        Reached = user.comebackUserLoginDays >= day.day;
        var complete = Find("complete");
        complete?.SetActive(Reached);
        if (Reached)
        {
            foreach (var widget in Object.FindAllInChildren<Widget>(includeInactive: false))
                widget.Alpha = 0.6f;

            // The mark fades in by its own tween from nothing.
            if (complete != null)
            {
                foreach (var widget in complete.FindAllInChildren<Widget>())
                    widget.Alpha = 0;

                foreach (var tween in complete.FindAllInChildren<Tween>())
                    tween.Restart();
            }
        }

        var comeback = SharedData.instance.LastWorldResult?.Events().userComebackEvent;
        Find("tag")?.SetActive(comeback is { IsOK: true });
        StopRoutine(nameof(UpdateTimer));
        if (comeback is { IsOK: true })
            StartRoutine(UpdateTimer(comeback.RealtimeRemainSeconds));

        return Reached;
    }

    /// <summary>The day's goods as pictures under their names, as many as the row has places for.</summary>
    private void DrawGoods(DayReward day)
    {
        var goods = (day.rewards ?? []).SelectMany(each => each.goodsList ?? []).ToList();
        var icons = Find("goods")?.Children.Select(child => child.FindComponent<Sprite>()).OfType<Sprite>().ToList() ?? [];
        for (int i = 0; i < icons.Count; i++)
        {
            icons[i].Object.SetActive(i < goods.Count);
            if (i < goods.Count)
                PimbelUtils.SetGoodsSprite(goods[i].goodsType, icons[i]);
        }

        Find<Grid>("goods")?.Reposition();
    }

    public void OnClickHelp()
    {
        if (reward != null)
            SceneManager.instance.ShowLayer("ComebackRewardInfoLayer", SceneManager.HidePrevLayerType.NONE, [reward]);
    }

    private IEnumerator UpdateTimer(double remainTime)
    {
        if (Find<Label>("tag/l4") is not { } label)
            yield break;

        if (remainTime <= 0)
        {
            Find("tag")?.SetActive(false);
            yield break;
        }

        var end = GameTime.RealExact + remainTime;
        for (float sinceShown = 1; ; sinceShown += GameTime.Delta)
        {
            var left = end - GameTime.RealExact;
            if (left <= 0)
            {
                label.Text = Localization.Get("Text.Comeback.Ended");
                yield break;
            }

            if (sinceShown >= 1)
            {
                sinceShown -= 1;
                label.Text = Readout.Clock(left);
            }

            yield return null;
        }
    }
}
