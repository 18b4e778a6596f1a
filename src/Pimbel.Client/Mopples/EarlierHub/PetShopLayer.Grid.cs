namespace Pimbel.World;

// The grid: pages of six cells that are built once, bound again after a sort, and paged by arrows or a drag.
public sealed partial class PetShopLayer
{
    private const float PageWidth = 670;
    private const float PageStartX = -220;
    private const float PageY = 140;
    private const int ApproachFrames = 14;
    private const float SkillRowTop = 40;
    private const float SkillRowPitch = 30;
    private const int SkillRows = 6;

    public void OnBtnPrev() => _movePage(Math.Max(currentPage - 1, 1));

    public void OnBtnNext() => _movePage(Math.Min(currentPage + 1, totalPage));

    public void OnSortGrade()
    {
        Get("Collected/Sorting/Grade/On").SetActive(true);
        Get("Collected/Sorting/Level/On").SetActive(false);
        currentSortType = MoppleSortType.Grade;
        UpdateMoppleList();
    }

    public void OnSortLevel()
    {
        Get("Collected/Sorting/Grade/On").SetActive(false);
        Get("Collected/Sorting/Level/On").SetActive(true);
        currentSortType = MoppleSortType.Level;
        UpdateMoppleList();
    }

    private void InitMoppleList()
    {
        Get("Collected/PetList").SetActive(true);
        Get("Collected/PetEmpty").SetActive(false);
        enablePetList = PetInspector.instance.GetEnablePetList();
        totalPage = Math.Max(1, (enablePetList.Count + pageItemCount - 1) / pageItemCount);
        pageList = PageTurning.MakePages(Get("Collected/PetList/Grid"), totalPage, PageWidth, new(PageStartX, PageY));
        SortPet(enablePetList, currentSortType);

        // Pages out of reach stay asleep; their cells are drawn when a page move wakes them. The page beside the first is awake but out
        // of sight: its cells make their figures from the frame after the hub shows (see BindLaterCells).
        ShowPagesAround(currentPage);
        figuresLater = true;
        unboundCells.Clear();

        // A cell for every place of the list, even one whose Mopple is not on sale now, so that a later sort finds a cell at each
        // index; those show nothing until a Mopple that may be shown falls on them.
        foreach (var (k, pet) in enablePetList.Index())
        {
            var cell = AssetBundleManager.instance.Instantiate<GridItemPet>(ASSET_BUNDLES.OLD_WORLD, pageList[k / pageItemCount], "PetGridItem")!;
            cell.init(k);
            cell.Object.Name = k.ToString(System.Globalization.CultureInfo.InvariantCulture);
            cell.OnMouseDown = _ => OnPressCell();
            cell.OnMouseRelease = _ => OnReleaseCell();
            cell.OnMouseClick = _onClickBottomPetItem;
            cell.SetParent(FindComponent<Panel>());
            BindCell(cell, k, pet);
            gridItemList.Add(cell);
        }

        LayOutPages();
        prevGridPosX = Container.LocalX;
        WriteOwnCount();
        ShowEmptyNote();
        BuildSkillRows();
    }

    /// <summary>
    /// The figures of the awake cells that the hub's filling left, one a frame from the frame after it shows, so that none of its first
    /// frames, nor the help page that may open over it then, makes more than one. A cell that a sort or a page move has bound since
    /// is bound again to the same Mopple, which keeps its figure.
    /// </summary>
    private IEnumerator BindLaterCells()
    {
        figuresLater = false;
        while (unboundCells.Count > 0)
        {
            yield return null;
            var cell = unboundCells.Dequeue();
            if (cell.Object.ActiveInTree && !string.IsNullOrEmpty(cell.PetCode))
                cell.UpdateData((int)GridItemBase.From.PetShopLayer);
        }
    }

    private void UpdateMoppleList()
    {
        totalPage = Math.Max(1, (enablePetList.Count + pageItemCount - 1) / pageItemCount);
        if (ShowEmptyNote())
            return;

        WriteOwnCount();
        SortPet(enablePetList, currentSortType);
        foreach (var (k, pet) in enablePetList.Index())
        {
            if (gridItemList.ElementAtOrDefault(k) is { } cell)
                BindCell(cell, k, pet);
        }

        LayOutPages();
    }

    /// <returns>Whether the list is empty, which shows the empty note in place of the grid.</returns>
    private bool ShowEmptyNote()
    {
        var empty = enablePetList.Count == 0;
        Get("Collected/PetList").SetActive(!empty);
        Get("Collected/PetEmpty").SetActive(empty);
        return empty;
    }

