/*
 * Holds the roster's state and turns it into the rows on show. The entry methods call Initialize,
 * store the mode and call Rebuild, which loads moppleList and expQuibList and hands over to
 * RefreshSort. That sorts, joins the lists into itemDataList, resets the list view, starts the
 * centring and updates the sort buttons. The view then asks for rows by index into itemDataList,
 * so that list must be complete before the reset. Filter and sort buttons change filterType or
 * sortType and go through RefreshSort again.
 */
using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>
/// The scrolling roster of Mopples, and of the three kinds of experience goods. The hub browses it with filters and sorts; the selection
/// screen picks from it for a purpose. Rows are pooled by the list view and bound as they come into view.
/// </summary>
public sealed partial class MoppleListUI : Component
{
    private const string SortBar = "SortingButtons";
    private const string FilterButtonPath = "SortingButtons/FilterButton";
    private const string FilterMenuPath = "SortingButtons/FilterButton/Filter";
    /// <summary>
    /// Up to this many rows, RefreshSort resets the scroll position and moves the view by
    /// ShortListShift; a sixth row leaves it to the centring.
    /// </summary>
    private const int ShortListRows = 5;
    private static readonly Vector3 ShortListShift = new(40, 0, 0);

    /// <summary>The filter's highlight on its label.</summary>
    private static readonly Color FilterEdge = Color.FromBytes(196, 94, 18);

    public enum MoppleSortType
    {
        GRADE_DESC = 0,
        GRADE_ASC = 1,
        LEVEL_DESC = 2,
        LEVEL_ASC = 3,

        /// <summary>A filter was just chosen; the next sort turns it into <see cref="GRADE_DESC"/>.</summary>
        FILTER = 4,
    }

    /// <summary>Only the values matter. A group's filter is named by its letter, which is also its button's name.</summary>
    public enum MoppleFilterType
    {
        All = 1,
        F = 2,
        Z = 3,
        T = 4,
        G = 5,
        R = 6,
        P = 7,
        B = 8,
        Quib = 9,
        Product = 10,
    }

    public MoppleSortType sortType = MoppleSortType.GRADE_DESC;
    public MoppleSelectMode selectMode = MoppleSelectMode.NONE;
    public MoppleFilterType filterType = MoppleFilterType.All;
    /// <summary>
    /// The name last picked in the drop-down. It can differ from filterType, because SetFilterAll
    /// changes the filter without touching this.
    /// </summary>
    public string selectFilter = nameof(MoppleFilterType.All);
    /// <summary>
    /// Raised when the Product filter is chosen and lowered by ApplyFilter once productMoppleList
    /// is filled.
    /// </summary>
    public bool sortProduction;
    public float springStrength = 8;

    /// <summary>
    /// The working set, which filtering and sorting replace or shrink in place; the view reads
    /// itemDataList instead.
    /// </summary>
    public List<MoppleListItemData> moppleList = [];
    public List<MoppleListItemData> expQuibList = [];
    public List<MoppleListItemData> productMoppleList = [];
    public List<MoppleListItemData> itemDataList = [];

    public Action<string>? equipCallback;
    public Action<MoppleLevelUpMaterialInfo>? levelupItemSelectCallback;
    public List<UserTowerExpedition>? userTowerExpeditionList;
    public List<Goods>? selectedQuibGoodsList;

    // Filled in by the template.
    public CUIListView moppleListView = new();

    private ListFigures? figures;
    /// <summary>
    /// Kept so that OnLateUpdate does not create a new delegate for MoppleAt in each frame.
    /// </summary>
    private Func<int, string?>? moppleAt;
    private bool initialized;
    private ScrollView? scrollView;
    private Sprite? gradeSortSprite;
    private Sprite? levelSortSprite;
    private Sprite? filterTitleSprite;
    private Label? countLabel;

    public int RowCount => itemDataList.Count;

