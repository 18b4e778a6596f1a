/*
 * Offers a list of Mopples in pages and hands back the code of the one tapped. Initialize reads
 * the parameters and _show builds the pages and cells; a tap runs _onClickPet, which stores the
 * code and calls Close to deliver it. Arrows and swipes both go through MoveTo, whose MovePage
 * slides the container and then wakes the pages around the new one. Cells on sleeping pages wait
 * in undrawn until SetActiveItemPage draws them. A cell's index is its place in pets, so a sort
 * has to be followed by binding the cells again.
 */
namespace Pimbel.World;

/// <summary>
/// Picks a Mopple for one slot from a list, in pages of six. Parameters: the <see cref="MoppleSlot"/>, the Mopples to offer, and the
/// running expeditions. The pick goes to the opener's <see cref="WindowBase.OnActivatedFromBack2"/>, or else to the observer.
/// </summary>
public sealed class PetSelectorLayer : WindowBase
{
    private const float PageWidth = 670;
    private const float PageStartX = -220;
    private const float PageY = 140;
    private const int ApproachFrames = 14;
    private const int FigureOrderAbove = 30;

    public int pageItemCount = 6;

    private MoppleSlot slot = MoppleSlot.NONE;
    /// <summary>
    /// The opener's own list once Initialize has taken it, not a copy, so _sort reorders it for the
    /// opener too.
    /// </summary>
    private List<Pet> pets = [];
    private Dictionary<MoppleSlot, ExploreMopple>? activeExploreMopples;
    private PetShopLayer.MoppleSortType currentSort = PetShopLayer.MoppleSortType.Grade;
    /// <summary>
    /// Empty means that nothing is picked, and Close then delivers nothing.
    /// </summary>
    private string _nSelectedPet = "";
    private SceneObject[] pageList = [];
    private GridItemPet[] _gridItemList = [];
    /// <summary>
    /// Counted from 1, while pageList is indexed from 0.
    /// </summary>
    private int _currentPage = 1;
    private int totalPage = 1;
    private float _prevGridPosX;
    private Mopple? mopple;
    private Routine? pageMove;

    // Cells of pages out of reach are drawn once a page move wakes them.
    private readonly HashSet<GridItemPet> undrawn = [];

    public override bool Closeable => true;

    public IReadOnlyList<Pet> Offered => pets;

    public IReadOnlyList<GridItemPet> Cells => _gridItemList;

    public int CurrentPage => _currentPage;

