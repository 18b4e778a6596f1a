/*
 * Redraws the download's progress every frame from currentUpdateAsset, totalUpdateAsset and
 * currentProgress. OnLateUpdate writes the labels and gives DrawBar a width in proportion to the
 * progress, while the routines begun in OnEnabled keep the dots and the stripes moving.
 */
namespace Pimbel;

// What the panel shows meanwhile: the count, the percentage, and a bar with travelling stripes.
public sealed partial class ResourceDownloadLayer
{
    private const float StripeSpeed = 200;
    private const int ShortestBarExtra = 10;
    private const int SmallMaskReach = 50;

    public int progressSpriteWidthMax = 288;
    public int minSlashWidth = 334;
    public int maxSlashWidth = 664;

    // Bound by the template.
    private Sprite progressSprite = null!;
    private Sprite slashSprite = null!;
    private Panel slidePanel = null!;
    private Picture gaugeMask = null!;
    private Picture gaugeMaskSmall = null!;
    private Label assetCountLabel = null!;
    private Label progressRateLabel = null!;
    private Label dotLabel = null!;

    protected override void OnEnabled()
    {
        StartRoutine(LoadingDots.Count(dots => dotLabel.Text = dots));
        StartRoutine(LoopLoadingSlash());
    }

    protected override void OnLateUpdate()
    {
        // Counts the asset in hand, hence the 1 added; the cap makes the end read 10/10 and not
        // 11/10.
        assetCountLabel.Text = $"({Math.Min(currentUpdateAsset + 1, totalUpdateAsset)}/{totalUpdateAsset})";
        progressRateLabel.Text = $"{currentProgress * 100:N0}%";
        DrawBar(Maths.FloorToInt(currentProgress * progressSpriteWidthMax));
    }

    private void DrawBar(int width)
    {
        var roundEnds = (int)progressSprite.MinSize.X;
        // If the rounded ends take 20, a width up to 10 hides the bar, 11 to 30 is drawn as 30,
        // and a bar under 70 gets the small mask.
        var shows = width > roundEnds / 2;
        progressSprite.SetActive(shows);
        slashSprite.SetActive(shows);
        if (!shows)
            return;

        progressSprite.Width = Math.Max(roundEnds + ShortestBarExtra, width);
        // Read after the width is set, so that the stripes are clipped to the bar's new size.
        slidePanel.ClipRegion = progressSprite.Frame;
        slidePanel.ClipMask = progressSprite.Width < roundEnds + SmallMaskReach ? gaugeMaskSmall : gaugeMask;
    }

    private IEnumerator LoopLoadingSlash()
    {
        while (true)
        {
            SlideProgressGauge.Slide(slashSprite, StripeSpeed, minSlashWidth, maxSlashWidth);
            yield return null;
        }
    }
}
