/*
 * Loads the TouchTest scene and taps its Star between the "dark" and "lit" states.
 */
namespace Pimbel.Headless.Dev;

internal static class DeviceShots
{
    [Shot("TouchTest")]
    private static IEnumerable<string> TouchTest(Game game)
    {
        Scenes.Load("TouchTest");
        yield return "dark";
        game.Tap("Star");
        yield return "lit";
    }
}
