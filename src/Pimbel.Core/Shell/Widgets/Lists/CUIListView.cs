namespace Pimbel;

/// <summary>A pooled row, and the entry that it shows.</summary>
public sealed class CListViewItem(int index, SceneObject itemObject)
{
    public int m_Index = index;
    public SceneObject m_ItemObject = itemObject;
}

/// <summary>
/// A list of any length shown with a few recycled rows. A screen holds one, fills it in its template with
/// <c>&lt;Item of="list" m_ItemList="Scroll" m_Item="Row"/&gt;</c>, sets the two callbacks and calls <see cref="Init"/>.
/// </summary>
public sealed class CUIListView
{
    private const float SpringStrength = 8;

    public SceneObject? m_ItemList;
    public SceneObject? m_Item;

    /// <summary>The lines pooled beyond those that fit in the view.</summary>
    public int m_AddRowORColumn = 2;

    public Vector2 m_ItemPadding;
    public ScrollBar? m_Scrollbar;
    public Action<int, SceneObject>? OnUpdateItem;
    public Func<int>? OnGetItemCount;

    private readonly LinkedList<CListViewItem> m_listItem = [];
    private ListGeometry geometry;

    public ScrollView m_ScrollView { get; private set; } = null!;

    public Panel m_Panel => m_ScrollView.Panel;

    public Vector2 m_ItemSize { get; private set; }

    public Vector2 m_TotalItemSize => m_ItemSize + m_ItemPadding;

    public int m_MaxItemCountInView => geometry.LinesInView * geometry.PerLine;

    public int m_MaxItemCount => m_listItem.Count;

    public bool m_bHorizontal => geometry.IsHorizontal;

    /// <summary>The pool's lines across the axis and along it: the lines that fit in the view and the extra ones.</summary>
    public int m_rowCount => m_bHorizontal ? geometry.PerLine : geometry.LinesInView + m_AddRowORColumn;

    public int m_columnCount => m_bHorizontal ? geometry.LinesInView + m_AddRowORColumn : geometry.PerLine;

    /// <summary>
    /// Where the content begins along the axis. A vertical list's begins at its first row's top, and ends at its last row's foot;
    /// a horizontal one's begins a gap before its first column, and ends at its last column's edge.
    /// </summary>
    public float m_InitBound => m_bHorizontal ? geometry.View.Left - m_ItemPadding.X / 2 : geometry.View.Top - m_ItemPadding.Y / 2;

    private int Count => OnGetItemCount?.Invoke() ?? 0;

    private bool IsBuilt => m_listItem.Count > 0;

    public void Init()
    {
        if (m_ItemList == null || m_Item == null)
            return;

        Clear();
        m_ScrollView = m_ItemList.GetComponent<ScrollView>();
        m_ScrollView.ScrollBar = m_Scrollbar ?? m_ScrollView.ScrollBar;
        m_Panel.OnClipMoved = OnMove;

        m_Item.SetActive(true);
        m_ItemSize = (m_Item.FindComponent<Widget>()?.Size ?? m_Item.WidgetBounds().Size) * m_Item.LocalScale.XY();
        m_Item.SetActive(false);
        geometry = ListGeometry.Filling(m_Panel, m_TotalItemSize, m_ScrollView.Movement == Axes.Horizontal);

        for (int i = 0; i < m_rowCount * m_columnCount; i++)
            m_listItem.AddLast(new CListViewItem(i, m_Item.Clone(m_ItemList)));
        Reset();
    }

    public void Clear()
    {
        foreach (var item in m_listItem)
        {
            item.m_ItemObject.SetActive(false);
            item.m_ItemObject.Destroy();
        }
        m_listItem.Clear();
    }

    /// <summary>Goes back to the first entry and fills every row.</summary>
    public void Reset()
    {
        if (!IsBuilt)
            return;

        Measure();
        foreach (var (index, item) in m_listItem.Index())
            Assign(item, index);
        m_ScrollView.ResetPosition();
    }

    /// <summary>Fills the rows again where they stand, and pulls the view back if the list has become too short for it.</summary>
    public void Refresh()
    {
        RefreshTolmoList();
        if (IsBuilt)
            m_ScrollView.RestrictToBounds(instant: !m_bHorizontal);
    }

    /// <summary>As <see cref="Refresh"/>, leaving the view where it is.</summary>
    public void RefreshTolmoList()
    {
        if (!IsBuilt)
            return;

        Measure();
        foreach (var item in m_listItem.ToList())
            Assign(item, item.m_Index);
    }

    public float GetContentsSize() => geometry.LengthOf(Count) - (m_bHorizontal ? 0 : m_ItemPadding.Y);

    /// <summary>Springs to an entry, which comes to the middle of the view or, with <paramref name="focusFront"/>, to its start.</summary>
    public void SetFocus(int index, bool focusFront)
    {
        if (!IsBuilt || index >= Count)
            return;

        var move = m_Panel.View.Center - geometry.ViewCenterFor(index, Count, focusFront);
        m_ScrollView.SpringTo(m_ScrollView.Object.LocalXY + move * m_ScrollView.Object.LocalScale.XY(), SpringStrength);
    }

    /// <summary>The pool, in the order it is seen.</summary>
    public LinkedList<CListViewItem> GetList() => m_listItem;

    public SceneObject? GetItem(int index) => m_listItem.FirstOrDefault(item => item.m_Index == index)?.m_ItemObject;

    public void OnMove(Panel panel)
    {
        if (!IsBuilt)
            return;

        int first = geometry.FirstPooled(panel.View.Center, m_MaxItemCount, Count);
        int shift = first - m_listItem.First!.Value.m_Index;

        // After a long jump every row is refilled once, not once for each screen that was passed.
        int moved = Math.Min(Math.Abs(shift), m_MaxItemCount);
        for (int i = 0; i < moved; i++)
        {
            var node = shift > 0 ? m_listItem.First! : m_listItem.Last!;
            m_listItem.Remove(node);
            if (shift > 0)
                m_listItem.AddLast(node);
            else
                m_listItem.AddFirst(node);
            Assign(node.Value, shift > 0 ? first + m_MaxItemCount - moved + i : first + moved - 1 - i);
        }
    }

    // The scrolling stops where the content does, as long as GetContentsSize says.
    private void Measure()
    {
        var bounds = geometry.BoundsOf(Count);
        float length = Math.Max(0, GetContentsSize());
        m_ScrollView.ContentBounds = m_bHorizontal
            ? bounds with { X = m_InitBound, Width = length }
            : bounds with { Y = m_InitBound - length, Height = length };
    }

    private void Assign(CListViewItem item, int index)
    {
        var row = item.m_ItemObject;
        item.m_Index = index;
        row.Name = index.ToString();
        row.LocalXY = geometry.PlaceOf(index);
        row.SetActive(index < Count);
        if (row.ActiveSelf)
            OnUpdateItem?.Invoke(index, row);
    }
}
