using Pimbel.Server;

namespace Pimbel.Headless.Dev;

internal static class ApiShots
{
    // A request's error comes over the screen that sent it: the lobby here.
    [Shot("RequestErrors", From = StartAt.Lobby)]
    private static IEnumerable<string> RequestErrors(Game game)
    {
        game.CloseLobbyPopups();
        foreach (var fault in new[] { "drop", "bad-json", "LACK_OF_COIN", "SESSION_EXPIRED", "UNDER_MAINTENANCE" })
        {
            SceneManager.instance.ClearLayers();
            game.Server.Faults.Add(ServerFault.Parse(fault));
            ApiRequest.World().Call(null);
            game.WaitUntil(() => game.CanTap("Ok"));
            yield return fault.ToLowerInvariant();
        }
    }

    // Over the lobby, whose friends' buttons ask a guest to log in first.
    [Shot("GuestSwitch", From = StartAt.Lobby)]
    private static IEnumerable<string> GuestSwitch(Game game)
    {
        game.CloseLobbyPopups();
        SarvoGameManager.instance.isGuest = true;
        SarvoGameManager.instance.SwitchSarvoUserIfGuest(null);
        yield return "offer";
        game.Tap("Ok");
        yield return "warning";
    }
}
