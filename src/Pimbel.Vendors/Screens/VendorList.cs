namespace Pimbel.Vendors;

internal sealed record ListEntry(string Title, string Detail, string Icon, string ActionKey)
{
    public const string PersonIcon = "vendor_person";
}

/// <summary>A scrolling list of notices or friends, of which the player may choose one.</summary>
public sealed class VendorList : VendorScreen
{
    private const float RowPitch = 128;
    private const int MostRowsInView = 4;

    /// <summary>Of a longer list, enough of the fifth row shows to say that there is more.</summary>
    private const float PeekOfNextRow = 56;

    /// <summary>The template's window, whose title and close button stay at its top while its bottom comes up to the rows.</summary>
    private const float WindowTop = 360;
    private const float ListTop = 268;
    private const float BottomMargin = 60;
    private const float WellMargin = 16;

    public Label Title { get; set; } = null!;
    public Label EmptyNote { get; set; } = null!;
    public Grid Rows { get; set; } = null!;
    public ScrollView Scroll { get; set; } = null!;
    public Template RowTemplate { get; set; } = null!;

    /// <summary>The texts are the topic's ".Title" and ".Empty". The answer is the entry's index, or null for none.</summary>
    internal static void Show(string topic, IReadOnlyList<ListEntry> entries, Action<int?> chosen) =>
        Open<VendorList>(() => chosen(null), screen =>
        {
            screen.Title.Text = Localization.Get($"{topic}.Title");
            screen.EmptyNote.Text = entries.Count == 0 ? Localization.Get($"{topic}.Empty") : "";
            foreach (var (index, entry) in entries.Index())
                screen.AddRow(index, entry, () => screen.Close(() => chosen(index)));

            screen.FitTo(entries.Count);
            screen.Rows.Reposition();
            screen.Scroll.ResetPosition();
        });

    /// <summary>A short list gets a short window, which then moves down to stand in the middle of the screen.</summary>
    private void FitTo(int rows)
    {
        var list = RowPitch * Math.Clamp(rows, 1, MostRowsInView) + (rows > MostRowsInView ? PeekOfNextRow : 0);
        var listMiddle = ListTop - list / 2;
        var window = WindowTop - ListTop + list + BottomMargin;
        var frame = Get<Widget>("Window/Frame");
        (frame.Height, frame.Object.LocalY) = (window, WindowTop - window / 2);

        var well = Get<Widget>("Window/Well");
        (well.Height, well.Object.LocalY) = (list + WellMargin, listMiddle);
        var clip = Scroll.GetComponent<Panel>();
        clip.ClipSize = clip.ClipSize with { Y = list };
        Scroll.Object.LocalY = listMiddle;
        EmptyNote.Object.LocalY = listMiddle;
        Get("Window").LocalY = window / 2 - WindowTop;
    }

    private void AddRow(int index, ListEntry entry, Action choose)
    {
        var row = RowTemplate.Instantiate(Rows.Object);
        row.Name = $"Row{index}";
        row.Get<Sprite>("Icon").SpriteName = VendorPage.IconOrDefault(entry.Icon);
        row.Get<Label>("Detail").Text = entry.Detail;
        row.Get<Label>("Choose/Label").Text = Localization.Get(entry.ActionKey);
        row.Get<TapButton>("Choose").OnClick = choose;

        var heading = row.Get<Label>("Heading");
        heading.Text = entry.Title;
        if (entry.Detail.Length == 0)
            heading.Object.LocalY = 0;
    }
}
