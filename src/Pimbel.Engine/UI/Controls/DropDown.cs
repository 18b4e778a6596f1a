/*
 * Extends the tap button into a picker. A click runs Open, which builds a list object under the UI
 * root with one tappable row per item; tapping a row closes the list and assigns Value, which
 * updates the label and raises OnChange. The list hangs outside this object's subtree, so it has
 * to be closed explicitly when the button is disabled. Rows copy the items and colours at opening,
 * so later changes wait for the next one.
 */
namespace Pimbel.Engine;

/// <summary>A button that shows the chosen item and opens the list of all of them. Items are keys, and are shown as their texts.</summary>
public class DropDown : TapButton
{
    private const float Margin = 8;
    private const float Edge = 4;
    private const float CornerRadius = 16;
    private const int OrdersAboveOwner = 500;

    private SceneObject? list;

    public List<string> Items { get; set; } = [];

    /// <summary>The chosen item; the first until another is.</summary>
    public string? Value
    {
        get => field ?? Items.FirstOrDefault();
        set
        {
            // Compared with the item in effect, not the stored one: while nothing is stored,
            // assigning the first item pins it without raising OnChange.
            var changed = Value != value;
            field = value;
            ShowValue();
            if (changed)
                OnChange?.Invoke(Value);
        }
    }

    /// <summary>
    /// Reads -1 when there are no items or the value is not among them. An index out of range
    /// stores null, which falls back to the first item.
    /// </summary>
    [Transient]
    public int SelectedIndex
    {
        get => Value == null ? -1 : Items.IndexOf(Value);
        set => Value = Items.ElementAtOrDefault(value);
    }

    /// <summary>Unset, the first label at or under this object.</summary>
    public Label? Label { get; set; }

    public float RowHeight { get; set; } = 72;

    public Color ListColor { get; set; } = Color.FromRgb(0xFFF6E3);

    /// <summary>The list's edge and the chosen row.</summary>
    public Color AccentColor { get; set; } = Color.FromRgb(0xE9C894);

    public Color TextColor { get; set; } = Color.FromRgb(0x5A341E);

    public Action<string?>? OnChange { get; set; }

    public bool IsOpen => list != null;

    public void Open()
    {
        if (IsOpen || Items.Count == 0)
            return;

        // The list hangs from the root, where no window's clip can cut it.
        var root = Object.FindInParents<UiRoot>()?.Object ?? Object.Root;
        var button = Object.WidgetBounds();
        var size = new Vector2(button.Width, Items.Count * RowHeight + 2 * Margin);
        // The button's bounds are taken into the root's space, where the list is placed. On a
        // screen 1000 high, with the button's bottom at -400 and a list 232 high, the lower edge
        // would be -640; it is raised to -492, which puts the centre at -376.
        list = new SceneObject("DropDownList", root) { LocalXY = PlaceFor(size, button.Transformed(Object.MatrixTo(root))) };

        var panel = list.AddComponent<Panel>();
        var owner = Object.FindInParents<Visual>();
        panel.SortingLayer = owner?.SortingLayer ?? SortingLayers.Default;
        panel.SortingOrder = (owner?.SortingOrder ?? 0) + OrdersAboveOwner;
        list.AddComponent<HitArea>().Size = UiRoot.Size * 2;
        UiListener.Of(list).OnClick = _ => Close();

        // Later siblings draw on top, so the edge goes first and shows 4 units around the back.
        AddBox("Edge", size + new Vector2(2 * Edge), AccentColor).CornerRadius += Edge;
        AddBox("Back", size, ListColor);
        for (var i = 0; i < Items.Count; i++)
            AddRow(i, size);
    }

    public void Close()
    {
        // Destroy only takes effect at the frame's end, so the list is hidden first.
        list?.SetActive(false);
        list?.Destroy();
        list = null;
    }

    protected override void Clicked() => Open();

    protected override void OnCreated()
    {
        base.OnCreated();
        Label ??= Object.FindInChildren<Label>();
    }

    /// <summary>
    /// A value assigned before OnCreated found the label could not be shown then.
    /// </summary>
    protected override void OnStarted() => ShowValue();

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Close();
    }

    /// <summary>Under the button, or as much higher as keeps the list on screen.</summary>
    private static Vector2 PlaceFor(Vector2 size, Rect button) =>
        new(button.Center.X, Math.Max(button.Bottom - Margin - size.Y, Margin - UiRoot.Size.Y / 2) + size.Y / 2);

    private void AddRow(int index, Vector2 listSize)
    {
        var item = Items[index];
        var row = AddBox(index.ToString(), new Vector2(listSize.X - 2 * Margin, RowHeight), item == Value ? AccentColor : ListColor);
        // Rows run down from the top: three of 72 in a list 232 high centre on 72, 0 and -72.
        row.Object.LocalY = listSize.Y / 2 - Margin - (index + 0.5f) * RowHeight;

        var label = new SceneObject("Text", row.Object).AddComponent<Label>();
        label.Size = row.Size - new Vector2(2 * Margin);
        label.Color = TextColor;
        label.Text = Localization.Get(item);

        var button = row.Object.AddComponent<TapButton>();
        button.Sound = Sound;
        button.OnClick = () =>
        {
            // Closed before the value changes, so an OnChange handler finds IsOpen false and can
            // open the list again.
            Close();
            Value = item;
        };
    }

    private ColorBox AddBox(string name, Vector2 size, Color color)
    {
        var box = new SceneObject(name, list).AddComponent<ColorBox>();
        (box.Size, box.Color, box.CornerRadius) = (size, color, CornerRadius);
        return box;
    }

    private void ShowValue()
    {
        if (Label != null)
            Label.Text = Localization.Get(Value);
    }
}
