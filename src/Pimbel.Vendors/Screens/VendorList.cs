namespace Pimbel.Vendors;

internal sealed record ListEntry(string Title, string Detail, string Icon, string ActionKey)
{
    public const string PersonIcon = "vendor_person";
}

/// <summary>A scrolling list of notices or friends, of which the player may choose one.</summary>
public sealed class VendorList : VendorScreen
{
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

            screen.Rows.Reposition();
            screen.Scroll.ResetPosition();
        });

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
