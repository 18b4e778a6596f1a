/*
 * Shows a notice whose size, banner, text and grade mark depend on the show type it is opened
 * with. Initialize reads the parameters, looks the type up in the Layouts table and lets Apply
 * place everything before the window is shown. Apply works on the references that GetRefObject
 * collects, so those must be set by then. The OK button and the close button both end in Close.
 */
namespace Pimbel;

/// <summary>Tells that every character a draw or a purchase could give is at its top level already. Parameters: [product id, show type].</summary>
public sealed class MoppleMaxLayer : WindowBase
{
    private sealed record Layout(float Height, string Banner, string Text, float DescY, float ContentY, bool Normal, bool Premium, float ButtonY);

    /// <summary>
    /// One row for each look of the window. The grade flags exclude each other, and SPECIFIC_MOPPLE
    /// sets neither; its lower frame also brings the text, content and button closer to the middle.
    /// A new show type needs a row here, or Apply is skipped for it.
    /// </summary>
    private static readonly Dictionary<MoppleMaxLayerShowType, Layout> Layouts = new()
    {
        [MoppleMaxLayerShowType.NORMAL] = new(640, "character_gacha_normal_02", "Text.MoppleMax.Gacha", -250, 130, true, false, -225),
        [MoppleMaxLayerShowType.PREMIUM] = new(640, "character_gacha_premium_02", "Text.MoppleMax.Gacha", -250, 130, false, true, -225),
        [MoppleMaxLayerShowType.SPECIFIC_MOPPLE] = new(560, "character_gacha_premium_02", "Text.MoppleMax.Buy", -190, 100, false, false, -190),
        [MoppleMaxLayerShowType.Multi] = new(640, "character_gacha_premium_02", "Text.MoppleMax.Multi", -250, 130, false, true, -225),
    };

    public MoppleMaxLayerShowType showType = MoppleMaxLayerShowType.NORMAL;
    public string productId = "";

    public Sprite frame = null!;
    public Sprite banner = null!;
    public Label desc = null!;
    public SceneObject contentObj = null!;
    public SceneObject gradeNormal = null!;
    public SceneObject gradePremium = null!;
    public SceneObject btnObj = null!;

    public override bool Closeable => true;

    public override void GetRefObject()
    {
        frame = Get<Sprite>("Frame");
        banner = Get<Sprite>("Content/Banner");
        desc = Get<Label>("Content/Desc");
        contentObj = Get("Content");
        gradeNormal = Get("Content/Grade/Normal");
        gradePremium = Get("Content/Grade/Premium");
        btnObj = Get("Button");
    }

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        // A missing array, a short one or a value of another type leaves the default in place: an
        // empty product id and the NORMAL type.
        if (param?.ElementAtOrDefault(0) is string product)
            productId = product;
        if (param?.ElementAtOrDefault(1) is MoppleMaxLayerShowType type)
            showType = type;

        // A type without a row keeps the positions and texts that the window already has.
        if (Layouts.TryGetValue(showType, out var layout))
            Apply(layout);
        Show();
    }

    private void Apply(Layout layout)
    {
        // The frame hangs from its top edge, which sits half its height up, so that a shorter frame still holds its button.
        ReseatFrame(layout.Height, layout.Height / 2);
        banner.SpriteName = layout.Banner;
        desc.Text = Localization.Get(layout.Text);
        desc.Object.LocalPosition = new Vector3(0, layout.DescY, 0);
        contentObj.LocalPosition = new Vector3(0, layout.ContentY, 0);
        // Both marks are set each time, so one left on by an earlier layout goes off.
        gradeNormal.SetActive(layout.Normal);
        gradePremium.SetActive(layout.Premium);
        btnObj.LocalPosition = new Vector3(0, layout.ButtonY, 0);
    }

    public void OnOk() => Close();

    public void Close() => CloseSelf();

    public override void CloseByButton() => Close();
}
