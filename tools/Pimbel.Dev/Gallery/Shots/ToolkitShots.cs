/*
 * Pictures the Showcase scene at rest, then again after taps on Tab2 and Choice.
 */
namespace Pimbel.Headless.Dev;

internal static class ToolkitShots
{
    [Shot("Showcase")]
    private static IEnumerable<string> Showcase(Game game)
    {
        Scenes.Load("Showcase");
        yield return "rest";
        game.Tap("Tab2").Tap("Choice");
        yield return "open";
    }
}
