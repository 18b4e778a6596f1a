namespace Pimbel.Vendors;

/// <summary>Shows a page, with a button for its link if it has one.</summary>
public sealed class VendorPage : VendorScreen
{
    private const string DefaultIcon = "vendor_page";
    private const string SceneSuffix = "_scene";

    // The picture fills the room that the text leaves under it, up to its full size; with less room than the smallest, it stays away.
    private const float LargestIllustration = 152;
    private const float SmallestIllustration = 96;
    private const float IllustrationGap = 12;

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

    /// <summary>A page whose picture has a scene of its own shows that under the text, so that the window does not show one picture twice.</summary>
    internal static string SceneOrIcon(string icon) => Assets.Find<Picture>($"{icon}{SceneSuffix}") != null ? $"{icon}{SceneSuffix}" : icon;

    internal void Fill(Page page)
    {
        var hasLink = !string.IsNullOrEmpty(page.Link);
        // The page's title heads the window, so that each page reads as its own; its short line, where it has one, heads the text.
        RibbonTitle.Text = page.Title.Length > 0 ? page.Title : Localization.Get("Vendor.Name");
        Heading.Text = page.Summary.Length > 0 ? page.Summary : page.Title;
        Body.Text = page.Text;
        Icon.SpriteName = IconOrDefault(page.Icon);
        Illustration.SpriteName = SceneOrIcon(Icon.SpriteName);
        PlaceIllustration();
        LinkButton.SetActive(hasLink);
        DoneButton.SetActive(!hasLink);
        Scroll.ResetPosition();
    }

    private void PlaceIllustration()
    {
        var paper = Scroll.Object;
        var clip = paper.GetComponent<Panel>().ClipSize;
        var paperBottom = paper.LocalY - (clip.Y / 2) + Scroll.Padding.Y;
        var textBottom = paper.LocalY + Body.Object.LocalY - Body.TextSize.Y;
        var room = textBottom - IllustrationGap - paperBottom;
        Illustration.SetActive(room >= SmallestIllustration);
        if (room < SmallestIllustration)
            return;

        var size = Math.Min(room, LargestIllustration);
        (Illustration.Width, Illustration.Height) = (size, size);
        Illustration.Object.LocalY = paperBottom + (room / 2);
    }

    private void FollowLink() => Close(() => closed(true));
}
