/*
 * Turns Tolmos and experience goods into rows for a recycling-style list view, which asks for a
 * count and then for each row by index. Every UpdateTolmoList overload ends in UpdateList, which
 * gathers the data, and then RefreshSort, which filters, orders and publishes it to itemDataList.
 * The mode and the chosen goods are shared state read by both steps, so they must be set before
 * either runs. A finished drag starts a coroutine that waits for the scroll to settle before
 * picking a card. Taps on a row come back through EquipTolmo or LevelupItemSelectCallBack and
 * leave by the callback the owner has set.
 */
namespace Pimbel;

/// <summary>
/// The scrolling row of Tolmo cards: built from the Tolmos and the experience goods, cut into blocks by the screen's mode, sorted,
/// and centred on the nearest card after a drag.
/// </summary>
public sealed class TolmoListUI : Component
{
    /// <summary>
    /// Lists of up to this many rows are moved by FewRowsNudge after each position reset.
    /// </summary>
    private const int FewRows = 5;
    private const float FewRowsNudge = 40;

    /// <summary>A card's width beside the distance from one card to the next.</summary>
    private const float CardShareOfPitch = 150f / 160;
    /// <summary>
    /// Centring waits until the momentum on both axes is no greater than this.
    /// </summary>
    private const float MomentumAtRest = 0.1f;
    private const float PickAhead = 0.05f;
    private const float DampenStrength = 9;
    private const float DampenSeconds = 2;

    public enum TolmoSortType
    {
        GRADE_DESC = 0,
        GRADE_ASC = 1,
        LEVEL_DESC = 2,
        LEVEL_ASC = 3,
    }

    public TolmoSortType sortType = TolmoSortType.GRADE_DESC;
    public TolmoSelectMode selectMode = TolmoSelectMode.NONE;
    public float springStrength = 8;

    // Bound by the template.
    private CUIListView tolmoListView = new();
    private Sprite? gradeSortButton = null;
    private Sprite? levelSortButton = null;

    /// <summary>
    /// The rows as shown: the list view's indexes point into this list, so it is refilled just
    /// before the view is reset.
    /// </summary>
    private readonly List<TolmoListItemData> itemDataList = [];
    /// <summary>
    /// Filtered as well as sorted by SortTolmoList, so a Tolmo dropped for the current mode comes
    /// back only when UpdateList gathers the rows again.
    /// </summary>
    private List<TolmoListItemData> tolmoList = [];
    private readonly List<TolmoListItemData> expQuibList = [];
    /// <summary>
    /// Goods already picked as materials; their amounts are taken off the owned amounts when the
    /// goods rows are built.
    /// </summary>
    private List<Goods>? selectedQuibGoodsList;
    private Action<string>? equipCallback;
    private Action<MoppleLevelUpMaterialInfo>? levelupItemSelectCallback;
    private Label? TolmoCountLabel;
    private ScrollView? scrollView;
    private bool initialized;

    public IReadOnlyList<TolmoListItemData> Rows => itemDataList;

    public CUIListView ListView => tolmoListView;

    public void Initialize()
    {
        // A second pass would hook the drag handler again, and each drag would then be handled
        // twice. The update overloads can therefore all lead here freely.
        if (initialized)
            return;

        initialized = true;
        scrollView = Object.FindInChildren<ScrollView>();
        scrollView?.OnDragFinished += () => OnDragFinished(scrollView);
        TolmoCountLabel = Find<Label>("MoppleCountLabel");
        tolmoListView.OnGetItemCount = OnGetTolmoCount;
        tolmoListView.OnUpdateItem = OnUpdateTolmoItem;
        tolmoListView.Init();
    }

    /// <summary>
    /// A null list means the enabled Tolmos from TolmoInspector. The mode stays as it was last set.
    /// </summary>
    public void UpdateTolmoList(List<Tolmo>? list = null)
    {
        Initialize();
        UpdateList(list);
        RefreshSort();
    }

    public void UpdateTolmoList(TolmoSelectMode mode, List<Tolmo>? list)
    {
        Initialize();
        selectMode = mode;
        UpdateTolmoList(list);
    }

    public void UpdateTolmoList(TolmoSelectMode mode)
    {
        selectMode = mode;
        UpdateTolmoList();
    }

