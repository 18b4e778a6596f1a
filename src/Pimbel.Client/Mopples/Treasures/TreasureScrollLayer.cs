/*
 * Sorts the treasure book with its fillers and shows it in an endless vertical grid on a paper
 * that slides into view. GetRefObject must bind the scene objects before Initialize reaches
 * SetArrow and the scroll view. Initialize and ChangeOrder both sort the same list, hand the view
 * a new copy and refresh it. A held scroll button only sets a flag, and OnLateUpdate does the
 * moving. A tap on a real treasure leaves its id in param and closes the layer.
 */
namespace Pimbel.World;

/// <summary>The treasure book as a scroll that unrolls downwards, with a story sound. A tap hands back the treasure's id.</summary>
public sealed class TreasureScrollLayer : WindowBase
{
    private const int PoolSize = 30;
    private const int Columns = 3;
    private const float HeldScrollSpeed = 4;

    /// <summary>
    /// Static, so it outlives the layer; OnBack and OnClickClose set it to false so that the next
    /// opening starts in descending order.
    /// </summary>
    private static bool isAscend;

    private readonly List<Treasure> treasures = [];
    private SceneObject topArea = null!;
    private SceneObject background = null!;
    private EndlessScrollView scrollView = null!;
    private Panel uipanel = null!;
    /// <summary>
    /// The panel's local Y before any scrolling; OnLateUpdate adds it to the scroll length to find
    /// the lowest stop.
    /// </summary>
    private float panelStartY;
    private Sprite sortArrow = null!;
    private bool bButtonScroll;
    private int deviceHeight;

    public override bool Closeable => true;

    public IReadOnlyList<Treasure> Entries => treasures;

    /// <summary>Fillers last either way; <paramref name="ascend"/> puts the highest order first.</summary>
    public static int Order(Treasure a, Treasure b, bool ascend) =>
        ascend ? TreasureInspector.ComparisionAscend(a, b) : TreasureInspector.ComparisionDescend(a, b);

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        deviceHeight = (int)UiRoot.Size.Y;
        SetArrow();
        // Without a book there is nothing to list, so the layer closes before the view is filled
        // or shown.
        if (TreasureInspector.instance.treasureBookList is not { } book)
        {
            OnBack();
            return;
        }

        treasures.AddRange(TreasureBookLayer.WithFillers(book));
        treasures.Sort((a, b) => Order(a, b, isAscend));
        scrollView.Movement = Axes.Vertical;
        scrollView.OnClickItem = OnClickItem;
        // The view gets its own copy, so sorting treasures later changes nothing on screen until
        // List is set again and refreshed.
        scrollView.List = [.. treasures];
        scrollView.Refresh(PoolSize);
        Show(BackgroundScrollDown, withAnimation: false);
    }

    public override void GetRefObject()
    {
        topArea = Get("Top");
        background = Get("Background");
        scrollView = Get<EndlessScrollView>("Background/List/Panel");
        uipanel = scrollView.Panel;
        panelStartY = scrollView.Object.LocalY;
        sortArrow = Get<Sprite>("Top/Sort/Button/Arrow");
    }

    public override void CloseByButton() => OnBack();

    public void ChangeOrder(Button button)
    {
        isAscend = !isAscend;
        SetArrow();
        button.soundOnClick = isAscend ? "treasure_grade1" : "treasure_grade2";
        treasures.Sort((a, b) => Order(a, b, isAscend));
        scrollView.List = [.. treasures];
        scrollView.Refresh(PoolSize);
    }

    public void OnBack()
    {
        isAscend = false;
        CloseSelf();
    }

    public void OnClickClose()
    {
        isAscend = false;
        // The layer beneath is looked up only in the callback, after this one has closed;
        // otherwise the topmost layer could still be this one.
        CloseSelf(() => SceneManager.instance.GetToppestLayer()?.CloseSelf());
    }

    public void PressScrollButton() => bButtonScroll = true;

    public void ReleaseScrollButton() => bButtonScroll = false;

    /// <summary>Unrolls the paper down to the middle of the screen.</summary>
    public void BackgroundScrollDown()
    {
        var tween = PositionTween.Begin(background, 0.6f, background.LocalPosition with { Y = deviceHeight / 2 });
        tween.From = background.LocalPosition;
        tween.Delay = 0.1f;
        // The sound waits as long as the tween does, so both start together.
        CallLater(() => SoundManager.instance.PlaySound("se_treasure_story"), tween.Delay);
    }

    public void ScrollUpDown() => scrollView.scrollV = treasures.Count;

    protected override void OnLateUpdate()
    {
        if (!bButtonScroll)
            return;

        // Rounds up so that a partly filled last row counts: 31 entries in 3 columns give (31 + 2)
        // / 3 = 11 rows.
        var rows = (treasures.Count + Columns - 1) / Columns;
        var length = rows * scrollView.grid.CellSize.Y - uipanel.View.Size.Y;
        var limit = length + panelStartY;
        // Speed grows with the length, so a held button covers any list in about a quarter of a
        // second: a length of 2000 at 0.02 s a frame gives a step of 160.
        var step = GameTime.Delta * length * HeldScrollSpeed;
        var room = limit - scrollView.Object.LocalY;
        // The last step shrinks to the room left, and past the limit it is 0, so holding the
        // button doesn't overshoot or pull the list back.
        scrollView.buttonScroll(Math.Min(step, Math.Max(0, room)));
    }

    private void OnClickItem(GridItemBase cell)
    {
        // Cells without a treasure id and the coming-soon fillers don't react.
        if (cell.model is not Treasure { id: { } id } || id == TreasureBookLayer.ComingSoon)
            return;

        param = id;
        OnBack();
    }

    private void SetArrow() => sortArrow.SpriteName = isAscend ? "treasure_book_grade_icon_up" : "treasure_book_grade_icon_down";
}

/// <summary>A cell of the scroll layout of the book; locked treasures fade a little less than in the book.</summary>
public sealed class TreasureScrollItem : GridItemBase
{
    private const float LockedAlpha = 0.25f;

    public override void init(int index) => base.init(index);

    public override void SetData(object? m) => base.SetData(m);

    public override void UpdateData(int whereFrom)
    {
        if (model is Treasure treasure)
            TreasureBookItem.Show(this, treasure, LockedAlpha);
    }
}
