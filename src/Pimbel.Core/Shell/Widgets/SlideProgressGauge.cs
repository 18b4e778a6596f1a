namespace Pimbel;

/// <summary>A gauge over whose fill a highlight keeps sliding.</summary>
public sealed class SlideProgressGauge : Component
{
    private const float SmallMaskBelow = 0.3f;
    private const int SlideStart = 3;

    public Sprite gaugeSprite = null!;
    public int gaugeSpriteWidthMax;
    public Panel slidePanel = null!;
    public Sprite slideTargetSprite = null!;
    public Picture? gaugeMask;
    public Picture? gaugeMaskSmall;
    public float slideSpeedPixelPerSec = 200;

    public void UpdateProgressValue(float value)
    {
        gaugeSprite.SetActive(value > 0);
        slideTargetSprite.SetActive(value > 0);
        if (value <= 0)
            return;

        gaugeSprite.Width = Math.Max(gaugeSprite.MinSize.X, MathF.Floor(gaugeSpriteWidthMax * value));
        slidePanel.ClipMask = gaugeSprite.Width < gaugeSpriteWidthMax * SmallMaskBelow ? gaugeMaskSmall : gaugeMask;
        slidePanel.ClipRegion = gaugeSprite.Object.WidgetBounds(relativeTo: slidePanel.Object);
    }

    /// <summary>
    /// One frame of a highlight's travel over a fill, for this gauge and for the bars that draw their own. The highlight is tiled from its
    /// left edge, so it travels as that edge does, and it starts again at its widest once it has shrunk to its narrowest.
    /// </summary>
    public static void Slide(Sprite highlight, float speed, float narrowest, float widest)
    {
        var narrower = highlight.Width - MathF.Floor(GameTime.Delta * speed);
        highlight.Width = narrower <= narrowest ? widest : narrower;
    }

    protected override void OnUpdate() =>
        Slide(slideTargetSprite, slideSpeedPixelPerSec, gaugeSpriteWidthMax, gaugeSpriteWidthMax * SlideStart);
}