    public void Initialize()
    {
        // Every entry method calls this, so the guard keeps OnDragFinished from being subscribed
        // more than once.
        if (initialized)
            return;

        initialized = true;
        // Callers store their mode only after this method, so the mode tested here is the one the
        // field held before the call.
        if (selectMode == MoppleSelectMode.NONE && Find(FilterButtonPath) is not null)
        {
            SetFilter();
            if (Find(FilterMenuPath) is { } menu)
                Highlight(menu, selectFilter, true);
        }

        SpriteSheetCollection.LoadSprites(ASSET_BUNDLES.WORLD_PET, "sprite");
        scrollView = Object.FindInChildren<ScrollView>(includeInactive: true);
        scrollView?.OnDragFinished += OnDragFinished;
        gradeSortSprite = Find<Sprite>("SortingButtons/GradeButton");
        levelSortSprite = Find<Sprite>("SortingButtons/LevelButton");
        filterTitleSprite = Find<Sprite>("SortingButtons/FilterButton/Text");
        countLabel = Find<Label>("MoppleCountLabel");

        // Reads the field at each call rather than capturing a list, because UnionListItem
        // replaces itemDataList with a new one.
        moppleListView.OnGetItemCount = () => itemDataList.Count;
        moppleListView.OnUpdateItem = OnUpdateMoppleItem;
        moppleListView.Init();
    }

    /// <summary>Every Mopple that the mode allows, as a selection screen without a list of its own shows them.</summary>
    public void UpdateMoppleList(MoppleSelectMode mode)
    {
        Initialize();
        selectMode = mode;
        Rebuild(null);
        // Outside NONE and EQUIP, Rebuild(null) yields no Mopples, as a null list counts as empty.
        // The enabled pets are therefore loaded here and sorted again; Rebuild is still needed for
        // the goods and the count.
        GetNewMoppleList();
        RefreshSort();
    }

    /// <summary>
    /// The list given counts only outside NONE and EQUIP; those two modes take the enabled pets
    /// from PetInspector.
    /// </summary>
    public void UpdateMoppleList(MoppleSelectMode mode, List<Pet>? list)
    {
        Initialize();
        selectMode = mode;
        Rebuild(list);
    }

    /// <summary>The materials of a level-up: the candidates, less what is chosen already.</summary>
    public void UpdateMoppleList(
        MoppleSelectMode mode, List<Pet>? list, List<Goods>? selectedQuibList, List<UserTowerExpedition>? userTowerExpedition)
    {
        Initialize();
        selectMode = mode;
        // Both lists are stored before Rebuild: UpdateListData subtracts the chosen goods from the
        // stock, and the rows receive the expeditions as they are bound.
        selectedQuibGoodsList = selectedQuibList;
        userTowerExpeditionList = userTowerExpedition;
        Rebuild(list);
    }

    /// <summary>The hub's entry: every Mopple, under the All filter.</summary>
    public void UpdateMoppleListSortAll(MoppleSelectMode mode)
    {
        Initialize();
        selectMode = mode;
        Rebuild(null);
        // Comes after Rebuild because SetFilterAll sorts nothing when the filter is All already;
        // the rows would otherwise stay unloaded.
        SetFilterAll();
    }

    /// <summary>
    /// Reloads the enabled pets in NONE and EQUIP; in the other modes the null list leaves no
    /// Mopples, only goods.
    /// </summary>
    public void RefreshMoppleList() => Rebuild(null);

    public void RefreshMoppleList(List<Pet>? list) => Rebuild(list);

    /// <summary>Binds the rows in view again, for a change that leaves the order as it is.</summary>
    public void UpdateMoppleItem() => moppleListView.RefreshTolmoList();

    public void UpdateOwnCount()
    {
        Find("Count")?.SetActive(selectMode == MoppleSelectMode.NONE);
        countLabel?.SetActive(selectMode == MoppleSelectMode.NONE);
        if (selectMode != MoppleSelectMode.NONE || countLabel is null)
            return;

        // Shown as owned over enabled, such as 12/40; with no user the first figure is 0.
        var owned = PimbelUtils.User?.ownPets.Count ?? 0;
        countLabel.Text = $"{owned}/{PetInspector.instance.GetEnablePetList().Count}";
    }

    /// <summary>Back to every Mopple; nothing is sorted again when that is what shows already.</summary>
    public void OnSortAll()
    {
        if (filterType == MoppleFilterType.All)
            return;

        (filterType, sortType) = (MoppleFilterType.All, MoppleSortType.GRADE_DESC);
        // A filter removes rows from moppleList itself, so the full set has to be loaded before
        // All can show it.
        GetNewMoppleList();
        RefreshSort();
    }

