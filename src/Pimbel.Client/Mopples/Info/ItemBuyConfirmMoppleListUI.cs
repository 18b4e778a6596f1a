/*
 * Builds a horizontal row of Mopples, keeps one of them chosen and draws each with its level,
 * stars and figure. UpdateMoppleList sets up the pooled list view on its first call, sorts the
 * data, chooses the first entry and has the view fill its rows through OnUpdateMoppleItem. A
 * tapped row calls back into Choose, which stores the id, tells OnChosen and repaints the visible
 * backgrounds. After a drag, a routine springs the nearest inner row to the centre. OnChosen has
 * to be set before UpdateMoppleList if the first choice is to be heard.
 */
namespace Pimbel;

/// <summary>
/// The row of resting Mopples in the recovery juice's buy-confirm popup. The strongest comes first and is chosen; a tap chooses another.
/// Each choice is told to <see cref="OnChosen"/>: the shop keeps it, and sends it with the purchase.
/// </summary>
public sealed class ItemBuyConfirmMoppleListUI : Component
{
    private const int ShortListRows = 5;
    private const int PanelDepthAbove = 5;
    private static readonly Vector2 ShortListShift = new(40, 0);

    public enum MoppleSortType
    {
        GRADE_DESC = 0,
        GRADE_ASC = 1,
        LEVEL_DESC = 2,
        LEVEL_ASC = 3,
        EXP_QUIB_ONLY = 4,
    }

    /// <summary>Nothing changes it: the list is always strongest first.</summary>
    public MoppleSortType sortType = MoppleSortType.GRADE_DESC;

    public MoppleSelectMode selectMode = MoppleSelectMode.NONE;
    public List<MoppleListItemData> moppleList = [];
    public List<MoppleListItemData> itemDataList = [];
    public float springStrength = 8;

    // Filled in by the template.
    public CUIListView moppleListView = new();

    private bool initialized;
    private ScrollView? scrollView;

    public string? onBreakMoppleId { get; private set; }

    /// <summary>Hears each Mopple chosen, the first as the row is filled.</summary>
    public Action<string?>? OnChosen { get; set; }

    public void UpdateMoppleList(MoppleSelectMode mode, List<Pet> list)
    {
        Initialize();
        selectMode = mode;
        UpdateListData(list);
        RefreshSort();
    }

    /// <summary>
    /// Reuses the selectMode of the last UpdateMoppleList, which decides whether the list passed in
    /// is used at all.
    /// </summary>
    public void RefreshMoppleList(List<Pet> list)
    {
        UpdateListData(list);
        RefreshSort();
    }

    public void UpdateListItemBg()
    {
        foreach (var pooled in moppleListView.GetList())
        {
            // Pooled rows that are inactive are passed over; UpdateItem paints their background
            // when they are filled again.
            if (pooled.m_ItemObject.ActiveSelf)
                pooled.m_ItemObject.GetComponent<ItemBuyConfirmMoppleListItem>().UpdateItemBg(onBreakMoppleId);
        }
    }

    internal void Choose(string? id)
    {
        // Stored before the callback runs, so a listener that reads onBreakMoppleId already sees
        // the new choice.
        onBreakMoppleId = id;
        OnChosen?.Invoke(id);
        UpdateListItemBg();
    }

    private void Initialize()
    {
        // Runs once per component: a second pass would subscribe OnDragFinished again and raise
        // the panel by another 5.
        if (initialized)
            return;

        initialized = true;
        SpriteSheetCollection.LoadSprites(AssetBundleManager.ASSET_BUNDLES.WORLD_PET, "sprite");
        scrollView = Object.FindInChildren<ScrollView>(includeInactive: true);
        scrollView?.OnDragFinished += OnDragFinished;
        // The view asks for the count and for each row's content through these two, so it holds no
        // copy of the data.
        moppleListView.OnGetItemCount = () => itemDataList.Count;
        moppleListView.OnUpdateItem = OnUpdateMoppleItem;
        moppleListView.Init();
        if (moppleListView.m_ItemList?.FindComponent<Panel>() is { } panel)
            panel.Depth += PanelDepthAbove;
    }

    private void UpdateListData(List<Pet> list)
    {
        // In the modes NONE and EQUIP the caller's list is ignored and the inspector's enabled
        // Mopples are taken instead.
        var mopples = selectMode is MoppleSelectMode.NONE or MoppleSelectMode.EQUIP ? PetInspector.instance.GetEnablePetList() : list;
        moppleList.Clear();
        moppleList.AddRange(mopples.Select(pet => new MoppleListItemData { mopple = pet }));
        var pets = PetInspector.instance;
        // Compares grade, level and the Mopple's own order. The sort key is fixed here, so
        // sortType has no say in it.
        moppleList.Sort((a, b) => MoppleListUI.Compare(
            MoppleListUI.MoppleSortType.GRADE_DESC,
            new(pets.GetGradeByEnum(a.mopple!.grade), pets.GetLevel(a.mopple.moppleId), a.mopple.order),
            new(pets.GetGradeByEnum(b.mopple!.grade), pets.GetLevel(b.mopple.moppleId), b.mopple.order)));
        if (moppleList is [{ mopple.moppleId: { } first }, ..])
        {
            // Set directly and not through Choose, because the rows are not filled yet;
            // RefreshSort fills them next, and each then reads this id for its background.
            onBreakMoppleId = first;
            OnChosen?.Invoke(first);
        }
    }

    private void RefreshSort()
    {
        itemDataList.AddRange(moppleList);
        moppleListView.Reset();
        OnDragFinished();
        // Five rows or fewer are put back to the start and shifted by 40 along X; from six rows on
        // this step is skipped.
        if (itemDataList.Count <= ShortListRows && scrollView is not null)
        {
            scrollView.ResetPosition();
            scrollView.MoveRelative(ShortListShift);
        }
    }

