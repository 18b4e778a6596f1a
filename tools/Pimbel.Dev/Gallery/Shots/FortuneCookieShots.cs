/*
 * Waits for the cookie window, which comes up without a tap, and taps one cookie until it pays and
 * the next until its paper shows.
 */
namespace Pimbel.Headless.Dev;

internal static class FortuneCookieShots
{
    [Shot("FortuneCookieLayer", Preset = "fortune-cookie", From = StartAt.Lobby, Settle = 0.4f)]
    private static IEnumerable<string> Cookies(Game game)
    {
        game.WaitForLayer<World.FortuneCookieLayer>();
        game.Wait(1.5f);
        yield return "";
        var cookie = game.Find("FortuneCookieLayer/cookies/cookie/1")!;
        game.Tap(cookie).Wait(1.2f).Tap(cookie).Wait(0.6f);
        yield return "cracking";
        game.Tap(cookie).Wait(0.3f).Tap(cookie).Wait(0.3f);
        game.TapThroughRewards();
        // Looked up again, since the rewards came in between. Both cookies take four taps: two and
        // two, then one and three.
        cookie = game.Find("FortuneCookieLayer/cookies/cookie/1")!;
        game.Tap(cookie).Wait(1.2f);
        for (var tap = 0; tap < 3; tap++)
            game.Tap(cookie).Wait(0.3f);
        game.Wait(2);
        yield return "paper";
    }
}