    /// <summary>As <see cref="OnSortAll"/>, and the drop-down shows All as chosen; what was chosen last is kept.</summary>
    public void SetFilterAll()
    {
        OnSortAll();
        // The sprite is named by the filter's number: All is 1, which gives
        // character_equip_filter_text_1_02.
        filterTitleSprite?.SpriteName = string.Format("character_equip_filter_text_{0}_02", (int)MoppleFilterType.All);
        if (Find(FilterMenuPath) is not { } menu)
            return;

        Highlight(menu, nameof(MoppleFilterType.All), true);
        // The last choice is darkened only if it is not All; otherwise this would undo the
        // highlight just set.
        if (selectFilter != nameof(MoppleFilterType.All))
            Highlight(menu, selectFilter, false);
    }

    /// <summary>The figures that the rows show and have given up, and what is read ahead for those to come.</summary>
    public ListFigures Figures => figures ??= new ListFigures(Object, redresses: true);

    /// <summary>A figure that a row gave up for that Mopple, or a new one: see <see cref="ListFigures"/>.</summary>
    public Mopple? TakeFigure(string id, SceneObject parent) => Figures.TakeOrMake(id, parent);

    /// <summary>Whether a row may make or take its figure in this frame.</summary>
    public bool TakeFigureTurn() => Figures.TakeTurn();

    public void PutAwayFigure(Mopple figure) => Figures.PutAway(figure);

    protected override void OnLateUpdate()
    {
        // There is nothing to read ahead before Initialize, with no data, or while the view has no
        // pooled row to take an index from.
        if (!initialized || itemDataList.Count == 0 || moppleListView.GetList().First is not { } first)
            return;

        // The position passed is the first pooled row's index plus half of m_MaxItemCount: with 10
        // and 8 it is 14, about the middle of the pool.
        Figures.ReadAhead(itemDataList.Count, first.Value.m_Index + moppleListView.m_MaxItemCount / 2, moppleAt ??= MoppleAt);
    }

    /// <summary>
    /// Null for a goods row, which has no Mopple. The index must lie within itemDataList.
    /// </summary>
    private string? MoppleAt(int index) => itemDataList[index].mopple?.moppleId;

    public void SetEquipCallBack(Action<string>? callback) => equipCallback = callback;

    public void SetLevelupItemSelectCallBack(Action<MoppleLevelUpMaterialInfo>? callback) => levelupItemSelectCallback = callback;

    /// <summary>The hub equips at once; a selection screen closes first.</summary>
    public void EquipMopple(string moppleId)
    {
        if (selectMode == MoppleSelectMode.NONE)
        {
            equipCallback?.Invoke(moppleId);
            return;
        }

        // Copied before the layer closes, so a callback set in the meantime does not receive this
        // choice.
        var callback = equipCallback;
        SceneManager.instance.HideLayer(() => callback?.Invoke(moppleId));
    }

    public void LevelupItemSelectCallBack(MoppleLevelUpMaterialInfo materialInfo)
    {
        // The order is the reverse of EquipMopple: the receiver gets the material first, then the
        // layer is hidden.
        levelupItemSelectCallback?.Invoke(materialInfo);
        SceneManager.instance.HideLayer();
    }

    /// <summary>After a collection: the rows show the new production state, under the same filter.</summary>
    public void RefreshProduct()
    {
        // Takes the same path as a tap on the filter's button, so the rows are fetched and
        // filtered anew and, in the hub, the sort returns to GRADE_DESC.
        OnSortOneMopple(filterType.ToString());
        // Choosing the same filter again leaves an open menu open, so it is closed here.
        OnClickFilterBack();
    }

    public void OnSortGrade()
    {
        // Only a second press in a row gives ascending: from LEVEL_ASC the first press gives
        // GRADE_DESC, the next GRADE_ASC.
        sortType = sortType == MoppleSortType.GRADE_DESC ? MoppleSortType.GRADE_ASC : MoppleSortType.GRADE_DESC;
        RefreshSort();
    }

