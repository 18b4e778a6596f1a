/*
 * Draws the curtain over a flight between sectors while the class's other half fetches the files.
 * LoadSector starts two routines: cLoadSector fades the curtain in and follows the download, and
 * StatusMessage rewrites the text every frame from downloadStatus. Both read the downloader's
 * progress and never advance it. The curtain stays up after cLoadSector ends, until Hide fades it
 * out.
 */
namespace Pimbel;

// What the player sees meanwhile.
public sealed partial class WorldFileDownloader
{
    private const float FadeInPerSecond = 3;
    private const float FadeOutPerSecond = 5;
    private const float DotSeconds = 0.2f;
    private const int MostDots = 3;
    private const float BarWidth = 288;

    // The status moves aside for the count of files.
    private const float StatusBesideCountX = -127;
    private const float StatusAloneX = -65;

    private const float StripeStartX = 150;
    private const float StripeLap = 330;
    private const float StripeSpeed = 200;

    // Bound by the template.
    private Skeleton spine = null!;
    private Widget widgets = null!;
    private Label status = null!;
    private SceneObject progress = null!;

    private DownloadStatus downloadStatus;

    public enum DownloadStatus
    {
        Initializing,
        Downloading,
        Verifying,
        Loading,
    }

    public static string GetStatusMessage(DownloadStatus state) => Localization.Get(state switch
    {
        DownloadStatus.Initializing => "Initializing",
        DownloadStatus.Downloading => "Downloading",
        _ => "Now Loading",
    });

    /// <summary>Until every file is there, or the download gives up.</summary>
    private TouchHold? downloadHold;

    public void Hide() => StartRoutine(FadeOut());

    private void SetAlpha(float alpha) => spine.Alpha = widgets.Alpha = Maths.Clamp01(alpha);

    private IEnumerator cLoadSector()
    {
        spine.Play("1");
        spine.Queue("loop", loop: true);
        status.Object.LocalX = downloading ? StatusBesideCountX : StatusAloneX;
        for (var alpha = 0f; alpha < 1; alpha += FadeInPerSecond * GameTime.Delta)
        {
            SetAlpha(alpha);
            ShowProgress(0);
            yield return null;
        }

        SetAlpha(1);
        // The files may all have arrived during the fade, or none were missing; the status then
        // goes straight to Verifying, which reads "Now Loading" like Loading.
        downloadStatus = downloading ? DownloadStatus.Downloading : DownloadStatus.Verifying;
        // Ends when the last file has arrived. After a failure aIndex stands still, so this loop
        // goes on and the routine does not finish.
        for (var stripe = 0f; downloading; stripe = Maths.Repeat(stripe + StripeSpeed * GameTime.Delta, StripeLap))
        {
            ShowProgress(stripe);
            yield return null;
        }

        progress.SetActive(false);
        downloadStatus = DownloadStatus.Loading;
        status.Object.LocalX = StatusAloneX;
        downloadHold?.End();
    }

    private void ShowProgress(float stripe)
    {
        progress.Get<Sprite>("fg").Width = Math.Max(1, MathF.Ceiling(currentProgress * BarWidth));
        // aIndex counts from 0 and equals the number of files once all are there. With three files
        // it would then read 4/3 without the cap; with none it reads 0/0.
        progress.Get<Label>("count").Text = $"{Math.Min(aIndex + 1, assetBundles.Count)}/{assetBundles.Count}";
        progress.Get<Label>("SlidePanel/ProgressRateLabel").Text = $"{MathF.Ceiling(currentProgress * 100):N0}%";
        progress.Get("SlidePanel/ForegroundSlideSprite").LocalX = StripeStartX + stripe;
    }

    private IEnumerator StatusMessage()
    {
        for (var elapsed = 0f; ; elapsed += GameTime.Delta)
        {
            // Adds no dots to three, one more every 0.2 seconds: at 0.7 seconds there are three,
            // at 0.9 none again. The loop has no end of its own; LoadSector stops it before
            // starting a new one.
            status.Text = GetStatusMessage(downloadStatus) + new string('.', (int)(elapsed / DotSeconds) % (MostDots + 1));
            yield return null;
        }
    }

    private IEnumerator FadeOut()
    {
        for (var alpha = 1f; alpha > 0; alpha -= FadeOutPerSecond * GameTime.Delta)
        {
            SetAlpha(alpha);
            yield return null;
        }

        // LoadSector put the flight's sound in place of the music, so the earlier music is brought
        // back here.
        SoundManager.instance.PlayBgmBefore();
        SetActive(false);
    }
}
