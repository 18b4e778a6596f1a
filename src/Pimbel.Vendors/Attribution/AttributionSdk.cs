namespace Pimbel.Vendors;

/// <summary>Reports what brought a player here and how far they came. Events before <see cref="Start"/> are dropped.</summary>
public sealed class AttributionSdk : Component
{
    private const string InstallLinkKey = "vendors.install-link";

    private bool running;

    /// <summary>Hears of the link that the app was installed from, if there was one.</summary>
    public Action<string>? LinkHandler { get; set; }

    public void Start()
    {
        running = true;
        if (AppSettings.Find(InstallLinkKey) is { } link)
            GameLoop.Post(() => LinkHandler?.Invoke(link));
    }

    public void SendEvent(string name)
    {
        if (running)
            TrackingJournal.Record($"attribution {name}");
    }
}
