/*
 * Lets the player page through the treasures of a tab. Init picks the list and shows its first
 * entry. Later pages come from the arrows through SetTreasure, which also moves the viewer, or
 * from the viewer itself through OnMovedPage, which doesn't. Both use ShowPage to set currentIndex
 * and refresh label, viewer, gauge and arrows, and end in RaiseChanged. Init raises that event
 * too, so a listener must be attached beforehand to hear the first id.
 */
namespace Pimbel.World;

/// <summary>Pages through one tab's treasures: the pictures, the page number, and the texts, marks and gauge of the one shown.</summary>
public sealed class TreasureInfoPanel : Component
{
    private const int StoryOrderAbove = 50;

    /// <summary>Raised with the treasure's id after each page change.</summary>
    public Action<string>? onChangedItem;

    private Label pageLabel = null!;
    private SceneObject btnPrev = null!;
    private SceneObject btnNext = null!;
    private TreasureItemMain treasureViewer = null!;
    private TreasureGuage treasureGague = null!;
    private TreasureStoryWindow treasureStory = null!;
    private List<Treasure> treasureList = [];
    private int currentIndex;

    /// <summary>
    /// Null when the tab is empty; viewer, gauge and event are then skipped.
    /// </summary>
    public string? CurrentId => treasureList.ElementAtOrDefault(currentIndex)?.id;

    public void Init(int tabType)
    {
        var treasures = TreasureInspector.instance;
        treasureList = tabType == (int)TreasureTabType.Reward ? treasures.rewardTreasureList : treasures.magicTreasureList;
        treasureViewer.Init(tabType);
        treasureViewer.OnMovePage = OnMovedPage;
        SetTreasure(0);
        if (Object.FindInParents<WindowBase>() is { } window)
            treasureStory.SetSorting(window.SortingLayerName, window.SortingOrderMax + StoryOrderAbove);
    }

    public void SetTreasure(int index)
    {
        // Must come before movePage: currentIndex then already equals the target when the viewer
        // reports its move, so OnMovedPage ignores the report and the event isn't raised twice.
        ShowPage(index);
        if (CurrentId is { } id)
            treasureViewer.movePage(index);
        RaiseChanged();
    }

    /// <summary>An id that the tab lacks shows the first treasure.</summary>
    public void SetTreasure(string id) => SetTreasure(Math.Max(0, treasureList.FindIndex(treasure => treasure.id == id)));

    /// <summary>
    /// Goes through the whole page change again, which rereads the gauge, closes the story and
    /// raises the event.
    /// </summary>
    public void ResetPanel() => SetTreasure(currentIndex);

    public void Deactivate() => ResetPanel();

    public void HideUI(bool visible)
    {
        treasureStory.visible = false;
        treasureViewer.HideUI(visible);
    }

    public void ShowEffect(bool visible)
    {
        treasureStory.visible = false;
        treasureViewer.ShowEffect(visible);
    }

    public void UpdateArrowBtns()
    {
        // In an empty tab both tests fail, 0 > 0 and 0 < -1, so neither arrow shows.
        btnPrev.SetActive(currentIndex > 0);
        btnNext.SetActive(currentIndex < treasureList.Count - 1);
    }

    public void OnNextPage()
    {
        if (currentIndex + 1 < treasureList.Count)
            SetTreasure(currentIndex + 1);
    }

    public void OnPrevPage()
    {
        if (currentIndex > 0)
            SetTreasure(currentIndex - 1);
    }

    public void OnToggleTip()
    {
        if (CurrentId is not { } id)
            return;

        // A treasure not owned is opened at level 0, for which TreasureInfoLayer hides the level.
        var level = Math.Max(0, TreasureInspector.instance.GetMyTreasure(id)?.level ?? 0);
        SceneManager.instance.ShowLayer("TreasureInfoLayer", SceneManager.HidePrevLayerType.NONE, [id, level]);
    }

    public void SetEnable(bool enable)
    {
        // Sets whether the buttons are enabled; whether they are visible stays with
        // UpdateArrowBtns.
        btnPrev.GetComponent<Button>().enable = enable;
        btnNext.GetComponent<Button>().enable = enable;
    }

    protected override void OnCreated()
    {
        var top = Get("Top");
        pageLabel = top.Get<Label>("LabelPage");
        btnPrev = top.Get("BtnPrev");
        btnNext = top.Get("BtnNext");
        treasureViewer = top.Get<TreasureItemMain>("ContainerItemMain");
        treasureGague = top.Get<TreasureGuage>("ContainerItemMain/Guage");
        treasureStory = top.Get<TreasureStoryWindow>("ContainerStory");
        treasureStory.visible = false;
    }

    private void ShowPage(int index)
    {
        currentIndex = index;
        // The index counts from 0, so index 2 of 7 treasures reads 3/7.
        pageLabel.Text = treasureList.Count == 0 ? "0/0" : $"{index + 1}/{treasureList.Count}";
        treasureStory.visible = false;
        if (CurrentId is { } id)
        {
            treasureViewer.SetTreasureId(id);
            treasureGague.treasureID = id;
        }

        UpdateArrowBtns();
    }

    // The viewer is on its way there already.
    private void OnMovedPage(int page)
    {
        if (page < 0 || page > treasureList.Count - 1 || page == currentIndex)
            return;

        ShowPage(page);
        RaiseChanged();
    }

    private void RaiseChanged()
    {
        if (CurrentId is { } id)
            onChangedItem?.Invoke(id);
    }
}
