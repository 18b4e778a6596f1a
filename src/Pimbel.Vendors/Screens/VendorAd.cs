namespace Pimbel.Vendors;

/// <summary>The placeholder that plays where an ad would. It ends by itself, and can be skipped.</summary>
public sealed class VendorAd : VendorScreen
{
    public const float Seconds = 5;

    private Action opened = null!;
    private Action clicked = null!;
    private Action watched = null!;
    private float elapsed;

    public ProgressBar Bar { get; set; } = null!;
    public Label Countdown { get; set; } = null!;

    internal static void Show(Action opened, Action clicked, Action watched, Action closed) =>
        Open<VendorAd>(closed, screen => (screen.opened, screen.clicked, screen.watched) = (opened, clicked, watched));

    protected override void OnShown()
    {
        ShowProgress();
        GameLoop.Post(opened);
    }

    protected override void OnUpdate()
    {
        // The game may have stopped its own time for the ad.
        elapsed += GameTime.RealDelta;
        ShowProgress();
        if (elapsed < Seconds)
            return;

        watched();
        Dismiss();
    }

    private void ShowProgress()
    {
        Bar.Value = elapsed / Seconds;
        Countdown.Text = Localization.Format("Vendor.Ad.Countdown", (int)MathF.Ceiling(Seconds - elapsed));
    }

    private void OnClickPoster() => clicked();
}
