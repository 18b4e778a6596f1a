/*
 * Shows the player's treasures in pages of cells and asks the server to put the clicked one into
 * the slot given at opening. Initialize takes the list and, when it is not empty, has ShowList
 * sort it and build the pages. Arrows and swipes both set currentPage and then go through
 * UpdateCurrentPage, which restarts the MovePage slide. A cell's index is its position in the
 * sorted treasureList, and OnClickItem uses it to find the id to send.
 */
using System.Globalization;
using System.Text;

namespace Pimbel.World;

/// <summary>Puts one of the player's magic treasures into a magic slot. Parameter: the slot. Result (<see cref="WindowBase.param"/>): the id equipped.</summary>
public sealed class TreasureInventoryLayer : WindowBase
{
    private const float PageStartX = -200;
    private const float PageY = 230;
    private const int ApproachFrames = 14;

    public int pageItemMax = 6;
    /// <summary>
    /// Handed to MakePages for the layout and used by MovePage for the slide, so both must see the
    /// same value.
    /// </summary>
    public int pageWidth = 645;

    /// <summary>
    /// Counts from 1, so page 1 rests at x 0.
    /// </summary>
    private int currentPage = 1;
    private int totalPage = 1;
    private float prevPagePosX;
    private SceneObject listPanel = null!;
    private SceneObject gridObj = null!;
    private Label labelEmpty = null!;
    private SceneObject scrollBar = null!;
    private SceneObject prevPageButton = null!;
    private SceneObject nextPageButton = null!;
    private SceneObject[] pageList = [];
    private GridItemTreasure[] gridItemList = [];
    private UserTreasure[] treasureList = [];
    private int selectedSlotIndex;
    private Routine? pageMove;

    public override bool Closeable => true;

    public int CurrentPage => currentPage;

    public int TotalPage => totalPage;

    public IReadOnlyList<UserTreasure> Listed => treasureList;

    /// <summary>By grade, then by the book's order; equals keep the order of the player's list.</summary>
    public static void SortItem(UserTreasure[] list)
    {
        var book = TreasureInspector.instance;
        // Bubble sort in place: each pass carries the last-ranking entry to the end, so the next
        // pass stops one earlier. Grades 2, 1, 1 become 1, 2, 1 and then 1, 1, 2 in the first
        // pass.
        for (var i = 0; i < list.Length; i++)
        {
            for (var j = 0; j < list.Length - 1 - i; j++)
            {
                var (a, b) = (book.GetTreasureByID(list[j].treasureId), book.GetTreasureByID(list[j + 1].treasureId));
                // A pair with an id that the book lacks is not compared, so such an entry stays
                // where it is.
                if (a is null || b is null)
                    continue;
                // The strict comparisons leave equal entries unswapped, which is what keeps the
                // sort stable.
                if (b.grade < a.grade || (b.grade == a.grade && b.order < a.order))
                    (list[j], list[j + 1]) = (list[j + 1], list[j]);
            }
        }
    }

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        selectedSlotIndex = GetParameter<int>(0, param);
        Object.LocalXY = new Vector2(0, -50);
        treasureList = TreasureInspector.instance.over1LevelMagicTreasureList;
        labelEmpty.SetActive(treasureList.Length == 0);
        listPanel.SetActive(treasureList.Length > 0);
        if (treasureList.Length > 0)
            ShowList();
        UpdateCurrentPage();
        Show();
    }

    public override void GetRefObject()
    {
        listPanel = Get("Body/ListPanel");
        gridObj = Get("Body/ListPanel/Grid");
        labelEmpty = Get<Label>("Body/Desc");
        scrollBar = Get("Body/Page");
        prevPageButton = Get("Body/Prev_Page");
        nextPageButton = Get("Body/Next_Page");
        prevPageButton.EnsureComponent<Button>().OnMouseClick = OnPrevPage;
        nextPageButton.EnsureComponent<Button>().OnMouseClick = OnNextPage;
    }

    public override void CloseByButton() => Close();

    public void OnPrevPage()
    {
        currentPage = Math.Max(currentPage - 1, 1);
        UpdateCurrentPage();
    }

    public void OnNextPage()
    {
        currentPage = Math.Min(currentPage + 1, totalPage);
        UpdateCurrentPage();
    }

    public void UpdateCurrentPage()
    {
        // Two slides at once would both write the panel's position, so the running one is stopped
        // first.
        StopRoutine(pageMove);
        pageMove = StartRoutine(MovePage());
    }

    public void Close() => CloseSelf();

    public void OnClickItem(int index)
    {
        // An index outside the list gives null here and sends nothing.
        if (treasureList.ElementAtOrDefault(index)?.treasureId is not { } id)
            return;

        // The server decides: the treasure may be in this slot or another already.
        Send(MopplesRequests.TreasureChange(new() { ["slot"] = selectedSlotIndex, ["treasureId"] = id }), _ =>
        {
            SoundManager.instance.PlaySound("se_treasure_slot_equip");
            // Set before closing, because the window's result is read from param. A failed request
            // does neither and leaves the window open for another choice.
            param = id;
            CloseSelf();
        }, _ => { });
    }

    public void OnPressItem(int index)
    {
        // A slide still running would pull the panel away from the finger, and the start position
        // would be out of date at once.
        StopRoutine(pageMove);
        prevPagePosX = listPanel.LocalX;
    }

    public void OnReleaseItem(int index)
    {
        currentPage = PageTurning.AfterSwipe(listPanel.LocalX - prevPagePosX, currentPage, 1, totalPage);
        // Needed even when the page stays the same: the press stopped the slide, so the panel must
        // be brought back to its resting place.
        UpdateCurrentPage();
    }

    private void ShowList()
    {
        SortItem(treasureList);
        totalPage = treasureList.Length / pageItemMax + 1;
        pageList = PageTurning.MakePages(gridObj, totalPage, pageWidth, new(PageStartX, PageY));
        gridItemList = new GridItemTreasure[totalPage * pageItemMax];
        for (var b = 0; b < gridItemList.Length; b++)
        {
            // Integer division picks the page: with 6 cells a page, cell 8 goes to the page at
            // index 1.
            var cell = AssetBundleManager.instance.GetObjectInstance(ASSET_BUNDLES.OLD_WORLD, "GridItemTreasure", pageList[b / pageItemMax])!;
            cell.Name = b.ToString(CultureInfo.InvariantCulture);
            var item = cell.EnsureComponent<GridItemTreasure>();
            if (b < treasureList.Length)
            {
                item.OnMouseClick = OnClickItem;
                item.init(b);
                item.SetData(treasureList[b].treasureId);
            }
            else
            {
                // A filler cell gets no click handler and no treasure, but it shares the press and
                // release handlers below, so a swipe can also start on a blank cell.
                item.init(b);
                item.isEnable = true;
            }

            item.OnMouseDown = OnPressItem;
            item.OnMouseRelease = OnReleaseItem;
            item.UpdateData(0);
            gridItemList[b] = item;
        }

        scrollBar.SetActive(totalPage > 1);
    }

    private IEnumerator MovePage()
    {
        nextPageButton.SetActive(currentPage < totalPage && treasureList.Length > 0);
        prevPageButton.SetActive(currentPage > 1);
        // The panel moves left by one width for each page after the first: page 3 gives -645 * 2 =
        // -1290.
        yield return PageTurning.Approach(listPanel, -pageWidth * (currentPage - 1f), ApproachFrames, Wait.EndOfFrame);
        yield return null;
    }
}
