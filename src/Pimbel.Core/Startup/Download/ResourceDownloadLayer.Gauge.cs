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
        var (count, rate, share) = Reading(currentUpdateAsset, currentProgress, totalUpdateAsset);
        assetCountLabel.Text = count;
        progressRateLabel.Text = rate;
        DrawBar(Maths.FloorToInt(share * progressSpriteWidthMax));
    }

    /// <summary>
    /// The item under way, and how much of the whole download is done, which the rate and the bar both show: one figure, which reaches
    /// 100% only as the last item ends.
    /// </summary>
    /// <param name="done">Items finished.</param>
    /// <param name="current">How far the item under way is, from 0 to 1.</param>
    public static (string Count, string Rate, float Share) Reading(int done, float current, int total)
    {
        var share = total < 1 ? 0 : Math.Clamp((done + (double)Math.Clamp(current, 0, 1)) / total, 0, 1);

        // Whole percents, rounded down, but with no float error taking one off a round figure.
        return ($"({Math.Min(done + 1, total)}/{total})", $"{(int)(share * 100 + 1e-9)}%", (float)share);
    }

    private void DrawBar(int width)
    {
        var roundEnds = (int)progressSprite.MinSize.X;
        var shows = width > roundEnds / 2;
        progressSprite.SetActive(shows);
        slashSprite.SetActive(shows);
        if (!shows)
            return;

        progressSprite.Width = Math.Max(roundEnds + ShortestBarExtra, width);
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