    private void BindCell(GridItemPet cell, int k, Pet pet)
    {
        cell.init(k);
        if (!_isSaleDuration(pet))
        {
            cell.SetData(null);
            cell.Empty();
            cell.isEnable = false;
            return;
        }

        cell.isEnable = true;
        cell.SetData(pet.moppleId);
        if (figuresLater && k >= pageItemCount * currentPage)
            unboundCells.Enqueue(cell);
        else if (cell.Object.ActiveInTree)
            cell.UpdateData((int)GridItemBase.From.PetShopLayer);
        var owned = PetInspector.instance.GetUserPet(pet.moppleId);
        cell.ShowExplore(owned?.slot is >= MoppleSlot.EXPLORE_GOLD and <= MoppleSlot.EXPLORE_BRONZE);
        cell.ShowLuckIcon(0);
        cell.ShowRestIcon(owned is not null && owned.remainBreakEndTime > 0);
    }

    private void WriteOwnCount() =>
        Get<Label>("Collected/OwnCount").Text = $"{PimbelUtils.User?.ownPets?.Count ?? 0}/{enablePetList.Count}";

    private void LayOutPages()
    {
        foreach (var page in pageList)
            page.FindComponent<Grid>()?.Reposition();
    }

    private void BuildSkillRows()
    {
        if (skillInfoList.Count > 0)
            return;

        var template = Get($"{Right}/102_DescOpen/MoppleSkill/SkillObj");
        for (var j = 0; j < SkillRows; j++)
        {
            var row = template.Clone(template.Parent);
            (row.Name, row.LocalScale, row.LocalPosition) = ($"Skill{j}", Vector3.One, new Vector3(0, SkillRowTop - SkillRowPitch * j, 0));
            skillInfoList.Add(row.EnsureComponent<MoppleSkillInfo>());
        }

        template.Destroy();
    }

    private void _onClickBottomPetItem(int index)
    {
        if (_invoked || enablePetList.ElementAtOrDefault(index) is not { } pet)
            return;

        _invoked = true;
        var pets = PetInspector.instance;
        if (pets.GetMoppleMeta(pet.moppleId) is { HasProductSkill: true } && pets.GetUserPet(pet.moppleId) is { } owned)
        {
            // Whatever comes of the collection, the grid takes taps again afterwards.
            var started = UserPet.GetProductGoods(this, owned, getReward: () =>
            {
                UpdateMoppleList();
                _invoked = false;
            }, onComplete: () => _invoked = false, onHeartMax: () => _invoked = false);
            if (started)
                return;
        }

        var callType = isExploreMode ? PET_INFO_CALL_TYPE.PET_EXPLORE : PET_INFO_CALL_TYPE.PET_SHOP;
        SceneManager.instance.ShowLayer("PetInfoLayer", SceneManager.HidePrevLayerType.NONE, [pet, callType, null]);

        _invoked = false;
    }

    private void _movePage(int page)
    {
        currentPage = page;
        Get("Collected/NextPage").SetActive(currentPage < totalPage);
        Get("Collected/PrevPage").SetActive(currentPage > 1);
        StopRoutine(pageMove);
        pageMove = StartRoutine(MovePage());
        SetActiveItemPage(currentPage);
    }

    private void OnPressCell()
    {
        StopRoutine(pageMove);
        prevGridPosX = Container.LocalX;
    }

    private void OnReleaseCell()
    {
        _movePage(PageTurning.AfterSwipe(Container.LocalX - prevGridPosX, currentPage, 1, totalPage));
    }

    private IEnumerator MovePage()
    {
        yield return PageTurning.Approach(Container, PageWidth - PageWidth * currentPage, ApproachFrames, Wait.EndOfFrame);
        yield return null;
    }

    private bool IsPageAround(int k, int p) => k == p || k == Math.Max(p - 1, 1) || k == Math.Min(p + 1, totalPage);

    private void ShowPagesAround(int p)
    {
        foreach (var (i, page) in pageList.Index())
            page.SetActive(IsPageAround(i + 1, p));
    }

    private void SetActiveItemPage(int p)
    {
        foreach (var (i, page) in pageList.Index())
        {
            var active = IsPageAround(i + 1, p);
            page.SetActive(active);
            if (!active)
                continue;

            foreach (var cell in page.FindAllInChildren<GridItemPet>().Where(cell => !string.IsNullOrEmpty(cell.PetCode)))
            {
                if (figuresLater && i + 1 != p)
                    continue;
                cell.UpdateData((int)GridItemBase.From.PetShopLayer);
            }
        }
    }
}