    /// <summary>
    /// The chosen goods are stored before the update because UpdateList subtracts them. They stay
    /// in force for later calls, since the other overloads leave them alone.
    /// </summary>
    public void UpdateTolmoList(TolmoSelectMode mode, List<Tolmo>? list, List<Goods>? selected)
    {
        selectMode = mode;
        selectedQuibGoodsList = selected;
        UpdateTolmoList(list);
    }

    /// <summary>
    /// Redraws from the rows already held: nothing is gathered, filtered or sorted again, so the
    /// order stays as it is.
    /// </summary>
    public void UpdateTolmoItem() => tolmoListView.RefreshTolmoList();

    public void RefreshSort()
    {
        // Sorting replaces tolmoList, so it has to come before the rows are copied into
        // itemDataList.
        SortTolmoList();
        expQuibList.Sort((a, b) => b.goods!.goodsType.CompareTo(a.goods!.goodsType));
        itemDataList.Clear();
        itemDataList.AddRange(tolmoList);
        // Goods follow the Tolmos, and only when choosing materials; in other modes expQuibList is
        // filled but not shown.
        if (selectMode == TolmoSelectMode.LEVEL_UP_RESOURCE)
            itemDataList.AddRange(expQuibList);
        UpdateOwnCount();
        tolmoListView.Reset();
        UpdateSortButton();
        // A new order starts at its first card, whole; centring on the nearest card is for after a drag.
        if (scrollView is { } view)
        {
            // A centring routine still waiting for the scroll to settle would otherwise scroll
            // away from the start after this reset.
            StopAllRoutines();
            view.ResetPosition();
            if (itemDataList.Count <= FewRows)
                view.MoveRelative(new Vector2(FewRowsNudge, 0));
        }
    }

    public void EquipTolmo(string id)
    {
        if (equipCallback is not { } equip)
            return;

        // In mode NONE the callback runs at once with no layer closed. In the other modes it is
        // handed to HideLayer, so that closing the selection layer comes first.
        if (selectMode == TolmoSelectMode.NONE)
            equip(id);
        else
            SceneManager.instance.HideLayer(() => equip(id));
    }

    public void LevelupItemSelectCallBack(MoppleLevelUpMaterialInfo info)
    {
        // The choice is reported before the layer is hidden, and the layer is hidden even when no
        // callback is set.
        levelupItemSelectCallback?.Invoke(info);
        SceneManager.instance.HideLayer();
    }

    public void UpdateOwnCount()
    {
        // The label shows owned against enabled Tolmos, such as 12/40, and is left untouched in
        // the selection modes.
        if (selectMode != TolmoSelectMode.NONE || TolmoCountLabel is null)
            return;

        var tolmos = TolmoInspector.instance;
        TolmoCountLabel.Text = $"{tolmos.GetOwnedTolmoList().Count}/{tolmos.GetEnableTolmoList().Count}";
    }

    public void OnSortGrade()
    {
        // Coming from a level sort this starts at descending; a further tap flips it. So LEVEL_ASC
        // gives GRADE_DESC, then GRADE_ASC.
        sortType = sortType == TolmoSortType.GRADE_DESC ? TolmoSortType.GRADE_ASC : TolmoSortType.GRADE_DESC;
        RefreshSort();
    }

    public void OnSortLevel()
    {
        sortType = sortType == TolmoSortType.LEVEL_DESC ? TolmoSortType.LEVEL_ASC : TolmoSortType.LEVEL_DESC;
        RefreshSort();
    }

    public void OnDragFinished(ScrollView view)
    {
        // A new drag replaces the centring begun by the one before, so two routines never pull at
        // the same view.
        StopAllRoutines();
        StartRoutine(CenterOnMoppleItem());
    }

    public void SetEquipCallBack(Action<string>? callback) => equipCallback = callback;

    public void SetLevelupItemSelectCallBack(Action<MoppleLevelUpMaterialInfo>? callback) => levelupItemSelectCallback = callback;

