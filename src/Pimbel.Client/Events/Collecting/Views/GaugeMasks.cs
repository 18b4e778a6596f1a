namespace Pimbel;

/// <summary>
/// The collection bars' clip: the shine is drawn only over the filled part, through a rounded mask, and through a narrower one while the
/// fill is short, so that a short bar keeps its round ends.
/// </summary>
public static class GaugeMasks
{
    /// <summary>Up to this width the bar clips through the small mask.</summary>
    public const int SmallMaskUpTo = 50;

    public static Picture? LoadLarge() => BuiltInAssets.Load<Picture>("Images/login_gauge_mask");

    public static Picture? LoadSmall() => BuiltInAssets.Load<Picture>("Images/login_gauge_mask_s");

    /// <summary>Clips the bar's panel to the bar with the mask for its width; without both masks the panel keeps its own clip.</summary>
    public static void Clip(SceneObject? panelObject, Sprite? bar, Picture? large, Picture? small)
    {
        if (large == null || small == null || bar == null || panelObject?.FindComponent<Panel>() is not { } panel)
            return;

        panel.ClipMask = bar.Width <= SmallMaskUpTo ? small : large;
        panel.ClipRegion = bar.Object.WidgetBounds(relativeTo: panelObject);
    }
}
