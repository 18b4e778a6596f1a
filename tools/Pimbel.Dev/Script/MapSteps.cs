/*
 * Defines the script steps that act on the running game's map.
 */
namespace Pimbel.Headless.Dev;

internal static class MapSteps
{
    [Step("tap-stage")]
    private static void TapStage(Game game, int stage) => game.TapStage(stage);

    [Step("open-gate")]
    private static void OpenGate(Game game) => game.OpenGate();
}