    private SceneObject Container => Get("Body/PetList");

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        // Each parameter is taken only if it is present and of the right type. Otherwise the
        // default stays: no slot, an empty list, no expeditions.
        if (param?.ElementAtOrDefault(0) is MoppleSlot given)
            slot = given;
        if (param?.ElementAtOrDefault(1) is List<Pet> offered)
            pets = offered;
        if (param?.ElementAtOrDefault(2) is Dictionary<MoppleSlot, ExploreMopple> running)
            activeExploreMopples = running;
        _show();
    }

    public override void GetRefObject()
    {
        Get("Body/Prev_Page").EnsureComponent<Button>().OnMouseClick = OnPrevPage;
        Get("Body/Next_Page").EnsureComponent<Button>().OnMouseClick = OnNextPage;
    }

    public override void CloseByButton() => Close();

    public void Close()
    {
        var picked = _nSelectedPet;
        if (picked.Length == 0)
        {
            CloseSelf();
            return;
        }

        // An opener with the callback gets the code through param, which is therefore set before
        // CloseSelf. Without one, the observer call is handed to CloseSelf as its callback.
        if (OnActivatedFromBack2 is not null)
        {
            param = picked;
            CloseSelf();
            return;
        }

        CloseSelf(() => Observer.Call(SubscribeType.EQUIP_WORLD_PET, picked));
    }

    public void OnSortGrade() => Resort(PetShopLayer.MoppleSortType.Grade);

    public void OnSortLevel() => Resort(PetShopLayer.MoppleSortType.Level);

    public void OnPrevPage() => MoveTo(Math.Max(_currentPage - 1, 1));

    public void OnNextPage() => MoveTo(Math.Min(_currentPage + 1, totalPage));

    /// <summary>The running expedition of a Mopple, looked for from the gold slot down.</summary>
    public ExploreMopple? GetExploreInfo(string? moppleId) =>
        new[] { MoppleSlot.EXPLORE_GOLD, MoppleSlot.EXPLORE_SILVER, MoppleSlot.EXPLORE_BRONZE }
            .Select(key => activeExploreMopples?.GetValueOrDefault(key))
            .FirstOrDefault(record => record?.moppleId == moppleId);

    public bool IsActiveExplore(string? moppleId) => activeExploreMopples is not null && GetExploreInfo(moppleId) is not null;

    public void UpdateMoppleList()
    {
        // Every cell is bound again, owned or not: a tap picks by the new order, so each must show what it picks.
        _sort();
        foreach (var (k, pet) in pets.Index())
        {
            if (_gridItemList.ElementAtOrDefault(k) is { } cell)
                Bind(cell, k, pet, GridItemBase.From.Unknown);
        }

        LayOut();
    }

    private static UserPet? _getUserPet(List<UserPet>? list, string? moppleId) => list?.Find(record => record.moppleId == moppleId);

    private void _show()
    {
        Get("Equip").SetActive(slot == MoppleSlot.NORMAL);
        Get("Bronze").SetActive(slot == MoppleSlot.EXPLORE_BRONZE);
        Get("Silver").SetActive(slot == MoppleSlot.EXPLORE_SILVER);
        Get("Gold").SetActive(slot == MoppleSlot.EXPLORE_GOLD);
        // Without a slot the order is fixed by level, so the sort buttons are hidden.
        if (slot == MoppleSlot.NONE)
        {
            currentSort = PetShopLayer.MoppleSortType.Level;
            Get("Body/Sorting").SetActive(false);
        }

        _nSelectedPet = "";
        if (slot == MoppleSlot.NORMAL && mopple == null)
        {
            mopple = Mopple.CreateUserPet(Get("Equip/MoppleObj"));
            mopple?.SetSortingLayer(SortingLayerName);
            mopple?.SetSortingOrder(SortingOrderMax + FigureOrderAbove);
        }

        Get("Empty").SetActive(pets.Count == 0);
        // Body has to be active before _showPetList runs, since that method goes by ActiveInTree
        // to tell which cells to draw at once.
        Get("Body").SetActive(pets.Count > 0);
        if (pets.Count > 0)
        {
            _showPetList();
            SetActiveItemPage(1);
        }

        // The list fills itself in this frame while it is still clear, and letters its labels unseen.
        Show(() => Container.FindComponent<ScrollView>()?.ResetPosition(), withAnimation: false);
    }

    private void _sort() => PetShopLayer.SortPet(pets, currentSort, withProduction: false);

    private void _showPetList()
    {
        // Rounds up: 7 Mopples give (7 + 5) / 6 = 2 pages, and 12 give 17 / 6, also 2.
        totalPage = (pets.Count + pageItemCount - 1) / pageItemCount;
        if (totalPage == 1)
            Get("Body/Next_Page").SetActive(false);
        _sort();

        pageList = PageTurning.MakePages(Get("Body/PetList/Grid"), totalPage, PageWidth, new(PageStartX, PageY));
        // Pages are switched on or off before the cells are made, so that ActiveInTree below can
        // sort them. With three pages, the cells of page 3 go to undrawn.
        ShowPagesAround(1);
        // The last page is filled up with blank cells. With 7 Mopples, cells 7 to 11 get an index
        // but no code and no click handler, and UpdateData hides their content.
        _gridItemList = new GridItemPet[totalPage * pageItemCount];
        for (var i = 0; i < _gridItemList.Length; i++)
        {
            var cell = AssetBundleManager.instance.Instantiate<GridItemPet>(ASSET_BUNDLES.OLD_WORLD, pageList[i / pageItemCount], "PetGridItem")!;
            cell.Object.Name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            cell.OnMouseDown = _ => OnPress();
            cell.OnMouseRelease = _ => OnRelease();
            if (i < pets.Count)
            {
                cell.OnMouseClick = _onClickPet;
                cell.init(i);
                cell.SetData(pets[i].moppleId);
                Marks(cell, pets[i]);
            }
            else
            {
                cell.init(i);
            }

            cell.SetParent(FindComponent<Panel>());
            if (cell.Object.ActiveInTree)
                cell.UpdateData((int)GridItemBase.From.PetSelectorLayer);
            else
                undrawn.Add(cell);
            if (i < pets.Count)
                Marks(cell, pets[i]);
            _gridItemList[i] = cell;
        }

        LayOut();
        _prevGridPosX = Container.LocalX;
        // One page back from page 1 is held at 1, so this only sets the arrows and brings the
        // container to the first page.
        OnPrevPage();
    }

    private void Bind(GridItemPet cell, int k, Pet pet, GridItemBase.From origin)
    {
        cell.init(k);
        cell.SetData(pet.moppleId);
        // Only the drawing waits for the page to wake; the code, index and marks are set at once.
        if (cell.Object.ActiveInTree)
            cell.UpdateData((int)origin);
        else
            undrawn.Add(cell);
        Marks(cell, pet);
    }

    private void Marks(GridItemPet cell, Pet pet)
    {
        var owned = PetInspector.instance.GetUserPet(pet.moppleId);
        var rest = owned is not null && owned.remainBreakEndTime > 0;
        // The range counts each slot value from gold to bronze as an expedition.
        var explore = owned?.slot is >= MoppleSlot.EXPLORE_GOLD and <= MoppleSlot.EXPLORE_BRONZE;
        var luck = slot == MoppleSlot.NONE ? owned?.Luck ?? 0 : 0;
        // When choosing for the NORMAL slot, a Mopple already in a world slot stays open to
        // choice; for other slots it is dimmed.
        var equipped = slot != MoppleSlot.NORMAL && PetInspector.instance.IsWorldSlotPet(pet.moppleId);
        cell.ShowDim(rest || explore || equipped);
        cell.ShowExplore(explore);
        cell.ShowRestIcon(rest);
        cell.ShowLuckIcon(luck);
    }

    private void _onClickPet(int index)
    {
        if (pets.ElementAtOrDefault(index) is not { } pet)
            return;

        var owned = PetInspector.instance.GetUserPet(pet.moppleId);
        // These tests and the next repeat the conditions by which Marks dims a cell, against the
        // record as it is now, so a Mopple that began to rest after its cell was marked is still
        // refused. A change to one place needs the same change in the other.
        if (owned is not null && (owned.remainBreakEndTime > 0 || owned.slot is >= MoppleSlot.EXPLORE_GOLD and <= MoppleSlot.EXPLORE_BRONZE))
            return;
        if (slot != MoppleSlot.NORMAL && PetInspector.instance.IsWorldSlotPet(pet.moppleId))
            return;

        _nSelectedPet = pet.moppleId ?? "";
        Close();
    }

    private void Resort(PetShopLayer.MoppleSortType sort)
    {
        Get("Body/Sorting/Grade/On").SetActive(sort == PetShopLayer.MoppleSortType.Grade);
        Get("Body/Sorting/Level/On").SetActive(sort == PetShopLayer.MoppleSortType.Level);
        // Set before UpdateMoppleList, whose _sort reads it. With no Mopples there are no cells to
        // bind, so only the choice is kept.
        currentSort = sort;
        if (pets.Count > 0)
            UpdateMoppleList();
    }

    private void _updateBottomPetList()
    {
        foreach (var cell in _gridItemList)
            cell.UpdateData((int)GridItemBase.From.PetSelectorLayer);
    }

    private void LayOut()
    {
        foreach (var page in pageList)
            page.FindComponent<Grid>()?.Reposition();
    }

    private void OnPress()
    {
        // A slide under way is stopped so that it does not pull against the drag. OnRelease starts
        // a new one, which also does the page switching that the stopped one left out.
        StopRoutine(pageMove);
        _prevGridPosX = Container.LocalX;
    }

    private void OnRelease() => MoveTo(PageTurning.AfterSwipe(Container.LocalX - _prevGridPosX, _currentPage, 1, totalPage));

    private void MoveTo(int page)
    {
        _currentPage = page;
        // The arrows change at once, while the neighbouring pages are switched only after the
        // slide.
        Get("Body/Next_Page").SetActive(_currentPage < totalPage);
        Get("Body/Prev_Page").SetActive(_currentPage > 1);
        _moveCurrentPage();
    }

    private void _moveCurrentPage()
    {
        StopRoutine(pageMove);
        pageMove = StartRoutine(MovePage());
    }

    private IEnumerator MovePage()
    {
        // Page 1 rests at 0, page 2 at -670 and page 3 at -1340.
        yield return PageTurning.Approach(Container, PageWidth - PageWidth * _currentPage, ApproachFrames, Wait.EndOfFrame);
        SetActiveItemPage(_currentPage);
        yield return null;
    }

    private void SetActiveItemPage(int p)
    {
        ShowPagesAround(p);
        // The copy keeps this walk apart from the Remove at the end of each turn.
        foreach (var cell in undrawn.Where(cell => cell.Object.ActiveInTree).ToList())
        {
            cell.UpdateData((int)GridItemBase.From.PetSelectorLayer);
            // Blank cells have an index past the end of pets and so get no marks. The code check
            // skips a cell that no longer shows the Mopple at its index.
            if (pets.ElementAtOrDefault(cell.index) is { } pet && cell.PetCode == pet.moppleId)
                Marks(cell, pet);
            undrawn.Remove(cell);
        }
    }

    private void ShowPagesAround(int p)
    {
        foreach (var (i, page) in pageList.Index())
        {
            var k = i + 1;
            // With 5 pages, p = 3 keeps 2, 3 and 4 active. At the ends Max and Min fall back on p
            // itself, so p = 1 keeps 1 and 2, and p = 5 keeps 4 and 5.
            page.SetActive(k == p || k == Math.Max(p - 1, 1) || k == Math.Min(p + 1, totalPage));
        }
    }
}
