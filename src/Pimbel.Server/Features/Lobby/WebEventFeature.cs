namespace Pimbel.Server.Lobby;

/// <summary>
/// The publisher's page of the week's events: while its run of the calendar lasts, the lobby shows a button that opens the page in the
/// platform's web view.
/// </summary>
public sealed class WebEventFeature : Feature
{
    private const string Code = "web-event";

    /// <summary>The page, as the platform serves it.</summary>
    private const string PagePath = "/platform/help/EventWall";

    public override void Register(FeatureSetup on)
    {
        on.Reply<LobbyOpened>((call, _) => Describe(call));
        on.Preset(Code, Preset.Stage14.WithEvent(Code));
    }

    private static object? Describe(Call call) => call.Calendar.Find(Code) is { } run
        ? new { tessikWebviewEvent = run.ToEvent(new { targetUrl = call.Origin + PagePath }) }
        : null;
}
