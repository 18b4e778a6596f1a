/*
 * Runs the lobby's button from the session's event: SetNewsChannelEvent shows, marks and times it,
 * and a click stores the event's begin value, which the next showing compares, so an event with
 * another begin value is marked again.
 */
using static Pimbel.CountdownLabel;

namespace Pimbel;

// The news channel's button: shown while its event runs, marked until the player has visited its page.
public sealed partial class Menu
{
    private const string NewsChannelVisitKey = Constant.PLAYER_PREFS_VISIT_NEWS_CHANNEL_EVENT;

    public void SetNewsChannelEvent()
    {
        var running = NewsChannelState.Session.newsChannelEvent;
        newsChannelEvent?.SetActive(running != null);
        if (running is not { } news)
            return;

        newsChannelEventNew?.SetActive(Prefs.GetString(NewsChannelVisitKey) != $"{news.begin}");
        Restart(nameof(NewsChannelTimer), NewsChannelTimer(news.remainSeconds));
    }

    public void OnClickNewsChannelEvent()
    {
        if (NewsChannelState.Session.newsChannelEvent is not { } news)
            return;

        // Written in the same text form that SetNewsChannelEvent compares; a different format here
        // would leave the mark on.
        Prefs.SetString(NewsChannelVisitKey, $"{news.begin}");
        newsChannelEventNew?.SetActive(false);
        Device.OpenUrl(news.eventUrl);
    }

    private IEnumerator NewsChannelTimer(long remainSeconds)
    {
        yield return CountDown(newsChannelEventTimer, remainSeconds);
        newsChannelEvent?.SetActive(false);
    }
}
