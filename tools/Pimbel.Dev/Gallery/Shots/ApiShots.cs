using Pimbel.Server;

namespace Pimbel.Headless.Dev;

internal static class ApiShots
{
    [Shot("RequestErrors")]
    private static IEnumerable<string> RequestErrors(Game game)
    {
        foreach (var fault in new[] { "drop", "bad-json", "LACK_OF_COIN", "SESSION_EXPIRED", "UNDER_MAINTENANCE" })
        {
            SceneManager.instance.ClearLayers();
            game.Server.Faults.Add(ServerFault.Parse(fault));
            ApiRequest.World().Call(null);
            game.WaitUntil(() => game.CanTap("Ok"));
            yield return fault.ToLowerInvariant();
        }
    }

    [Shot("GuestSwitch")]
    private static IEnumerable<string> GuestSwitch(Game game)
    {
        SarvoGameManager.instance.isGuest = true;
        SarvoGameManager.instance.SwitchSarvoUserIfGuest(null);
        yield return "offer";
        game.Tap("Ok");
        yield return "warning";
    }
}