    private void OnUpdateMoppleItem(int index, SceneObject row)
    {
        if (itemDataList[index].mopple?.moppleId is { } id)
            row.GetComponent<ItemBuyConfirmMoppleListItem>().UpdateItem(this, index, itemDataList.Count, id);
    }

    private void OnDragFinished()
    {
        if (!Object.ActiveInTree || scrollView is null)
            return;

        // Centring is the only routine that this component starts, so a new drag just replaces the
        // centring still under way.
        StopAllRoutines();
        StartRoutine(CenterOnMoppleItem());
    }

    private IEnumerator CenterOnMoppleItem()
    {
        // Waits for the horizontal momentum to drop to 0.1 or less, so that the nearest row is
        // picked where the scroll comes to rest.
        while (MathF.Abs(scrollView!.Momentum.X) > 0.1f)
            yield return null;

        var centre = scrollView.Panel.View.Center;
        var nearest = moppleListView.GetList().Select(pooled => pooled.m_ItemObject)
            .Where(row => row.ActiveInTree && !row.GetComponent<ItemBuyConfirmMoppleListItem>().ignoreCenterAlign)
            .MinBy(row => Vector2.DistanceSquared(row.LocalXY, centre));
        // The first and last rows are never candidates, so a list of one or two rows has none and
        // stays put. With three, only the middle one can be centred.
        if (nearest is null)
            yield break;

        // Only the X distance counts. A row at 130 with the centre at 100 gives 30, so the content
        // moves by -30 at scale 1, or by -15 at scale 0.5.
        var offset = (nearest.LocalXY - centre) with { Y = 0 };
        scrollView.SpringTo(scrollView.Object.LocalXY - offset * scrollView.Object.LocalScale.XY(), springStrength);
    }
}

/// <summary>One resting Mopple of the buy-confirm popup. A tap makes it the one that the juice wakes.</summary>
public sealed class ItemBuyConfirmMoppleListItem : Component
{
    private const float FigureScale = 0.5f;
    private const float FigureY = -65;
    private const float StarsScale = 0.8f;

    public bool ignoreCenterAlign;
    public string? moppleId;
    public ItemBuyConfirmMoppleListUI? moppleListUI;
    public Pet? moppleInfo;
    public UserPet? userMopple;
    public MoppleMeta? moppleMeta;
    public WindowBase? baseLayer;
    public Mopple? moppleObject;

    private bool initialized;

    public void UpdateItem(ItemBuyConfirmMoppleListUI listUI, int index, int count, string id)
    {
        InitializeObject();
        moppleListUI = listUI;
        // True for the first and the last row: of five, indexes 0 and 4 are left out of centring
        // and 1 to 3 take part.
        ignoreCenterAlign = index < 1 || index >= count - 1;
        UpdateMoppleInfo(id);
        Find("Mopple/MoppleTexture")?.SetActive(false);
        StopRoutine(nameof(CreateMoppleObject));
        StartRoutine(CreateMoppleObject(id));
        // Has to follow UpdateMoppleInfo, which sets the moppleId that is compared with the
        // choice; a reused row would otherwise be judged by its previous id.
        UpdateItemBg(listUI.onBreakMoppleId);
    }

    public void UpdateItemBg(string? chosen)
    {
        if (Find<Sprite>("BgSprite") is { } background)
            background.SpriteName = "magicjuice_buy_bg_" + (moppleId == chosen ? "2" : "1");
    }

    public void OnClickMoppleItem() => moppleListUI?.Choose(moppleId);

    private void InitializeObject()
    {
        if (!initialized)
        {
            initialized = true;
            baseLayer = SceneManager.instance.GetToppestLayer();
        }

        // Done on each fill, as a pooled row may come back inactive and with another Mopple's
        // records.
        SetActive(true);
        (moppleInfo, userMopple, moppleMeta) = (null, null, null);
    }

    private void UpdateMoppleInfo(string id)
    {
        var pets = PetInspector.instance;
        moppleId = id;
        moppleInfo = pets.GetPetInfo(id, useDummy: true);
        userMopple = pets.GetUserPet(id);
        moppleMeta = pets.GetMoppleMeta(id);
        Get<Label>("Mopple/LevelLabel").Text = string.Format("Lv.{0}", pets.GetLevel(id));
        var stars = Get<Sprite>("Mopple/GradeSprite");
        stars.SpriteName = pets.GetGradeSpriteName(id, isLarge: false, useMoppleGradeFive: true);
        // Takes the size of the sprite named just above, so it must come after it; the scale then
        // shrinks that size to 0.8.
        stars.UseNaturalSize();
        stars.Object.LocalScale = new Vector3(StarsScale, StarsScale, 1);
    }

    // The figure draws among the row's widgets, so the list's clipping holds for it as for them.
    private IEnumerator CreateMoppleObject(string id)
    {
        yield return null;

        // A reused row keeps its figure when the id is the same. Otherwise the field must be
        // cleared as well as the object destroyed, since ??= below creates a figure only when the
        // reference is null.
        if (moppleObject != null && moppleObject.code != id)
        {
            moppleObject.Object.Destroy();
            moppleObject = null;
        }

        moppleObject ??= Mopple.Create(id, Get("Mopple/Figure"));
        if (moppleObject == null)
            yield break;

        // Level 0 means the player does not own it. This is set on a kept figure too, so a change
        // of level shows on the next fill.
        var unowned = PetInspector.instance.GetLevel(id) < 1;
        moppleObject.Scale = FigureScale;
        moppleObject.HideEffect(unowned);
        moppleObject.Noise = unowned;
        moppleObject.Object.LocalY = FigureY;
    }
}