    /// <summary>Negative when <paramref name="a"/> goes first.</summary>
    public static int Compare(TolmoSortType sort, Tolmo a, Tolmo b)
    {
        var tolmos = TolmoInspector.instance;
        var (gradeA, gradeB) = (tolmos.GetGradeByEnumTolmo(a.grade), tolmos.GetGradeByEnumTolmo(b.grade));
        var (levelA, levelB) = (tolmos.GetLevelTolmo(a.id), tolmos.GetLevelTolmo(b.id));
        // The last key is the same in all four sorts: the higher order value goes first, even when
        // the main key ascends.
        var byOrder = b.order.CompareTo(a.order);
        // The second key always descends. Under GRADE_ASC, two Tolmos of equal grade at levels 5
        // and 3 put level 5 first, because comparing 3 with 5 gives a negative result.
        return sort switch
        {
            TolmoSortType.GRADE_DESC => First(gradeB.CompareTo(gradeA), levelB.CompareTo(levelA), byOrder),
            TolmoSortType.GRADE_ASC => First(gradeA.CompareTo(gradeB), levelB.CompareTo(levelA), byOrder),
            TolmoSortType.LEVEL_DESC => First(levelB.CompareTo(levelA), gradeB.CompareTo(gradeA), byOrder),
            _ => First(levelA.CompareTo(levelB), gradeB.CompareTo(gradeA), byOrder),
        };

        // Gives the first key that tells the two apart, or 0 when all are equal. List.Sort is not
        // stable, so a full tie has no fixed order.
        static int First(params int[] keys) => keys.FirstOrDefault(key => key != 0);
    }

    private int OnGetTolmoCount() => itemDataList.Count;

    private void OnUpdateTolmoItem(int index, SceneObject row)
    {
        var item = row.EnsureComponent<TolmoListItem>();
        var data = itemDataList[index];
        // A row holds either a Tolmo or goods. A Tolmo without an id matches neither branch and
        // leaves the row as it was.
        if (data.tolmo is { id: { } id })
            item.UpdateItem(this, itemDataList.Count, index, id);
        else if (data.goods is { } goods)
            item.UpdateItem(this, itemDataList.Count, index, goods);
    }

    private void UpdateList(List<Tolmo>? list)
    {
        var tolmos = TolmoInspector.instance;
        // A caller's list counts only in the two level-up modes; EQUIP and NONE use the enabled
        // Tolmos even if one is passed.
        var fromCaller = selectMode is TolmoSelectMode.LEVEL_UP_TARGET or TolmoSelectMode.LEVEL_UP_RESOURCE && list is not null;
        tolmoList = [.. (fromCaller ? list! : tolmos.GetEnableTolmoList()).Select(tolmo => new TolmoListItemData { tolmo = tolmo })];

        expQuibList.Clear();
        var user = PimbelUtils.User;
        foreach (var type in PimbelUtils.GetExpQuibGoodsTypeList())
        {
            // Owning 10 of a type with 3 already chosen leaves 7 to offer. With no user or no
            // earlier choice, the missing part counts as 0.
            var amount = (user?.GetOwnItemCount(type) ?? 0) - (selectedQuibGoodsList?.Find(goods => goods.goodsType == type)?.amount ?? 0);
            // Used-up goods are left out of the material choice; in other modes the row is kept
            // with amount 0.
            if (selectMode == TolmoSelectMode.LEVEL_UP_RESOURCE && amount == 0)
                continue;
            expQuibList.Add(new TolmoListItemData { goods = Goods.Of(type, amount) });
        }
    }

    private void SortTolmoList()
    {
        var tolmos = TolmoInspector.instance;
        var balls = tolmos.GetTolmoBallCount();
        bool Owned(Tolmo tolmo) => tolmos.GetUserTolmo(tolmo.id) is { IsTolmo: true };
        // Only unowned Tolmos of grade FIVE qualify, and having exactly the unlock amount is
        // enough: 30 balls meet an unlockAmount of 30.
        bool Unlockable(Tolmo tolmo) => !Owned(tolmo) && tolmo.grade == TolmoGrade.FIVE && balls >= tolmo.unlockAmount;

        var rows = tolmoList.Where(row => row.isTolmo).ToList();
        List<TolmoListItemData> Block(Func<Tolmo, bool> holds)
        {
            var block = rows.Where(row => holds(row.tolmo!)).ToList();
            // Each block is sorted by itself, so the sort type never moves a card from one block
            // into another.
            block.Sort((a, b) => Compare(sortType, a.tolmo!, b.tolmo!));
            return block;
        }

        // In mode NONE the three blocks do not overlap and together cover all rows: unlockable
        // first, then owned, then the rest. The selection modes keep one block and drop everything
        // else. The resource mode's test relies on the grades below FIVE having lower enum values.
        tolmoList = selectMode switch
        {
            TolmoSelectMode.EQUIP => Block(Owned),
            TolmoSelectMode.LEVEL_UP_TARGET => Block(tolmo => Owned(tolmo) && tolmo.grade == TolmoGrade.FIVE),
            TolmoSelectMode.LEVEL_UP_RESOURCE => Block(tolmo => Owned(tolmo) && tolmo.grade < TolmoGrade.FIVE),
            _ => [.. Block(Unlockable), .. Block(Owned), .. Block(tolmo => !Owned(tolmo) && !Unlockable(tolmo))],
        };
    }

