namespace Pimbel.Server.Lobby;

/// <summary>
/// The game's news channel: while its run of the calendar lasts, the lobby shows a button that opens the channel's page, marked until the
/// player has opened that run's page once (the client keeps the mark).
/// </summary>
public sealed class NewsChannelFeature : Feature
{
    private const string Code = "news-channel";

    /// <summary>The channel's page, as the content server serves it.</summary>
    private const string PagePath = "/cdn/html/news.html";

    public override void Register(FeatureSetup on)
    {
        on.Reply<LobbyOpened>((call, _) => Describe(call));
        on.Preset(Code, Preset.Stage14.WithEvent(Code));
    }

    private static object? Describe(Call call) => call.Calendar.Find(Code) is { } run
        ? new { newsChannelEvent = run.ToEvent(new { eventUrl = call.Origin + PagePath }) }
        : null;
}
