namespace Pimbel.Common;

/// <summary>A vertical list that holds its own data and shows it on a pool of <see cref="GridItemBase"/> rows, built one a frame.</summary>
public class EndlessScrollView : ScrollView
{
    private const int NoTarget = -1;

    public CallBackOnClickItem? OnClickItem;

    /// <summary>Gives the size of a cell and the cells to a row.</summary>
    public Grid grid = null!;

    public GridItemBase item_origin = null!;

    private readonly List<GridItemBase> _items = [];
    private int _nItemPoolCount = 7;
    private List<object>? _datas;
    private bool _is_initialized;

    /// <summary>The first entry in the pool's reach.</summary>
    private int _index_data_head;

    private int _scroll_v = NoTarget;
    private int _data_nums;
    private float _cell_width, _cell_height;
    private Rect _clipping;
    private Routine? building;
    private ListGeometry geometry;

    public delegate void CallBackOnClickItem(GridItemBase item);

    public bool IS_INITIALIZED => _is_initialized;

    /// <summary>Setting it empties the list that was held before.</summary>
    [Transient]
    public List<object>? List
    {
        get => _datas;
        set
        {
            if (!ReferenceEquals(_datas, value))
                _datas?.Clear();
            _datas = value ?? _datas;
        }
    }

    /// <summary>The entry to scroll to, at once or as soon as there are rows; -1 when none is pending.</summary>
    [Transient]
    public int scrollV
    {
        get => _scroll_v;
        set
        {
            _scroll_v = value;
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
        _items.ForEach(item => item.Object.Destroy());
        _items.Clear();
        (_is_initialized, _scroll_v) = (false, 0);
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
        (_cell_width, _cell_height, _clipping) = (grid.CellSize.X, grid.CellSize.Y, Panel.ClipRegion);
        geometry = new ListGeometry(
            _clipping, home.MatrixTo(Object).Translation, new Vector2(_cell_width, _cell_height), Math.Max(1, grid.MaxPerLine), IsHorizontal: false);

        // The grid only lends its measures; left running, it would undo the recycling.
        grid.Enabled = false;
        item_origin.SetActive(false);
        while (_items.Count < _nItemPoolCount)
        {
            var item = item_origin.Object.Clone(home).GetComponent<GridItemBase>();
            item.init(_items.Count);
            item.Object.Name = "item_" + (_items.Count + 1);
            item.OnMouseClick = index => OnClickItem?.Invoke(_items[index]);
            _items.Add(item);
            yield return null;
        }
        _is_initialized = true;
    }

    private IEnumerator Refill()
    {
        while (!IS_INITIALIZED)
            yield return null;

        _data_nums = Count;
        ContentBounds = geometry.BoundsOf(_data_nums);
        ShowEntries(refillAll: true);
        if (_scroll_v == NoTarget)
            RestrictToBounds();
        else
            ScrollToTarget();
    }

    private void ScrollToTarget()
    {
        var center = geometry.ViewCenterFor(_scroll_v, Count, atFront: true);
        _scroll_v = NoTarget;
        Stop();
        MoveRelative(Panel.View.Center - center);
    }

    // An entry always lands on the same pooled row, so only the entries that have just come into reach need filling.
    private void ShowEntries(bool refillAll)
    {
        int before = _index_data_head;
        _index_data_head = geometry.FirstPooled(Panel.View.Center, _items.Count, Count);
        for (int entry = _index_data_head; entry < _index_data_head + _items.Count; entry++)
        {
            if (!refillAll && entry >= before && entry < before + _items.Count)
                continue;

            var item = _items[entry % _items.Count];
            item.Object.LocalXY = geometry.PlaceOf(entry) - geometry.First;
            item.SetActive(entry < Count);
            item.SetData(List?.ElementAtOrDefault(entry));
            if (entry < Count)
                item.UpdateData(0);
        }
    }
}