    public void OnSortLevel()
    {
        sortType = sortType == MoppleSortType.LEVEL_DESC ? MoppleSortType.LEVEL_ASC : MoppleSortType.LEVEL_DESC;
        RefreshSort();
    }

    public void OnClickFilter() => Find(FilterMenuPath)?.SetActive(true);

    public void OnClickFilterBack() => Find(FilterMenuPath)?.SetActive(false);

    public void OnFilterQuib()
    {
        if (filterType == MoppleFilterType.Quib)
            return;

        // The sort type is left alone, so this requests no new filter pass; the change takes
        // effect in UnionListItem, which then shows expQuibList.
        filterType = MoppleFilterType.Quib;
        RefreshSort();
    }

    public void OnSortOneMopple(string name)
    {
        // A name that does not parse as a filter leaves the list and the menu as they were.
        if (!Enum.TryParse(name, out MoppleFilterType chosen))
            return;

        var previous = selectFilter;
        // This value is what makes ApplyFilter act during RefreshSort. All needs no removal, so it
        // is given GRADE_DESC below instead.
        sortType = MoppleSortType.FILTER;
        filterType = chosen;
        if (chosen == MoppleFilterType.Product)
            sortProduction = true;
        if (chosen == MoppleFilterType.All)
            sortType = MoppleSortType.GRADE_DESC;

        // Each choice starts from the full set: going from F to Z on the narrowed list would
        // search only the F rows and find none.
        GetNewMoppleList();
        RefreshSort();
        ShowFilterChoice(previous, name);
    }

    private void OnUpdateMoppleItem(int index, SceneObject row)
    {
        var item = row.GetComponent<MoppleListItem>();
        // A row holds either a Mopple or goods, and LEVEL_UP_RESOURCE mixes both in one list. The
        // fifth argument for a Mopple is true only in the hub.
        var data = itemDataList[index];
        if (data.mopple is { moppleId: { } id })
            item.UpdateItem(this, itemDataList.Count, index, id, selectMode == MoppleSelectMode.NONE, userTowerExpeditionList);
        else if (data.goods is { } goods)
            item.UpdateItem(this, itemDataList.Count, index, goods);
    }

    /// <summary>
    /// The data must be loaded before RefreshSort, which works on moppleList and expQuibList as
    /// they stand.
    /// </summary>
    private void Rebuild(List<Pet>? list)
    {
        UpdateListData(list);
        RefreshSort();
        UpdateOwnCount();
    }

    private void UpdateListData(List<Pet>? list)
    {
        var mopples = selectMode is MoppleSelectMode.NONE or MoppleSelectMode.EQUIP ? PetInspector.instance.GetEnablePetList() : list ?? [];
        moppleList = [.. mopples.Select(pet => new MoppleListItemData { mopple = pet })];

        expQuibList = [];
        foreach (var type in PimbelUtils.GetExpQuibGoodsTypeList())
        {
            // What is left after the choice made so far: 7 owned and 3 chosen gives 4. With 3 and
            // 3 the result is 0, which drops the goods from the level-up materials but still lists
            // them in other modes.
            var count = (PimbelUtils.User?.GetOwnItemCount(type) ?? 0) - (selectedQuibGoodsList?.Find(goods => goods.goodsType == type)?.amount ?? 0);
            if (count == 0 && selectMode == MoppleSelectMode.LEVEL_UP_RESOURCE)
                continue;
            expQuibList.Add(new MoppleListItemData { goods = Goods.Of(type, count) });
        }
    }

    private void GetNewMoppleList()
    {
        moppleList = [.. PetInspector.instance.GetEnablePetList().Select(pet => new MoppleListItemData { mopple = pet })];
        // ApplyFilter appends to this list, so the rows of an earlier Product choice have to go
        // first.
        if (filterType == MoppleFilterType.Product)
            productMoppleList.Clear();
    }

