/*
 * Lists the player's coupons, tickets and effect items in a scrolling grid. Initialize builds it
 * once per opening: RowsFor picks the types and their order, then each row gets a CouponItem that
 * draws itself from the user record. Most rows show a count, the effect items show whether they
 * are owned, and the half-time heart ticket runs a countdown. When that countdown ends, the row
 * hides itself and calls back to have the grid laid out again.
 */
using Pimbel.Model;
using static Pimbel.Model.GoodsType;

namespace Pimbel;

/// <summary>
/// The player's coupons, tickets and lasting items, from the profile card: how many of each are held, whether an effect item is
/// owned, and how long the half-time heart ticket still runs. It reads the user record only.
/// </summary>
public sealed class CouponInfoLayer : WindowBase
{
    /// <summary>
    /// These rows are listed even at a count of zero, in this order.
    /// </summary>
    public static readonly GoodsType[] couponList =
    [
        HEART_SAVE, HEART_EXTENDER, GAME_FREEZER, PREMIUM_MOPPLE_SPIN_COUPON, NORMAL_MOPPLE_SPIN_COUPON, TIME_EXTENDER_20_COUPON,
        TIME_EXTENDER_10_COUPON, GACHA_COUPON, ADHOC_STAGE_PASS_OWN,
    ];

    /// <summary>
    /// Shown as owned or not instead of counted; they also have to stay at the head of couponList,
    /// since the separator goes before the first row outside this group and the tickets.
    /// </summary>
    public static readonly GoodsType[] equipItems = [HEART_SAVE, HEART_EXTENDER, GAME_FREEZER];

    public static readonly GoodsType[] dyna = [EVENT_TICKET_B, EVENT_TICKET_A, HEART_HALF_GEN_TICKET];

    private static readonly Vector3 initPosition = new(0, 50, 0);

    private readonly List<CouponItem> items = [];
    /// <summary>
    /// The first parameter of the opening call: true makes closing just close this window, false
    /// makes it go back to the profile card.
    /// </summary>
    private bool isCallSetting;

    public IReadOnlyList<CouponItem> Items => items;

    public override bool Closeable => true;

    /// <summary>The rows in order: the held tickets first, the last found first, then the fixed list.</summary>
    public static List<GoodsType> RowsFor(User? user)
    {
        var rows = new List<GoodsType>(couponList);
        foreach (var type in dyna)
        {
            // Each insert goes to the very top, so the order of dyna is turned round. A player
            // holding all three sees HEART_HALF_GEN_TICKET, EVENT_TICKET_A, EVENT_TICKET_B and
            // then HEART_SAVE.
            if (Holds(user, type))
                rows.Insert(0, type);
        }

        return rows;
    }

    /// <summary>
    /// The half-time ticket also counts as held while its time runs, even when the item count is
    /// zero.
    /// </summary>
    private static bool Holds(User? user, GoodsType type) =>
        user != null && (user.GetOwnItemCount(type) >= 1 || (type == HEART_HALF_GEN_TICKET && user.heartHalfGenTicketRemainSec > 0));

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        isCallSetting = GetParameter<bool>(0, param);
        Object.LocalPosition = initPosition;
        Build();
        Show();
    }

    public void Close()
    {
        if (isCallSetting)
            CloseSelf();
        else
            SceneManager.instance.ShowLayer("WorldMapProfileLayer", SceneManager.HidePrevLayerType.ONE);
    }

    public override void CloseByButton() => Close();

    private void Build()
    {
        var grid = Get("ScrollPanel/Grid");
        var template = Get("ScrollPanel/Grid/CouponItem");
        var bar = Find("ScrollPanel/bar");
        foreach (var old in items.Where(item => item.Object != template))
            old.Object.Destroy();

        items.Clear();
        var rows = RowsFor(PimbelUtils.User);
        // The first ordinary coupon: row 3 without tickets, row 6 with all three, counted from 0.
        int separatorRow = rows.FindIndex(type => !dyna.Contains(type) && !equipItems.Contains(type));
        for (int k = 0; k < rows.Count; k++)
        {
            // The template itself becomes the last row, so every clone is taken before anything is
            // drawn into it. Nine rows make eight clones.
            var row = k == rows.Count - 1 ? template : template.Clone(grid);
            row.SetActive(true);
            var item = row.EnsureComponent<CouponItem>();
            items.Add(item);
            if (k == separatorRow && bar != null)
            {
                // As a child of the row the bar moves along when the grid is laid out again; it
                // sits 48 units above the row's origin, half a row's height.
                bar.SetParent(row);
                bar.LocalPosition = new Vector3(0, CouponItem.Height / 2, 0);
            }

            item.InitializeItem(k, rows[k], countable: !equipItems.Contains(rows[k]));
            if (rows[k] == HEART_HALF_GEN_TICKET)
                item.RegistTimerEndAction(Reposition);
        }

        Reposition();
    }

    private void Reposition() => Find<Grid>("ScrollPanel/Grid")?.Reposition();
}

