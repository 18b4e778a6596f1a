using static Pimbel.RewardWindow;

namespace Pimbel;

/// <summary>The ribbon that carries a caller's own title above an intro or a view.</summary>
internal static class TitleRibbon
{
    public static void Show(SceneObject ribbon, TitleRibbonType type, string? title)
    {
        if (type == TitleRibbonType.NONE)
            return;

        ribbon.FindInChildren<Sprite>()?.SpriteName = SpriteOf(type);
        ribbon.FindInChildren<Label>()?.Text = title ?? "";
        ribbon.SetActive(true);
    }

    /// <summary>The ribbon that a view or an intro keeps under "NewTitle", in place of its own title.</summary>
    public static void ShowNew(SceneObject owner, TitleRibbonType type, string? title)
    {
        if (type == TitleRibbonType.NONE)
            return;

        owner.Get<Sprite>("NewTitle/RibbonSprite").SpriteName = SpriteOf(type);
        owner.Get<Label>("NewTitle/RibbonSprite/TitleLabel").Text = title ?? "";
        owner.Get("NewTitle").SetActive(true);
    }

    private static string SpriteOf(TitleRibbonType type) => string.Format("ribbon_0{0}", (int)type);
}