    private void RefreshSort()
    {
        // Recently received balls are used up only by a sort in the hub; a selection screen leaves
        // them waiting.
        SortMopples(showProduction: selectMode == MoppleSelectMode.NONE);
        expQuibList.Sort((a, b) => b.goods!.goodsType.CompareTo(a.goods!.goodsType));
        // Needs both lists sorted, and must come before Reset, since the view takes its count and
        // rows from the list built here.
        UnionListItem();
        Figures.Changed();
        moppleListView.Reset();
        OnDragFinished();
        UpdateSortButton();
        if (itemDataList.Count <= ShortListRows && scrollView is not null)
        {
            scrollView.ResetPosition();
            scrollView.MoveRelative(ShortListShift.XY());
        }
    }

    /// <summary>
    /// The level-up materials ignore the filter and put the goods after the Mopples. Each case
    /// builds a new list, so later changes to the sources do not reach the rows on show.
    /// </summary>
    private void UnionListItem() => itemDataList = selectMode == MoppleSelectMode.LEVEL_UP_RESOURCE
        ? [.. moppleList, .. expQuibList]
        : filterType switch
        {
            MoppleFilterType.Quib => [.. expQuibList],
            MoppleFilterType.Product => [.. productMoppleList],
            _ => [.. moppleList],
        };

    private void UpdateSortButton()
    {
        if (Find(SortBar) is not { } bar)
            return;

        // The level-up target screen has no sorting, so the bar is hidden and its sprites are left
        // untouched.
        bar.SetActive(selectMode != MoppleSelectMode.LEVEL_UP_TARGET);
        if (selectMode == MoppleSelectMode.LEVEL_UP_TARGET)
            return;

        // At most one of the two buttons is lit; under FILTER neither is.
        var byGrade = sortType is MoppleSortType.GRADE_DESC or MoppleSortType.GRADE_ASC;
        var byLevel = sortType is MoppleSortType.LEVEL_DESC or MoppleSortType.LEVEL_ASC;
        gradeSortSprite?.SpriteName = byGrade ? "character_equip_btn_sorting_starpress" : "character_equip_btn_sorting_starnormal";
        levelSortSprite?.SpriteName = byLevel ? "character_equip_btn_sorting_lvpress" : "character_equip_btn_sorting_lvnormal";
        Find($"{SortBar}/GradeButton/Desc")?.SetActive(sortType == MoppleSortType.GRADE_DESC);
        Find($"{SortBar}/GradeButton/Asc")?.SetActive(sortType == MoppleSortType.GRADE_ASC);
        Find($"{SortBar}/LevelButton/Desc")?.SetActive(sortType == MoppleSortType.LEVEL_DESC);
        Find($"{SortBar}/LevelButton/Asc")?.SetActive(sortType == MoppleSortType.LEVEL_ASC);
    }

    private void SetFilter()
    {
        // The enum's names double as the buttons' object names, so renaming a value unhooks its
        // button. A filter without a button is skipped, and each handler captures its own name.
        foreach (var name in Enum.GetNames<MoppleFilterType>())
        {
            if (Find(string.Format("SortingButtons/FilterButton/Filter/{0}", name)) is { } button)
                button.EnsureComponent<TapButton>().OnClick = () => OnSortOneMopple(name);
        }
    }

    private void ShowFilterChoice(string previous, string chosen)
    {
        if (Find(FilterMenuPath) is not { } menu)
            return;

        // All is darkened separately because SetFilterAll may have lit it while selectFilter still
        // names an older choice, which is what arrives here as previous.
        if (chosen != nameof(MoppleFilterType.All))
            Highlight(menu, nameof(MoppleFilterType.All), false);
        if (previous != chosen)
            Highlight(menu, previous, false);
        Highlight(menu, chosen, true);
        filterTitleSprite?.SpriteName = string.Format("character_equip_filter_text_{0}_02", (int)filterType);
        // A new choice closes the menu; repeating the current one leaves it open or closed as it
        // was.
        menu.SetActive(previous == chosen && menu.ActiveSelf);
        selectFilter = chosen;
    }

    private static void Highlight(SceneObject menu, string filter, bool on)
    {
        // Menus may lack the background or the label for a filter; the part that is missing is
        // passed over.
        menu.Find($"{filter}/Bg")?.SetActive(on);
        if (menu.Find<Label>($"{filter}/Text") is { } label)
        {
            label.Outline = on ? 3 : 0;
            label.OutlineColor = FilterEdge;
        }
    }
}
