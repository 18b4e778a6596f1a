namespace Pimbel.Vendors;

/// <summary>Shows a page, with a button for its link if it has one.</summary>
public sealed class VendorPage : VendorScreen
{
    private const string DefaultIcon = "vendor_page";

    // A text no taller than this leaves room for its picture to be shown large.
    private const float ShortTextHeight = 280;

    private Action<bool> closed = null!;

    public Label RibbonTitle { get; set; } = null!;
    public Label Heading { get; set; } = null!;
    public Label Body { get; set; } = null!;
    public Sprite Icon { get; set; } = null!;
    public Sprite Illustration { get; set; } = null!;
    public ScrollView Scroll { get; set; } = null!;
    public SceneObject LinkButton { get; set; } = null!;
    public SceneObject DoneButton { get; set; } = null!;

    /// <summary>The answer tells whether the player followed the link.</summary>
    internal static VendorPage? Show(Page page, Action<bool> closed) => Open<VendorPage>(() => closed(false), screen =>
    {
        screen.closed = closed;
        screen.Fill(page);
    });

    /// <summary>The server names the picture, and may name one that this version lacks.</summary>
    internal static string IconOrDefault(string? name) =>
        !string.IsNullOrEmpty(name) && Assets.Find<Picture>(name) != null ? name : DefaultIcon;

    internal void Fill(Page page)
    {
        var hasLink = !string.IsNullOrEmpty(page.Link);
        // The page's title heads the window, so that each page reads as its own; its short line, where it has one, heads the text.
        RibbonTitle.Text = page.Title.Length > 0 ? page.Title : Localization.Get("Vendor.Name");
        Heading.Text = page.Summary.Length > 0 ? page.Summary : page.Title;
        Body.Text = page.Text;
        Icon.SpriteName = Illustration.SpriteName = IconOrDefault(page.Icon);
        Illustration.SetActive(Body.TextSize.Y <= ShortTextHeight);
        LinkButton.SetActive(hasLink);
        DoneButton.SetActive(!hasLink);
        Scroll.ResetPosition();
    }

    private void FollowLink() => Close(() => closed(true));
}
