namespace Pimbel;

/// <summary>A row of a <see cref="FoldingList"/>: a title and a date, which a tap unfolds into balloons of text.</summary>
public abstract class FoldingRow : Component
{
    private const float BalloonPadding = 20;

    protected Label title = null!;

    // Bound by the template, as is the title.
    private Label dateTime = null!;
    private Anchor separator = null!;

    public event Action<FoldingRow>? onToggleItem;

    public bool isCollapsed { get; private set; } = true;

    /// <summary>Lays the row out, folded or unfolded.</summary>
    public abstract void Tavrin();

    public void ToggleCollapsed()
    {
        isCollapsed = !isCollapsed;
        Tavrin();
    }

    public void OnClickItem()
    {
        ToggleCollapsed();
        onToggleItem?.Invoke(this);
    }

    protected static string AsParagraph(string? text) => text?.Trim() + "\n";

    /// <summary>Shows or hides a text and its balloon, which hangs from <paramref name="top"/> and grows to hold it.</summary>
    protected static void PlaceBalloon(Widget balloon, Label text, float top, bool shown)
    {
        balloon.SetActive(shown);
        text.SetActive(shown);
        balloon.Object.LocalY = top;
        text.Object.LocalY = top - BalloonPadding;

        // The paragraph's last, empty line is the padding below.
        balloon.Height = text.TextSize.Y + BalloonPadding;
    }

    protected void SetHeading(string text, DateTime date)
    {
        title.Text = text;
        dateTime.Text = $"{date:yyyy-MM-dd}";
        isCollapsed = true;
    }

    protected void PlaceSeparator(Widget below, Vector2 offset)
    {
        separator.Target = below.Object;
        separator.Offset = offset;
        separator.Apply();
    }
}
