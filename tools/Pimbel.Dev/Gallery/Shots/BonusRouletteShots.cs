/*
 * Opens the bonus roulette from the lobby and captures it at rest, mid-spin, and once the rewards
 * are tapped away and the ad's spin is ready.
 */
namespace Pimbel.Headless.Dev;

internal static class BonusRouletteShots
{
    [Shot("BonusRouletteLayer", Preset = "bonus-roulette", From = StartAt.Lobby, Settle = 0.1f)]
    private static IEnumerable<string> Spin(Game game)
    {
        var roulette = game.OpenBonusRoulette(14);
        game.Wait(0.5f);
        yield return "";
        game.Tap(roulette.go).Wait(1.7f);
        yield return "spinning";
        game.TapThroughRewards();
        game.WaitUntil(() => roulette.isAD && !roulette.IsOpening, what: "the spin after an ad").Wait(0.5f);
        yield return "ad";
    }
}
