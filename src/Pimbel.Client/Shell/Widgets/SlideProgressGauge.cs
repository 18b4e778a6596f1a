/*
 * Draws progress as a sprite whose width follows the value, clipping a sliding highlight to the
 * filled part. UpdateProgressValue sets the fill and clip, while OnUpdate moves the highlight each
 * frame.
 */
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

        // The sprite's minimum width wins for small values: with a minimum of 20 and a full width
        // of 200, 0.05 gives 20, not 10.
        gaugeSprite.Width = Math.Max(gaugeSprite.MinSize.X, MathF.Floor(gaugeSpriteWidthMax * value));
        slidePanel.ClipMask = gaugeSprite.Width < gaugeSpriteWidthMax * SmallMaskBelow ? gaugeMaskSmall : gaugeMask;
        // Read after the width is set, so the clip matches the new fill.
        slidePanel.ClipRegion = gaugeSprite.Object.WidgetBounds(relativeTo: slidePanel.Object);
    }

    protected override void OnUpdate()
    {
        float narrower = slideTargetSprite.Width - MathF.Floor(GameTime.Delta * slideSpeedPixelPerSec);
        // With a full width of 200, the highlight narrows from 600 to 200, then starts again.
        slideTargetSprite.Width = narrower <= gaugeSpriteWidthMax ? gaugeSpriteWidthMax * SlideStart : narrower;
    }
}
