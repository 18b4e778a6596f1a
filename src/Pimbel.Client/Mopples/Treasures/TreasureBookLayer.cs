namespace Pimbel;

/// <summary>
/// Every treasure of the book, three to a row, padded with cells of what is to come. A tap hands the treasure's id back to the opener
/// (<see cref="WindowBase.param"/>) and closes the book.
/// </summary>
public sealed class TreasureBookLayer : WindowBase
{
    public const string ComingSoon = "COMING_SOON";
    private const int Columns = 3;
    private const float HeldScrollSpeed = -10;

    private readonly List<Treasure> treasures = [];
    private int deviceHeight;
    private CUIListView treasureListView = new();
    private Sprite sortArrow = null!;
    private bool bButtonScroll;
    private bool isAscend;

    public override bool Closeable => true;

    public IReadOnlyList<Treasure> Entries => treasures;

    /// <summary>The book's entries and enough fillers to end with a whole row; a full row of fillers when it ends evenly.</summary>
    public static List<Treasure> WithFillers(IEnumerable<Treasure> book)
    {
        var entries = book.ToList();
        var fillers = Columns - entries.Count % Columns;
        for (var i = 0; i < fillers; i++)
            entries.Add(new Treasure { id = ComingSoon, name = ComingSoon + i, order = -1 });
        return entries;
    }

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        deviceHeight = (int)UiRoot.Size.Y;
        SetArrow();

        // A book asked for before the treasures arrived has nothing to show.
        if (TreasureInspector.instance.treasureBookList is not { } book)
        {
            OnBack();
            return;
        }

        treasures.AddRange(WithFillers(book));
        Sort();
        treasureListView.OnGetItemCount = () => treasures.Count;
        treasureListView.OnUpdateItem = (index, row) => row.EnsureComponent<TreasureBookItem>().UpdateItem(treasures[index]);
        treasureListView.Init();
        Show();
    }

    public override void GetRefObject() => sortArrow = Get<Sprite>("Background/Top/Sort/Button/Arrow");

    public override void CloseByButton() => OnBack();

    public void OnClickItem(TreasureBookItem sender)
    {
        if (sender.GetTreasure() is not { } treasure || treasure.id == ComingSoon)
            return;

        param = treasure.id;
        OnBack();
    }

    public void ChangeOrder()
    {
        isAscend = !isAscend;
        SetArrow();
        Sort();
        treasureListView.Refresh();
    }

    public void OnBack()
    {
        isAscend = false;
        CloseSelf();
    }

    /// <summary>The book and the screen that opened it close together.</summary>
    public void OnClickClose()
    {
        isAscend = false;
        CloseSelf(() => SceneManager.instance.GetToppestLayer()?.CloseSelf());
    }

    public void PressScrollButton() => bButtonScroll = true;

    public void ReleaseScrollButton() => bButtonScroll = false;

    protected override void OnLateUpdate()
    {
        if (bButtonScroll)
            treasureListView.m_ScrollView.Scroll(GameTime.Delta * HeldScrollSpeed);
    }

    private void SetArrow() => sortArrow.SpriteName = isAscend ? "treasure_book_grade_icon_up" : "treasure_book_grade_icon_down";

    private void Sort() => treasures.Sort(isAscend ? TreasureInspector.ComparisionAscend : TreasureInspector.ComparisionDescend);
}