/// <summary>One row of the coupon popup.</summary>
public sealed class CouponItem : Component
{
    public const float Height = 96;

    private static readonly Color Held = Color.FromBytes(254, 229, 37);

    private Action? timerEndAction;
    private long remainSeconds;

    public GoodsType Type { get; private set; }

    public string AmountText => Get<Label>("AmountLabel").Text;

    public void InitializeItem(int index, GoodsType type, bool countable)
    {
        Type = type;
        // Padded to five digits so that the order of names matches the order of rows: 00002 sorts
        // before 00010, while 2 would sort after 10.
        Object.Name = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:D5}", index);
        Find("BgSprite")?.SetActive(index % 2 == 1);
        var icon = Get<Sprite>("IconSprite");
        PimbelUtils.SetGoodsSprite(type, icon);
        Get<Label>("NameLabel").Text = ItemTypeUtil.GetGoodsName(type);
        var title = Get<Label>("Label");
        var amount = Get<Label>("AmountLabel");
        title.Text = Localization.Get("Text.Coupon.Count");
        // Stops a countdown left from an earlier drawing, which would go on writing into the
        // amount label.
        StopRoutine(nameof(CountDown));
        if (type == HEART_HALF_GEN_TICKET)
        {
            // Has to follow SetGoodsSprite, which would otherwise put its own picture over this
            // one.
            icon.SpriteName = "item47_recoverytime_04";
            icon.Object.LocalRotation = 0;
            title.Text = Localization.Get("Text.Coupon.Effect");
            amount.Color = Held;
            // Read once and then counted down in this row alone; the user record is not changed.
            remainSeconds = PimbelUtils.User?.heartHalfGenTicketRemainSec ?? 0;
            StartRoutine(CountDown());
            return;
        }

        int count = PimbelUtils.User?.GetOwnItemCount(ItemTypeUtil.GetItemsType(type)) ?? 0;
        amount.Text = PimbelUtils.CountText(count);
        amount.Color = count < 1 ? Color.White : Held;
        // Overwrites the count just written, so this block must stay after it; the colour chosen
        // by the count is kept.
        if (!countable)
        {
            icon.Object.LocalRotation = 0;
            title.Text = Localization.Get("Text.Coupon.Effect");
            amount.Text = Localization.Get(count < 1 ? "Item.Begger" : "Item.Have");
        }
    }

    public void RegistTimerEndAction(Action action) => timerEndAction = action;

    private IEnumerator CountDown()
    {
        var amount = Get<Label>("AmountLabel");
        while (true)
        {
            // Tested before the text is written, so zero is never displayed: a start of 3 shows 3,
            // 2 and 1 for a second each, and then the row hides. A start of zero or less hides it
            // at once.
            if (remainSeconds <= 0)
            {
                Object.SetActive(false);
                timerEndAction?.Invoke();
                yield break;
            }

            amount.Text = $"{Localization.Get("Item.Have")}({Readout.HoursMinutesSeconds(remainSeconds)})";
            remainSeconds--;
            yield return Wait.Seconds(1);
        }
    }
}