    private void UpdateSortButton()
    {
        // The buttons are hidden when choosing a level-up target, though the current sort type
        // still orders the rows.
        var show = selectMode != TolmoSelectMode.LEVEL_UP_TARGET;
        foreach (var (button, desc, asc, pressed, normal) in new[]
                 {
                     (gradeSortButton, TolmoSortType.GRADE_DESC, TolmoSortType.GRADE_ASC, "character_equip_btn_sorting_starpress",
                         "character_equip_btn_sorting_starnormal"),
                     (levelSortButton, TolmoSortType.LEVEL_DESC, TolmoSortType.LEVEL_ASC, "character_equip_btn_sorting_lvpress",
                         "character_equip_btn_sorting_lvnormal"),
                 })
        {
            if (button is null)
                continue;

            button.SetActive(show);
            // Either direction of a button's own sort counts as pressed; the Desc and Asc marks
            // tell which one is on.
            button.SpriteName = sortType == desc || sortType == asc ? pressed : normal;
            button.Find("Desc")?.SetActive(sortType == desc);
            button.Find("Asc")?.SetActive(sortType == asc);
        }
    }

    private static bool CutsFirstCard(List<SceneObject> rows, SceneObject target, float move, float viewLeft)
    {
        // Two rows are needed to measure the pitch. The test applies only to a first card that is
        // exempt from centring and is not the target itself.
        if (rows is not [var first, var second, ..] || first == target || first.FindComponent<TolmoListItem>() is not { ignoreCenterAlign: true })
            return false;

        // Measuring the pitch from live positions keeps this right at any world scale. A pitch of
        // 160 gives a card width of 150 and a half of 75.
        var half = (second.Position.X - first.Position.X) * CardShareOfPitch / 2;
        var at = first.Position.X + move;
        // True when the view's left edge would fall inside the card. With half 75 and the edge at
        // -300, a card landing at -320 spans -395 to -245 and is cut; one landing at -400 is
        // wholly out of sight and is not.
        return at - half < viewLeft && at + half > viewLeft;
    }

    private IEnumerator CenterOnMoppleItem()
    {
        if (scrollView is not { } view)
            yield break;

        // Positions are still changing while the view glides, so the nearest card is judged only
        // once it has almost stopped.
        while (Math.Abs(view.Momentum.X) > MomentumAtRest || Math.Abs(view.Momentum.Y) > MomentumAtRest)
            yield return null;

        if (Object.Children.Count == 0)
            yield break;

        var corners = view.Panel.WorldCorners;
        // Corners 0 and 2 are diagonal opposites, so their midpoint is the middle of the view.
        var center = (corners[0] + corners[2]) / 2;
        var ahead = view.Momentum * Smooth.SpringShare(DampenStrength, DampenSeconds);
        // Shifts the reference point slightly by the momentum that is left. With at most 0.1 per
        // axis after the wait, the shift is at most 0.005 times the spring share.
        var pick = center - ahead * PickAhead;
        // Inactive rows are skipped, and the left-to-right order matters because CutsFirstCard
        // takes the first two entries as the leftmost cards.
        var rows = tolmoListView.GetList().Select(row => row.m_ItemObject).Where(row => row.ActiveInTree).OrderBy(row => row.Position.X).ToList();
        // Cards marked ignoreCenterAlign can never be the target, but stay in rows for the edge
        // test.
        var target = rows.Where(row => row.FindComponent<TolmoListItem>() is { ignoreCenterAlign: false })
            .MinBy(row => Vector2.DistanceSquared(row.Position.XY(), pick));
        if (target is null)
            yield break;

        // Near the start the list goes back to it rather than leave the first card cut at the edge, half in sight.
        if (CutsFirstCard(rows, target, center.X - target.Position.X, corners[0].X))
        {
            view.ResetPosition();
            // The same nudge as in RefreshSort, so a short list comes to rest where it started.
            if (itemDataList.Count <= FewRows)
                view.MoveRelative(new Vector2(FewRowsNudge, 0));
            yield break;
        }

        view.ScrollTo(target);
    }
}
