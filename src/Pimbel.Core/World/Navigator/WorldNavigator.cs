namespace Pimbel;

/// <summary>The cloud at the lobby's edge, which lets down a list of the sector's worlds.</summary>
public sealed partial class WorldNavigator : Component
{
    private const int RowCount = 10;
    private const float RetrySeconds = 0.1f;
    private const float SlideSeconds = 0.7f;
    private const float ToggleX = 25;
    private const float ToggleSpring = 2;
    private const int DimDepth = 299;

    // The list hangs from a fixed top, and is as long as its rows or the screen allow: it fades out above the menu's bottom bar,
    // and the button to the sector list stands between the two, so that it covers none of the bar's buttons.
    private const float ListWidth = 190;
    private const float ListTop = 365;
    private const float LongestList = 590;

    /// <summary>How far the rows' art stands in from where they slide to; the clip widens by as much to the left.</summary>
    private const float RowInset = 38;
    private const int RowsThatFit = 3;

    // Bound by the template.
    private HitArea childCollider = null!;
    private Panel basePanel = null!;
    private SceneObject background = null!;
    private ScrollView scrollView = null!;
    private UIWrapContentExtend grid = null!;
    private SceneObject itemTemplate = null!;
    private SceneObject openIcon = null!;
    private SceneObject bottomCloud = null!;

    private bool showing;

    /// <summary>False leaves the dim to the layer that is about to open, for one closing.</summary>
    private bool dimming = true;

    private Dictionary<int, WorldNavigateInfo> worldInfos = [];
    private int currentSector = -1;
    private int[] currentSectorRange = [1, 1];
    private List<WorldNavigatorItem> rows = [];

    public bool IsOpen => basePanel.Object.ActiveSelf;

    /// <summary>Row 0 leads to the sector before, and this one to the sector after.</summary>
    private int TopIndex => currentSectorRange[1] - currentSectorRange[0] + 2;

    public void OnPressToggle()
    {
        if (showing || rows.Count == 0)
            return;

        showing = true;
        bool opening = !IsOpen;
        SoundManager.instance.PlaySound(opening ? "se_select_button" : "se_cancel_button");
        if (opening)
        {
            PrepareList();
            MoppleGameController.ClaimBackKey(OnClickBackground);
        }
        else
        {
            scrollView.Stop();
            MoppleGameController.ReleaseBackKey(OnClickBackground);
        }

        DressToggle(opening);
        if (dimming)
        {
            PopupManager.instance.SetDimming(opening);
            PopupManager.instance.SetDimmingDepth(opening ? DimDepth : -1);
        }

        dimming = true;
        StopRoutine(nameof(Slide));
        StartRoutine(Slide(opening));
    }

    public void OnClickBackground()
    {
        if (IsOpen)
            OnPressToggle();
    }

    public void OnClickSelectSector()
    {
        CloseList(keepDim: true);
        WorldSectorFirst.OpenSectorList();
    }

    /// <summary>Null stands for one of the two rows that lead out of the sector.</summary>
    public void OnClickNavigateItem(WorldNavigateInfo? info)
    {
        if (info == null)
        {
            OnClickSelectSector();
            return;
        }

        WorldInitializer.instance?.GoWorld(info.worldNum);
        CloseList(keepDim: false);
    }

    protected override void OnDestroyed() => MoppleGameController.ReleaseBackKey(OnClickBackground);

    protected override void OnEnabled()
    {
        if (rows.Count == 0)
            CallLater(Initialize, RetrySeconds);
    }

    private void Initialize()
    {
        if (WorldInitializer.instance == null)
        {
            CallLater(Initialize, RetrySeconds);
            return;
        }

        if (SharedData.instance.lastWorldNo < 1)
        {
            Object.Destroy();
            return;
        }

        CreateItems();
        CreateToggleButton();
    }

    private void CreateItems()
    {
        itemTemplate.Name = "item01";
        for (int number = 2; number <= RowCount; number++)
            PimbelUtils.CopyObject(itemTemplate).Name = $"item{number:D2}";

        rows = grid.Object.FindAllInChildren<WorldNavigatorItem>();
        rows.ForEach(row => row.onClickNavigateItem = OnClickNavigateItem);
        grid.OnFillItem = HandleOnInitializeItem;
    }

    private void CreateToggleButton()
    {
        UiListener.Of(openIcon).OnDown = OnPressToggle;
        SpringPosition.Begin(openIcon, openIcon.LocalPosition with { X = ToggleX }, ToggleSpring);
    }

    private void InitializeWorldInfos(WorldInitializer lobby) =>
        worldInfos = WorldNavigateInfo.Tally(SharedData.instance.lastWorldNo, lobby.GetStageClearGradeDic(), lobby.GetFriendsLocationDic());

    private void PrepareList()
    {
        // Counted at each opening: when the navigator is made, the world reply may still be on its way.
        if (WorldInitializer.instance is { } lobby)
        {
            InitializeWorldInfos(lobby);
            currentSector = Math.Max(1, lobby.CurrentSector);
        }

        currentSectorRange = WorldSector.GetWorldRange(currentSector);
        (grid.MinIndex, grid.MaxIndex) = (0, TopIndex);

        float length = TopIndex >= RowsThatFit ? LongestList : Math.Min(LongestList, (TopIndex + 1) * grid.ItemSize);
        basePanel.ClipRegion = Rect.Around(new Vector2(-RowInset / 2, ListTop - length / 2), new Vector2(ListWidth + RowInset, length + ListWidth));
        SetSortingLayer(PopupManager.TopLayer);
    }

    private void DressToggle(bool opening)
    {
        bottomCloud.GetComponent<AlphaTween>().Play(opening);
        background.SetActive(opening);
        childCollider.Enabled = opening;

        var flight = openIcon.Get<PositionTween>("icon");
        flight.From = new Vector3(opening ? -20 : 0, 20, 0);
        flight.To = new Vector3(opening ? -10 : 10, 30, 0);
    }

    private void CloseList(bool keepDim)
    {
        // A list that is already on its way up still counts as open, and closing it again is harmless.
        if (!IsOpen)
            return;

        (showing, dimming) = (false, !keepDim);
        OnPressToggle();
    }

    private void SetSortingLayer(string layer) => Object.FindAllInChildren<Panel>().ForEach(panel => panel.SortingLayer = layer);

    private IEnumerator Slide(bool slideIn)
    {
        if (slideIn)
        {
            basePanel.SetActive(true);
            grid.ResetChildren();
            grid.ScrollTo(Math.Clamp(MapProgress.ActiveWorld - currentSectorRange[0] + 1, 0, TopIndex));
        }

        rows.ForEach(row => row.Slide(slideIn));
        yield return Wait.Seconds(SlideSeconds);

        if (!slideIn)
        {
            basePanel.SetActive(false);
            SetSortingLayer(PopupManager.BelowLayers);
        }

        showing = false;
    }

    private void HandleOnInitializeItem(SceneObject row, int wrapIndex, int realIndex)
    {
        int world = currentSectorRange[0] + realIndex - 1;
        var info = realIndex > 0 && realIndex < TopIndex ? worldInfos.GetValueOrDefault(world) : null;
        var (suffix, index) = realIndex switch
        {
            0 => ("_prev", WorldNavigatorItem.PreviousSector),
            _ when realIndex == TopIndex => ("_next", WorldNavigatorItem.NextSector),
            _ => info != null ? ("", world) : ("_none", 0),
        };

        row.Name = $"{world}{suffix}";
        row.GetComponent<WorldNavigatorItem>().UpdateData(info != null ? wrapIndex : 0, index, info);
    }
}
