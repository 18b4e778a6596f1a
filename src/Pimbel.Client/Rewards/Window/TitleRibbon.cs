using static Pimbel.RewardWindow;

namespace Pimbel;

/// <summary>The ribbon that carries a caller's own title above an intro or a view.</summary>
internal static class TitleRibbon
{
    public static void Show(SceneObject ribbon, TitleRibbonType type, string? title)
    {
        if (type == TitleRibbonType.NONE)
            return;

        ribbon.FindInChildren<Sprite>()?.SpriteName = $"ribbon_0{(int)type}";
        ribbon.FindInChildren<Label>()?.Text = title ?? "";
        ribbon.SetActive(true);
    }
}
