using static Pimbel.CountdownLabel;

namespace Pimbel;

/// <summary>The news channel's button in the lobby: shown while its event runs, marked until the player has visited its page.</summary>
public sealed class NewsChannelButton : Component, IMenuEntry
{
    public const string Template = "NewsChannel";

    private const string VisitKey = Constant.PLAYER_PREFS_VISIT_NEWS_CHANNEL_EVENT;

    public void Place(Menu menu, Result world)
    {
        var running = NewsChannelState.Session.newsChannelEvent;
        SetActive(running != null);
        if (running is not { } news)
            return;

        Find("New")?.SetActive(Prefs.GetString(VisitKey) != $"{news.begin}");

        // The countdown runs on the menu, as the menu's own countdowns do.
        menu.StopRoutine(nameof(NewsChannelTimer));
        menu.StartRoutine(NewsChannelTimer(news.remainSeconds));
    }

    public void OnClickNewsChannelEvent()
    {
        if (NewsChannelState.Session.newsChannelEvent is not { } news)
            return;

        Prefs.SetString(VisitKey, $"{news.begin}");
        Find("New")?.SetActive(false);
        Device.OpenUrl(news.eventUrl);
    }

    private IEnumerator NewsChannelTimer(long remainSeconds)
    {
        yield return CountDown(Find<Label>("Timer"), remainSeconds);
        SetActive(false);
    }
}
