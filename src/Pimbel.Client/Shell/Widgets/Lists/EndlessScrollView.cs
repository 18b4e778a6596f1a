namespace Pimbel.Common;

/// <summary>A vertical list that holds its own data and shows it on a pool of <see cref="GridItemBase"/> rows, built one a frame.</summary>
public class EndlessScrollView : ScrollView
{
    private const int NoTarget = -1;

    public Action<GridItemBase>? OnClickItem;

    /// <summary>Gives the size of a cell and the cells to a row.</summary>
    public Grid grid = null!;

    public GridItemBase item_origin = null!;

    private readonly List<GridItemBase> items = [];
    private int _nItemPoolCount = 7;
    private int firstShown;
    private int scrollTarget = NoTarget;
    private Routine? building;
    private ListGeometry geometry;

    public bool IS_INITIALIZED { get; private set; }

    /// <summary>Setting it empties the list that was held before.</summary>
    [Transient]
    public List<object>? List
    {
        get;
        set
        {
            if (!ReferenceEquals(field, value))
                field?.Clear();
            field = value ?? field;
        }
    }

    /// <summary>The entry to scroll to, at once or as soon as there are rows; -1 when none is pending.</summary>
    [Transient]
    public int scrollV
    {
        get => scrollTarget;
        set
        {
            scrollTarget = value;
            if (IS_INITIALIZED)
                ScrollToTarget();
        }
    }

    private int Count => List?.Count ?? 0;

    public void AddData(object m) => (List ??= []).Add(m);

    public void Refresh() => Refresh(_nItemPoolCount);

    public void Refresh(int nItemPoolCount)
    {
        _init(nItemPoolCount);
        StartRoutine(Refill());
    }

    public void _init() => _init(_nItemPoolCount);

    public void _init(int nItemPoolCount)
    {
        _nItemPoolCount = nItemPoolCount;
        if (!IS_INITIALIZED && building is null or { IsDone: true })
            building = StartRoutine(BuildPool());
    }

    /// <summary>Builds the pool anew and shows the list from its start.</summary>
    public void RefreshAgain()
    {
        building?.Stop();
        items.ForEach(item => item.Object.Destroy());
        items.Clear();
        (IS_INITIALIZED, scrollTarget) = (false, 0);
        Refresh();
    }

    public void Reset()
    {
        List?.Clear();
        scrollV = 0;
    }

    public void Show() => SetActive(true);

    public void Hide() => SetActive(false);

    public void buttonScroll(float fMove)
    {
        StopSpring();
        MoveRelative(new Vector2(0, fMove));
    }

    public override void MoveRelative(Vector2 move)
    {
        base.MoveRelative(move);
        if (IS_INITIALIZED)
            ShowEntries(refillAll: false);
    }

    protected override void OnDestroyed()
    {
        List?.Clear();
        OnClickItem = null;
        base.OnDestroyed();
    }

    private IEnumerator BuildPool()
    {
        var home = item_origin.Object.Parent!;
        geometry = new ListGeometry(
            Panel.ClipRegion, home.MatrixTo(Object).Translation, grid.CellSize, Math.Max(1, grid.MaxPerLine), IsHorizontal: false);

        // The grid only lends its measures; left running, it would undo the recycling.
        grid.Enabled = false;
        item_origin.SetActive(false);
        while (items.Count < _nItemPoolCount)
        {
            var item = item_origin.Object.Clone(home).GetComponent<GridItemBase>();
            item.init(items.Count);
            item.Object.Name = "item_" + (items.Count + 1);
            item.OnMouseClick = index => OnClickItem?.Invoke(items[index]);
            items.Add(item);
            yield return null;
        }
        IS_INITIALIZED = true;
    }

    private IEnumerator Refill()
    {
        while (!IS_INITIALIZED)
            yield return null;

        ContentBounds = geometry.BoundsOf(Count);
        ShowEntries(refillAll: true);
        if (scrollTarget == NoTarget)
            RestrictToBounds();
        else
            ScrollToTarget();
    }

    private void ScrollToTarget()
    {
        var center = geometry.ViewCenterFor(scrollTarget, Count, atFront: true);
        scrollTarget = NoTarget;
        Stop();
        MoveRelative(Panel.View.Center - center);
    }

    // An entry always lands on the same pooled row, so only the entries that have just come into reach need filling.
    private void ShowEntries(bool refillAll)
    {
        int before = firstShown;
        firstShown = geometry.FirstPooled(Panel.View.Center, items.Count, Count);
        for (int entry = firstShown; entry < firstShown + items.Count; entry++)
        {
            if (!refillAll && entry >= before && entry < before + items.Count)
                continue;

            var item = items[entry % items.Count];
            item.Object.LocalXY = geometry.PlaceOf(entry) - geometry.First;
            item.SetActive(entry < Count);
            item.SetData(List?.ElementAtOrDefault(entry));
            if (entry < Count)
                item.UpdateData(0);
        }
    }
}
